using Marivel.Core;

namespace Marivel.Audio;

/// <summary>
/// The match's sound effects. Each plays only while the player has sound on, read at
/// the moment it plays.
/// </summary>
public sealed class AudioManager(GameRun run)
{
    public const string DiceRollClip = "dice_roll";
    public const string TurnChangeClip = "turn_change";
    public const string TokenMoveClip = "token_move";
    public const string WinClip = "win";
    public const string KillClip = "kill";

    public void DiceRoll() => Play(DiceRollClip);
    public void TurnChange() => Play(TurnChangeClip);
    public void TokenMove() => Play(TokenMoveClip);
    public void WinSoundPlay() => Play(WinClip);
    public void KillSoundPlay() => Play(KillClip);

    private void Play(string clip)
    {
        if (run.Data.GetInt(Keys.PlayerSound) == 1)
            run.Platform.Audio.PlayOneShot(clip);
    }
}
