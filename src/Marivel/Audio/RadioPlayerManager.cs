using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Audio;

/// <summary>The settings' radio button: plays or stops the station, and turns the menu's disc with it.</summary>
public sealed class RadioPlayerManager : Behaviour
{
    public const string NoInternet = "Internet Not Connected";

    public required GameRun Run { get; init; }
    public required RadioPlayer RadioPlayer_ { get; init; }
    public required DiscRotation RadioDisk { get; init; }

    /// <summary>1 while the stream is taken to be playing (so the first press stops it), 0 once stopped.</summary>
    public int status { get; private set; } = 1;

    private bool Online => Run.Platform.Reachability.InternetReachability != Reachability.NotReachable;

    protected override void Start()
    {
        if (!Online)
            StopRadio();
    }

    public void RadioButtonPressed()
    {
        if (!Online)
        {
            noInternetToast();
            return;
        }
        if (status == 1)
        {
            StopRadio();
            status = 0;
        }
        else
        {
            Playradio();
            status = 1;
        }
    }

    public void Playradio()
    {
        RadioDisk.speed = DiscRotation.Spinning;
        // The menu's music gives way to the station.
        AudioSourceBackground.Instance?.MusicOff();
        RadioPlayer_.Play();
    }

    public void StopRadio()
    {
        RadioDisk.speed = DiscRotation.Still;
        RadioPlayer_.Stop();
    }

    public void noInternetToast() => Run.Stage.Toasts.ShowLong(NoInternet);
}
