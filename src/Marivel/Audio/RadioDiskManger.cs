using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Audio;

/// <summary>
/// The record on the main menu: with a connection it plays the station, without one the
/// menu's own music, and it spins while either plays. A tap switches.
/// </summary>
public sealed class RadioDiskManger : Behaviour
{
    public const string PlayingLocal = "Playing Local Music";
    public const string MusicIsOff = "Turn on Music from Settings :)";

    public required GameRun Run { get; init; }
    public required RadioPlayer RadioPlayer_ { get; init; }

    /// <summary>The disc's own rotation.</summary>
    public required DiscRotation Rotation { get; init; }

    /// <summary>The menu's music, when there is a player for it.</summary>
    public AudioSourceBackground? BackgroundAudio => MusicSwitchedOn ? AudioSourceBackground.Create(Run) : AudioSourceBackground.Instance;

    private bool Online => Run.Platform.Reachability.InternetReachability != Reachability.NotReachable;

    private bool MusicSwitchedOn => Run.Data.GetInt(Keys.PlayerMusic) == 1;

    private bool listening;

    protected override void Start()
    {
        RadioPlayer_.Failed += OnStreamFailed;
        listening = true;
        if (Online)
        {
            Rotation.speed = DiscRotation.Spinning;
            AudioSourceBackground.Instance?.MusicOff();
            // With a connection the station starts by itself; without a station this fails at once.
            RadioPlayer_.Play();
            return;
        }
        Rotation.speed = DiscRotation.Still;
        if (MusicSwitchedOn && BackgroundAudio is { } track)
        {
            track.MusicOn();
            Rotation.speed = DiscRotation.Spinning;
        }
    }

    public void ToggleMusic()
    {
        if (Online)
        {
            // Paused first: a stream that fails at once hands the music back.
            AudioSourceBackground.Instance?.MusicOff();
            if (Rotation.IsSpinning)
            {
                Rotation.speed = DiscRotation.Still;
                RadioPlayer_.Stop();
            }
            else
            {
                Rotation.speed = DiscRotation.Spinning;
                RadioPlayer_.Play();
            }
            return;
        }
        if (MusicSwitchedOn)
        {
            if (Run.Platform.Audio.IsMusicPlaying)
            {
                AudioSourceBackground.Instance?.MusicOff();
                Rotation.speed = DiscRotation.Still;
                return;
            }
            Run.Stage.Toasts.ShowLong(PlayingLocal);
            BackgroundAudio?.MusicOn();
            RadioPlayer_.Stop();
            Rotation.speed = DiscRotation.Spinning;
            return;
        }
        Run.Stage.Toasts.ShowLong(MusicIsOff);
        AudioSourceBackground.Instance?.MusicOff();
    }

    // The stream is gone (no station, not audio, cut off): the disc rests and the menu's music comes back.
    private void OnStreamFailed()
    {
        Rotation.speed = DiscRotation.Still;
        if (MusicSwitchedOn)
            BackgroundAudio?.MusicOn();
    }

    // Leaving the menu ends the stream.
    protected override void OnDestroy()
    {
        if (listening)
            RadioPlayer_.Failed -= OnStreamFailed;
        RadioPlayer_.Stop();
        RadioPlayer_.Dispose();
    }
}
