using Marivel.Core;

namespace Marivel.Audio;

/// <summary>
/// The menu screens' sound effects, under the same rule as the match's, and the start of
/// the menus' music.
/// </summary>
public sealed class AudioMangerOverall(GameRun run)
{
    public void ButtonSoundPlay() => AudioManager.PlayEffect(run, AudioManager.ButtonClip);
    public void CoinSoundPlay() => AudioManager.PlayEffect(run, AudioManager.CoinClip);
    public void SpinSoundPlay() => AudioManager.PlayEffect(run, AudioManager.WheelSpinClip);

    /// <summary>
    /// For a menu screen that has just started. The menus share the background loop, so
    /// this only asks the run's background player to play (it makes one if there is none).
    /// </summary>
    public void StartMenuMusic()
    {
        if (run.Data.GetInt(Keys.PlayerMusic) == 1)
            AudioSourceBackground.Create(run).MusicOn();
    }
}
