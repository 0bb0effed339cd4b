using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>
/// The play-the-computer panel: the three personas (a name and a picture only; the
/// computer always plays the same way) and the 500-coin entry.
/// </summary>
public sealed class ComputerPlayPanel : Behaviour
{
    public const int EntryFee = 500;
    public static readonly Rgba Chosen = new(0, 255, 0);
    public static readonly Rgba NotChosen = new(255, 0, 0);

    public required GameRun Run { get; init; }
    public required Text TextEasy { get; init; }
    public required Text TextHard { get; init; }
    public required Text TextPro { get; init; }

    protected override void OnEnable() => ChangeBotSprite(1);

    public void ChangeBotSprite(int val)
    {
        if (val is < 1 or > 3)
            return;
        if (Run.AdsManager is { } ads)
            ads.botSelectedNum = val;
        TextEasy.Color = val == 1 ? Chosen : NotChosen;
        TextHard.Color = val == 2 ? Chosen : NotChosen;
        TextPro.Color = val == 3 ? Chosen : NotChosen;
    }

    /// <summary>
    /// Pays the entry and sets the match up; false (with the toast) when the coins do
    /// not reach it. The menu then leaves for the match.
    /// </summary>
    public static bool PayEntry(GameRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (run.Data.GetInt(Keys.Coins) < EntryFee)
        {
            run.Stage.Toasts.ShowLong(Texts.NotEnoughCoins);
            AudioManager.PlayEffect(run, AudioManager.ButtonClip);
            return false;
        }
        AudioManager.PlayEffect(run, AudioManager.CoinClip);
        if (run.AdsManager is { } ads)
        {
            ads.playercount = 2;
            ads.isbot = true;
            ads.isOnlinneMode = false;
        }
        Wallet.Debit(run.Data, Keys.Coins, EntryFee);
        run.Data.SetInt(Keys.GamesPlayed, run.Data.GetInt(Keys.GamesPlayed) + 1);
        return true;
    }
}
