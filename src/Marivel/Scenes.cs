/*
 * Holds the names screens are loaded by as exact strings; several differ from their constants,
 * such as SnakesMainMenu for "S&L MainMenu", so spacing and punctuation in a value matter and
 * callers should use the constant.
 */
namespace Marivel;

/// <summary>The screens, by the names they are loaded with.</summary>
public static class Scenes
{
    public const string Splash = "Splash";
    public const string Launcher = "Launcher";
    public const string GameOffline = "GameOffline";
    public const string SnakesMainMenu = "S&L MainMenu";
    public const string SnakesOffline = "Offline";
    public const string ComputerSingle = "ComputerSingle";
    public const string MainOffline = "MainOffline";
    public const string CoinSelectionLobby = "CoinSelectionLobby";
    public const string OnlineJoiningLobby = "Online joiningLobby";
    public const string OnlineBot = "OnlineBot";
    public const string LuckyDiceRoll = "LuckyDiceRoll";
}
