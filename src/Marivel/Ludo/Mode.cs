/*
 * Numbers the match modes; MatchStarter.Prepare sets only Quick or Classic.
 */
namespace Marivel.Ludo;

public enum Mode
{
    Quick = 0,
    Classic = 1,
    Master = 2,
}
