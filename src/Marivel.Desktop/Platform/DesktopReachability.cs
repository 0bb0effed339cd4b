using System.Net.NetworkInformation;
using Marivel.Engine.Services;

namespace Marivel.Desktop.Platform;

/// <summary>
/// The operating system's report: reachable when a network interface other than
/// loopback is up. The command line (and scripts) can force either answer.
/// </summary>
public sealed class DesktopReachability : IReachability
{
    private Reachability cached;
    private long checkedAt = long.MinValue;

    /// <summary>null follows the system; true or false forces the report.</summary>
    public bool? Forced { get; set; }

    public Reachability InternetReachability
    {
        get
        {
            if (Forced is bool forced)
                return forced ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
            // Asking the system walks every interface; once a second is plenty.
            long now = Environment.TickCount64;
            if (now - checkedAt > 1000)
            {
                cached = Query();
                checkedAt = now;
            }
            return cached;
        }
    }

    private static Reachability Query()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable())
                return Reachability.NotReachable;
            bool up = NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            return up ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return Reachability.NotReachable;
        }
    }
}
