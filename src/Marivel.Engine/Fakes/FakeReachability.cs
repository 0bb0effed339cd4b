using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class FakeReachability : IReachability
{
    public Reachability InternetReachability { get; set; } = Reachability.ReachableViaLocalAreaNetwork;

    public bool Online
    {
        get => InternetReachability != Reachability.NotReachable;
        set => InternetReachability = value ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
    }
}
