using Marivel.Core;

namespace Marivel.Audio;

/// <summary>
/// The match's sound effects. Each plays once, over whatever is sounding, and only while
/// the player has sound on, read at the moment it plays.
/// </summary>
public sealed class AudioManager(GameRun run)
{
    public const string DiceRollClip = "dice_roll";
    public const string TurnChangeClip = "turn_change";
    public const string TokenMoveClip = "token_move";
    public const string WinClip = "win";
    public const string KillClip = "kill";
    public const string ButtonClip = "button";
    public const string CoinClip = "coin";
    public const string MessageSentClip = "message_sent";
    public const string MessageReceivedClip = "message_received";
    public const string WheelSpinClip = "wheel_spin";
    public const string WheelTickClip = "wheel_tick";
    public const string LadderClimbClip = "ladder_climb";
    public const string SnakeSlideClip = "snake_slide";
    public const string LoseClip = "lose";

    public void DiceRoll() => Play(DiceRollClip);
    public void TurnChange() => Play(TurnChangeClip);
    public void TokenMove() => Play(TokenMoveClip);
    public void WinSoundPlay() => Play(WinClip);
    public void KillSoundPlay() => Play(KillClip);
    public void ButtonclickSound() => Play(ButtonClip);
    public void CoinSoundPlay() => Play(CoinClip);
    public void MessageSendplay() => Play(MessageSentClip);
    public void otherMessageSendplay() => Play(MessageReceivedClip);

    private void Play(string clip) => PlayEffect(run, clip);

    /// <summary>The one rule every effect of the game follows.</summary>
    internal static void PlayEffect(GameRun run, string clip)
    {
        if (run.Data.GetInt(Keys.PlayerSound) == 1)
            run.Platform.Audio.PlayOneShot(clip);
    }
}
