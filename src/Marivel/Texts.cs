/*
 * Holds wording shown to the player, including loading frames that grow from no dots to three.
 */
namespace Marivel;

/// <summary>Player-facing texts, written once.</summary>
public static class Texts
{
    public static readonly string[] LoadingFrames = ["Loading", "Loading.", "Loading..", "Loading..."];

    public const string NotEnoughCoins = "Not Enough Coins. Buy From Shop";
}
