/*
 * Tells match kinds apart; MatchEnd pays its offline prize only for Computer.
 */
namespace Marivel.Ludo;

public enum MatchKind
{
    PassAndPlay,
    Computer,
    Online,
}
