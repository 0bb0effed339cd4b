using Marivel.Engine.Services;
using Microsoft.Extensions.Logging;

namespace Marivel.Audio;

/// <summary>
/// The menu's radio: the station of the settings played through the platform's stream.
/// A station that is not set, or a stream that stops by itself, is reported as a failure.
/// </summary>
public sealed class RadioPlayer : IDisposable
{
    private readonly GameRun run;

    public RadioPlayer(GameRun run)
    {
        this.run = run ?? throw new ArgumentNullException(nameof(run));
        run.Platform.Radio.Stopped += OnStopped;
    }

    /// <summary>The stream could not start or stopped by itself.</summary>
    public event Action? Failed;

    public bool IsPlaying => run.Platform.Radio.IsPlaying;

    public void Play()
    {
        if (!WebAddress.TryParse(run.Settings.RadioStationAddress, out Uri? station) || station is null)
        {
            // Said once a run: a player without a station taps the disc as often as they like.
            Notes notes = run.Shared<Notes>();
            if (!notes.NoStationLogged)
            {
                notes.NoStationLogged = true;
                run.Log.LogInformation("No radio station is set (RadioStation); the menu's own music plays instead.");
            }
            Failed?.Invoke();
            return;
        }
        run.Platform.Radio.Play(station);
    }

    public void Stop() => run.Platform.Radio.Stop();

    public void Dispose() => run.Platform.Radio.Stopped -= OnStopped;

    private void OnStopped(string reason)
    {
        run.Log.LogInformation("The radio stopped: {Reason}", reason);
        Failed?.Invoke();
    }

    private sealed class Notes
    {
        public bool NoStationLogged { get; set; }
    }
}
