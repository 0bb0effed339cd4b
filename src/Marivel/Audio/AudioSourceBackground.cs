using Marivel.Engine.Scenes;
using Marivel.Engine.UI;

namespace Marivel.Audio;

/// <summary>
/// The run's background music player, kept across every change of screen. The loop is
/// heard on the launcher only: elsewhere its volume drops to 0 but it keeps running, so
/// coming back picks it up where it was.
/// </summary>
public sealed class AudioSourceBackground : Behaviour
{
    public const string MusicClip = "music_loop";

    private readonly GameRun run;

    private AudioSourceBackground(GameRun run) => this.run = run;

    public static AudioSourceBackground? Instance => GameRun.CurrentOrNull?.Shared<Slot>().Player;

    /// <summary>Creates the run's player on an element kept across screens, or returns the one there is.</summary>
    public static AudioSourceBackground Create(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        Slot slot = run.Shared<Slot>();
        if (slot.Player is { } existing)
            return existing;
        var holder = new Element("AudioSourceBackground");
        run.Stage.Root.Add(holder);
        run.Stage.Scenes.KeepAcrossScenes(holder);
        var player = holder.Add(new AudioSourceBackground(run));
        slot.Player = player;
        run.Stage.Scenes.ActiveSceneChanged += player.OnSceneChanged;
        if (run.Stage.Scenes.Active is { } current)
            player.ApplyVolume(current);
        return player;
    }

    /// <summary>Starts the loop, or resumes it where it was paused.</summary>
    public void MusicOn() => run.Platform.Audio.PlayMusic(MusicClip);

    /// <summary>Pauses the loop; <see cref="MusicOn"/> carries on from here.</summary>
    public void MusicOff() => run.Platform.Audio.PauseMusic();

    protected override void OnDestroy()
    {
        run.Stage.Scenes.ActiveSceneChanged -= OnSceneChanged;
        Slot slot = run.Shared<Slot>();
        if (slot.Player == this)
            slot.Player = null;
    }

    private void OnSceneChanged(Scene? old, Scene scene) => ApplyVolume(scene);

    private void ApplyVolume(Scene scene) =>
        run.Platform.Audio.MusicVolume = scene.Name == Scenes.Launcher ? 1f : 0f;

    // GameRun keeps per-run state by type; this is where the run's player lives.
    private sealed class Slot
    {
        public AudioSourceBackground? Player { get; set; }
    }
}
