using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class FakeReachability : IReachability
{
    private Reachability state = Reachability.ReachableViaLocalAreaNetwork;

    /// <summary>Answers read once each, in order, before the set state answers again (a connection that flickers between two reads).</summary>
    public Queue<bool> NextReads { get; } = new();

    public Reachability InternetReachability
    {
        get => NextReads.TryDequeue(out bool online) ? (online ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable) : state;
        set => state = value;
    }

    public bool Online
    {
        get => state != Reachability.NotReachable;
        set => InternetReachability = value ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable;
    }
}
