using Marivel.Engine.Scenes;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Online;

/// <summary>
/// Ends an online screen when the connection goes: it reads the reachability twice a frame,
/// gives a lost connection about eight seconds to come back while the way out loads, and
/// otherwise leaves for the fallback screen. A player away for more than 15 s leaves too.
/// </summary>
public sealed class OnlineNetworkChecker : Behaviour
{
    public const string NotConnected = "Internet Not Connected";
    public const string Connected = "Internet Connected";
    public const string Lost = "Connection Lost";
    public const float ReadyAbove = 0.89f;
    public const float GraceSeconds = 8f;
    public const float LeaveSeconds = 2f;
    public const float EndSeconds = 0.2f;
    public const int AwaySeconds = 15;

    // Whole seconds from here fit a 32-bit count for decades, which seconds since 1970 do not.
    private static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public required GameRun Run { get; init; }

    /// <summary>The screen to fall back to.</summary>
    public required string sceneName { get; init; }

    /// <summary>Watch this screen even when the match settings do not say online.</summary>
    public bool ludoOnline { get; init; }

    public bool sceneLoaded { get; private set; }
    public bool internetConnected { get; private set; }

    /// <summary>The latest moment, in whole UTC seconds, at which a paused player may come back.</summary>
    public int _Real_Time { get; private set; }

    private SequenceHandle? polling;
    private SceneLoad? pending;
    private Engine.Stage? listeningTo;
    private bool pausedSeen;

    private bool Online => Run.Platform.Reachability.InternetReachability != Reachability.NotReachable;

    /// <summary>Whether the watch is reading the reachability now.</summary>
    public bool IsPolling => polling is { IsRunning: true };

    protected override void OnEnable()
    {
        if (listeningTo is null)
        {
            listeningTo = Stage;
            listeningTo.ApplicationPauseChanged += OnApplicationPause;
        }
        if (!(ludoOnline || Run.AdsManager?.isOnlinneMode == true))
            return;
        internetConnected = true;
        sceneLoaded = false;
        StartPolling();
    }

    // Hiding the watch ends its sequences; a way out it was preparing is dropped with them.
    protected override void OnDisable() => DropPending();

    protected override void OnDestroy()
    {
        DropPending();
        // Held from the start: a destroyed element may no longer know its stage.
        if (listeningTo is not null)
            listeningTo.ApplicationPauseChanged -= OnApplicationPause;
        listeningTo = null;
    }

    private void StartPolling()
    {
        polling?.Stop();
        polling = Element.Run(NetworkCheckers());
    }

    public IEnumerator<Wait> NetworkCheckers()
    {
        while (true)
        {
            bool first = Online;
            bool second = Online;
            if (!first)
                break;
            if (second)
            {
                internetConnected = true;
            }
            else
            {
                sceneLoaded = true;
                HandleLoss();
            }
            yield return Wait.NextFrame;
        }
        if (!sceneLoaded)
            HandleLoss();
        yield return Wait.Seconds(EndSeconds);
    }

    private void HandleLoss()
    {
        Run.Stage.Toasts.ShowLong(NotConnected);
        internetConnected = false;
        Element.Run(LoadSceneAsync(sceneName));
    }

    public IEnumerator<Wait> LoadSceneAsync(string scene)
    {
        DropPending();
        SceneLoad load = Stage.Scenes.LoadAsync(scene);
        load.AllowSceneActivation = false;
        pending = load;
        yield return Wait.Until(() => load.Progress > ReadyAbove);
        yield return Wait.Seconds(GraceSeconds);
        if (Online)
        {
            internetConnected = true;
            // A new loss after this one is a loss of its own.
            sceneLoaded = false;
            StartPolling();
        }
        if (!internetConnected)
        {
            Run.Stage.Toasts.ShowLong(Lost);
            yield return Wait.Seconds(LeaveSeconds);
            pending = null;
            Leave(load);
            yield break;
        }
        Run.Stage.Toasts.ShowLong(Connected);
        DropPending();
    }

    private void OnApplicationPause(bool paused)
    {
        int now = Now();
        if (paused)
        {
            pausedSeen = true;
            _Real_Time = now + AwaySeconds;
            return;
        }
        if (!pausedSeen || now <= _Real_Time)
            return;
        DropPending();
        Leave(null);
    }

    private void Leave(SceneLoad? prepared)
    {
        // The menus run on game time: a match left while held still must not hold them too.
        Run.Stage.Clock.TimeScale = 1;
        if (prepared is null)
            Run.Stage.Scenes.Load(sceneName);
        else
            prepared.AllowSceneActivation = true;
    }

    private void DropPending()
    {
        if (pending is null)
            return;
        (listeningTo ?? Run.Stage).Scenes.Cancel(pending);
        pending = null;
    }

    private int Now() => (int)((Run.Platform.WallClock.UtcNow - Epoch).Ticks / TimeSpan.TicksPerSecond);
}
