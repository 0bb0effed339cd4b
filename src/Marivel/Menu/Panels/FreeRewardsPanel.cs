/*
 * Builds the free-reward screen from the RewardedAds.Steps table and hands its tiles to a
 * RewardedAds behaviour on the card. For each step Build lays a locked picture and, at the same
 * spot, a pressable tile with its icon, amount and tick. The tiles' buttons and ticks go to the
 * behaviour as two parallel lists, together with the menu's balance labels and the refresh
 * callback. Press handling is not wired here, as the behaviour receives the buttons themselves.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Ads;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The free-reward ladder: a video for each step, every step paying more.</summary>
public sealed record FreeRewardsPanel(Element Panel, RewardedAds Ladder) : IMenuPanel
{
    /// <param name="coins">The menu's coin label the rewards update.</param>
    /// <param name="gems">The menu's gem label the rewards update.</param>
    /// <param name="close">Back to the menu from this panel.</param>
    /// <param name="balanceChanged">Refreshes the menu's balances after a reward.</param>
    public static FreeRewardsPanel Build(Element root, GameRun run, Text coins, Text gems, Action<Element> close, Action balanceChanged)
    {
        var (layer, card) = PanelParts.Screen(root, "FreeRewardPanel", "Free Rewards", new Vector2(940, 1240), new Vector2(0, -40), close);
        Text note = UiKit.Label(card, "FreeRewardNote", "Watch a short video for each reward.\nEvery step pays more!", 40, new Vector2(820, 120), new Vector2(0, 430));
        note.Wrap = true;
        var buttons = new List<Button>();
        var collected = new List<Element>();
        for (int i = 0; i < RewardedAds.Steps.Count; i++)
        {
            var (key, amount) = RewardedAds.Steps[i];
            int col = i % 3;
            int row = i / 3;
            string index = i.ToString(CultureInfo.InvariantCulture);
            // Three tiles to a row: step index 4 has column 1 and row 1, which gives (0, -170). A
            // third row would be centred at -510 and reach down to -660, past the card's lower
            // edge at -620, so more than six steps need a new layout.
            var at = new Vector2(-285 + (col * 285), 170 - (row * 340));
            // Steps not reached yet show as locked, so the whole ladder is in sight.
            Element locked = UiKit.Picture(card, "RewardLocked" + index, PicturePaths.RewardLocked, new Vector2(260, 300), at);
            locked.Require<Image>().PreserveAspect = false;
            UiKit.Label(locked, "LockedStep" + index, "Step " + (i + 1).ToString(CultureInfo.InvariantCulture), 34, new Vector2(240, 50), new Vector2(0, 115), Palette.Cream.WithAlpha(0.6f), bold: true);
            // Gems are the one key tested for; a step with another key shows the coin.
            Element lockedIcon = UiKit.Picture(locked, "LockedIcon" + index, key == Keys.Gems ? PicturePaths.Gem : PicturePaths.Coin, new Vector2(110, 110), new Vector2(0, 20));
            lockedIcon.Require<Image>().Color = Rgba.White.WithAlpha(0.35f);
            // Amounts use the player's culture for their separators, while element names use the
            // invariant culture so that they are the same in every locale.
            UiKit.Label(locked, "LockedAmount" + index, amount.ToString("n0", CultureInfo.CurrentCulture), 52, new Vector2(240, 70), new Vector2(0, -80), Palette.Cream.WithAlpha(0.45f), bold: true);
            // Created after the locked picture and at the same position and size, so it covers
            // that picture while it is shown. Its name counts from 1, unlike the names built from
            // index.
            Element tile = card.Child("RewardAd:" + (i + 1).ToString(CultureInfo.InvariantCulture));
            tile.Size = new Vector2(260, 300);
            tile.AnchoredPosition = at;
            tile.Add(new Image { Sprite = PicturePaths.RewardLocked });
            // Buttons and ticks are added once per pass, so position i in both lists belongs to
            // RewardedAds.Steps[i]. Skipping a step in one list would shift the rest.
            buttons.Add(tile.Add(new Button()));
            UiKit.Label(tile, "Step" + index, "Step " + (i + 1).ToString(CultureInfo.InvariantCulture), 34, new Vector2(240, 50), new Vector2(0, 115), Palette.Cream, bold: true);
            UiKit.Picture(tile, "RewardIcon" + index, key == Keys.Gems ? PicturePaths.Gem : PicturePaths.Coin, new Vector2(110, 110), new Vector2(0, 20));
            Text amountText = UiKit.Label(tile, "RewardAmount" + index, amount.ToString("n0", CultureInfo.CurrentCulture), 52, new Vector2(240, 70), new Vector2(0, -80), Palette.Gold, bold: true);
            amountText.Wrap = false;
            // The tick is a child of its tile, placed in the upper right corner, and its
            // visibility is left to the ladder.
            Element done = UiKit.Picture(tile, "Collected" + index, PicturePaths.Tick, new Vector2(90, 90), new Vector2(95, 115));
            collected.Add(done);
        }
        RewardedAds ladder = card.Add(new RewardedAds
        {
            Run = run,
            Buttons = buttons,
            Collected = collected,
            rewardSprite = [PicturePaths.RewardLocked, PicturePaths.RewardOpen],
            CoinText = coins,
            GemText = gems,
            BalanceChanged = balanceChanged,
        });
        return new FreeRewardsPanel(layer, ladder);
    }
}
