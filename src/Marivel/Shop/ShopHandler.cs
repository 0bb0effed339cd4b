/*
 * Runs select, buy and apply for five shop categories through one shared set of methods, with the
 * category record supplying the keys, prices and pictures. Select remembers the chosen index per
 * category and fills the preview; Buy and Apply take no index and act on that remembered one, so
 * Select has to come first. A separate gem price decides the currency for both Select and Buy, and
 * must be set before them. Balances, ownership and applied indexes live in the player data, and
 * the tiles, balance texts and badges are redrawn from it after a change.
 */
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Shop;

/// <summary>
/// The shop's controller: previews an item of a category, buys it for coins or gems,
/// applies an owned one, and keeps the tiles and the player's badges up to date.
/// </summary>
public sealed class ShopHandler : Behaviour
{
    public const float ToastSeconds = 1f;
    public const string CoinsNeeded = " Coins Needed to Buy";
    public const string GemsNeeded = " Gems Needed to Buy";

    public required GameRun Run { get; init; }

    /// <summary>The category panels, in the order of <see cref="ShopCategory.All"/> (a sixth may follow).</summary>
    public required IReadOnlyList<Element> ShopPanels { get; init; }

    /// <summary>Each category's preview, by its panel number.</summary>
    public required IReadOnlyList<ShopPreview> Previews { get; init; }

    public required Text shopGemsText { get; init; }

    public Text? shopCoinsText { get; init; }

    /// <summary>
    /// Filled from outside; a tile missing from this list is not redrawn after a purchase or an
    /// apply.
    /// </summary>
    public List<ShopItemDetails> itemsToUpdate { get; } = [];

    // The three pictures of the applied badge beside the player's picture; the profile's
    // arrives with the profile panel.
    public Image? badgeforMainMenu { get; set; }
    public Image? badgeforprofilepanel { get; set; }
    public Image? badgeforplayerfinder { get; set; }

    /// <summary>The menu's balance refresh.</summary>
    public Action? UpdateCoins { get; set; }

    /// <summary>Shows a theme as the menu's background at once.</summary>
    public Action<string>? SetMenuBackground { get; set; }

    /// <summary>
    /// The selected item index of each category, addressed by its Panel number, so panel numbers
    /// must stay within 0 to Count - 1. Entries start at 0 and Apply puts them back to 0.
    /// </summary>
    private readonly int[] pressed = new int[ShopCategory.All.Count];

    /// <summary>
    /// Zero means the selected item is priced in coins from its category's table; any other value
    /// is a price in gems.
    /// </summary>
    public int gemprice { get; private set; }

    public int themenumpressed => pressed[ShopCategory.Themes.Panel];
    public int BoardNumPressed => pressed[ShopCategory.Boards.Panel];
    public int PawnNumPressed => pressed[ShopCategory.Pawns.Panel];
    public int BadgeNumPressed => pressed[ShopCategory.Badges.Panel];
    public int DiceNumPressed => pressed[ShopCategory.Dice.Panel];

    public static IReadOnlyList<int> themePrices => ShopPrices.Standard;
    public static IReadOnlyList<int> boardPrices => ShopPrices.Standard;
    public static IReadOnlyList<int> pawnPrices => ShopPrices.Standard;
    public static IReadOnlyList<int> badgePrices => ShopPrices.Standard;
    public static IReadOnlyList<int> DicePrices => ShopPrices.Dice;

    protected override void OnEnable() => ShowBalances();

