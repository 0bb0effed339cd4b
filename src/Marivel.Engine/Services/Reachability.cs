/*
 * Grades the connection; NotReachable is zero, so an unset value reads as offline.
 */
namespace Marivel.Engine.Services;

public enum Reachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
