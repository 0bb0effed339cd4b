using System.Globalization;
using Marivel.Audio;
using Marivel.Content;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Shop;

/// <summary>
/// One avatar of a gallery: bought for gems, then worn. The same tile serves the shop's
/// gallery (<see cref="isShop"/>) and the profile's, which differ only in where applying
/// leads.
/// </summary>
public sealed class AvatarButton : Behaviour
{
    public const float ToastSeconds = 2f;
    public const string NotEnoughGems = "Gems not Enough, Buy from Store :(";
    public const string BoughtPrefix = "Avatar Bought for ";
    public const string BoughtSuffix = " Gems";
    public const string Applied = "Avatar Applied!";
    public const string AvatarAchievement = "achievement_avatar_beginner";
    public const string ApplyLabel = "Apply";
    public const string AppliedLabel = "Applied";

    public static readonly Rgba ApplyColor = Palette.Blue;
    public static readonly Rgba AppliedColor = Palette.Red;

    public required GameRun Run { get; init; }

    public required AvatarOffer Offer { get; init; }

    public required bool isShop { get; init; }

    public required Image Picture { get; init; }

    /// <summary>"Apply" in blue, or "Applied" in red on the avatar worn now.</summary>
    public required Text Label { get; init; }

    /// <summary>The gem price tag, hidden once the avatar is owned.</summary>
    public required Element PriceTag { get; init; }

    public required Text PriceTagText { get; init; }

    /// <summary>Every tile of the gallery this one sits in, itself included.</summary>
    public IReadOnlyList<AvatarButton> Gallery { get; set; } = [];

    /// <summary>The menu's balance refresh.</summary>
    public Action? UpdateCoins { get; set; }

    /// <summary>The games-service achievement report.</summary>
    public Action<string>? ReportAchievement { get; set; }

    /// <summary>In the shop: the shop's gallery and every picture of the player are refreshed.</summary>
    public Action? profileUploadedShop { get; set; }

    /// <summary>In the profile: the profile opens again and shows the new picture.</summary>
    public Action? AppliedInProfile { get; set; }

    public int number => Offer.number;

    public string PlayerprefsValue => Offer.PlayerprefsValue;

    public int price => Offer.price;

    public int AppliedAvatarNum { get; private set; }

    public bool IsOwned => Run.Data.IsOwned(PlayerprefsValue);

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        Picture.Sprite = PicturePaths.Avatar(number);
        PriceTagText.Value = price.ToString(CultureInfo.CurrentCulture);
        AppliedAvatarNum = Run.Data.GetInt(Keys.AppliedAvatar);
        if (IsOwned)
            PriceTag.SetActive(false);
        SetLabel(AppliedAvatarNum == number);
    }

    public void BuyAvatar()
    {
        if (IsOwned)
        {
            ApplyAvatar();
            return;
        }
        PlayerData data = Run.Data;
        int gems = data.GetInt(Keys.Gems);
        if (gems < price)
        {
            Toast(NotEnoughGems);
            Run.Platform.Vibration.Refuse();
            return;
        }
        data.SetInt(Keys.Gems, gems - price);
        data.MarkOwned(PlayerprefsValue);
        PriceTag.SetActive(false);
        new AudioMangerOverall(Run).CoinSoundPlay();
        UpdateCoins?.Invoke();
        Toast(BoughtPrefix + price.ToString(CultureInfo.CurrentCulture) + BoughtSuffix);
        // The games service reports it only while signed in.
        ReportAchievement?.Invoke(AvatarAchievement);
    }

    public void ApplyAvatar()
    {
        Toast(Applied);
        Run.Data.SetInt(Keys.AppliedAvatar, number);
        AppliedAvatarNum = Run.Data.GetInt(Keys.AppliedAvatar);
        foreach (AvatarButton tile in Gallery)
            tile.SetLabel(false);
        SetLabel(true);
        // The photo would win over the avatar everywhere: it goes.
        IDataFolder files = Run.Platform.DataFolder;
        if (files.Exists(PlayerPicture.PhotoFile))
            files.Delete(PlayerPicture.PhotoFile);
        if (isShop)
            profileUploadedShop?.Invoke();
        else
            AppliedInProfile?.Invoke();
    }

    /// <summary>Shows the tile as not worn (a photo took the avatar's place).</summary>
    public void ResetLabel() => SetLabel(false);

    private void SetLabel(bool applied)
    {
        Label.Value = applied ? AppliedLabel : ApplyLabel;
        Label.Color = applied ? AppliedColor : ApplyColor;
    }

    private void Toast(string text) => Run.Stage.Toasts.Show(text, ToastSeconds, ToastPosition.Bottom);
}