    public void ShowBalances()
    {
        shopGemsText.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Gems));
        if (shopCoinsText is not null)
            shopCoinsText.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Coins));
    }

    /// <summary>
    /// Everything is hidden before the range check, so a number outside the list leaves no panel
    /// showing. The check is against the panels rather than the categories, which lets an extra
    /// panel open too.
    /// </summary>
    public void openShopPanels(int num)
    {
        foreach (Element panel in ShopPanels)
            panel.SetActive(false);
        if (num >= 0 && num < ShopPanels.Count)
            ShopPanels[num].SetActive(true);
    }

    /// <summary>
    /// The value stays until the next call, as neither Select nor Buy clears it; a coin-priced item
    /// therefore needs a call with 0 before it is selected.
    /// </summary>
    public void GemPrice(int price) => gemprice = price;

    public void ThemesSelectBtnPressed(int val) => Select(ShopCategory.Themes, val);
    public void BoardsSelectBtnPressed(int val) => Select(ShopCategory.Boards, val);
    public void PawnSelectBtnPressed(int val) => Select(ShopCategory.Pawns, val);
    public void BadgeSelectBtnPressed(int val) => Select(ShopCategory.Badges, val);
    public void DiceSelectBtnPressed(int val) => Select(ShopCategory.Dice, val);

    public void BuyTheme() => Buy(ShopCategory.Themes);
    public void BuyBoard() => Buy(ShopCategory.Boards);
    public void Buypawn() => Buy(ShopCategory.Pawns);
    public void BuyBadge() => Buy(ShopCategory.Badges);
    public void BuyDice() => Buy(ShopCategory.Dice);

    public void ApplyTheme() => Apply(ShopCategory.Themes);
    public void AppleBoard() => Apply(ShopCategory.Boards);
    public void ApplyPawn() => Apply(ShopCategory.Pawns);
    public void AppleBadge() => Apply(ShopCategory.Badges);
    public void ApplyDice() => Apply(ShopCategory.Dice);

    public void Select(ShopCategory category, int val)
    {
        ArgumentNullException.ThrowIfNull(category);
        // An index outside the category leaves the earlier selection and the preview untouched.
        if (!category.Holds(val))
            return;
        pressed[category.Panel] = val;
        ShopPreview preview = Previews[category.Panel];
        IReadOnlyList<string> pictures = category.Pictures(val);
        // When the preview has more images than the item has pictures, the last picture repeats:
        // with one picture, images 0, 1 and 2 all take picture 0. A pawn set supplies one picture
        // per colour.
        for (int i = 0; i < preview.Pictures.Count; i++)
            preview.Pictures[i].Sprite = pictures[Math.Min(i, pictures.Count - 1)];
        preview.Panel.SetActive(true);
        if (gemprice != 0)
        {
            preview.BuyIcon.Sprite = PicturePaths.Gem;
            preview.PriceText.Value = gemprice.ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
        else
        {
            preview.BuyIcon.Sprite = PicturePaths.Coin;
            // The table is read by the item index itself, not by its distance from First: dice
            // skin 2 reads entry 2, which is 75,000.
            preview.PriceText.Value = Wallet.Grouped(category.Prices[val]);
        }
        ShowBuy(preview, !Run.Data.IsOwned(category.OwnershipKey(val)));
        // Item 0 is the free entry of its table, so it offers Apply even when no ownership marker
        // is stored.
        if (val == 0)
            ShowBuy(preview, false);
    }

    /// <summary>
    /// Charges the price in the currency Select displayed, then marks the item owned without
    /// applying it. With too small a balance nothing is stored and the preview stays open.
    /// </summary>
    public void Buy(ShopCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        PlayerData data = Run.Data;
        int val = pressed[category.Panel];
        ShopPreview preview = Previews[category.Panel];
        if (gemprice != 0)
        {
            int gems = data.GetInt(Keys.Gems);
            if (gems < gemprice)
            {
                Refuse(Wallet.Grouped(gemprice - gems) + GemsNeeded);
                return;
            }
            ShowBuy(preview, false);
            data.MarkOwned(category.OwnershipKey(val));
            data.SetInt(Keys.Gems, gems - gemprice);
        }
        else
        {
            int price = category.Prices[val];
            int coins = data.GetInt(Keys.Coins);
            if (coins < price)
            {
                // The message gives the shortfall, not the price: 60,000 coins against a price of
                // 75,000 reports 15,000.
                Refuse(Wallet.Grouped(price - coins) + CoinsNeeded);
                return;
            }
            ShowBuy(preview, false);
            data.MarkOwned(category.OwnershipKey(val));
            data.SetInt(Keys.Coins, coins - price);
        }
        new AudioMangerOverall(Run).CoinSoundPlay();
        UpdateCoins?.Invoke();
        ShowBalances();
        // Must follow MarkOwned, because each tile reads its ownership again to swap the price for
        // the apply label.
        UpdateAllItems();
    }

    public void Apply(ShopCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        int val = pressed[category.Panel];
        Previews[category.Panel].Panel.SetActive(false);
        Run.Data.SetInt(category.AppliedKey, val);
        // A theme without a picture is still stored as applied; only the immediate background
        // change is skipped.
        if (category == ShopCategory.Themes && PicturePaths.Contains(PicturePaths.Theme(val)))
            SetMenuBackground?.Invoke(PicturePaths.Theme(val));
        // Works only after the applied index is stored, since the badge loader reads it back from
        // the player data.
        if (category == ShopCategory.Badges)
            LoadBadgesforAvatars();
        // Cleared only now that the index has been saved; another Buy or Apply in this category
        // needs a new Select.
        pressed[category.Panel] = 0;
        UpdateAllItems();
        ShowToastBotttom(category.AppliedToast);
    }

    /// <summary>The preview's close button and the back key on it.</summary>
    public void ClosePreview(ShopCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        new AudioMangerOverall(Run).ButtonSoundPlay();
        Previews[category.Panel].Panel.SetActive(false);
    }

    /// <summary>
    /// Redraws at once, without the random delay a tile waits when it is enabled.
    /// </summary>
    public void UpdateAllItems()
    {
        foreach (ShopItemDetails tile in itemsToUpdate)
            tile.Refresh();
    }

    public void LoadBadgesforAvatars()
    {
        string badge = PicturePaths.Badge(Run.Data.GetInt(Keys.BadgeNum));
        // A badge with no picture leaves the images as they were.
        if (!PicturePaths.Contains(badge))
            return;
        foreach (Image? image in (Image?[])[badgeforMainMenu, badgeforprofilepanel, badgeforplayerfinder])
        {
            if (image is not null)
                image.Sprite = badge;
        }
    }

    public void ShowToastBotttom(string message) => Run.Stage.Toasts.Show(message, ToastSeconds, ToastPosition.Bottom);

    /// <summary>
    /// Vibrates only when the player's setting is 1, while the toast shows regardless, in the
    /// middle rather than at the bottom.
    /// </summary>
    private void Refuse(string message)
    {
        if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
            Run.Platform.Vibration.Refuse();
        Run.Stage.Toasts.Show(message, ToastSeconds, ToastPosition.Middle);
    }

    /// <summary>
    /// Exactly one of the two buttons is active after this call.
    /// </summary>
    private static void ShowBuy(ShopPreview preview, bool buy)
    {
        preview.ApplyButton.SetActive(!buy);
        preview.BuyButton.SetActive(buy);
    }
}
