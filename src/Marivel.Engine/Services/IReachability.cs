namespace Marivel.Engine.Services;

/// <summary>The operating system's report of whether the internet can be reached.</summary>
public interface IReachability
{
    Reachability InternetReachability { get; }
}
