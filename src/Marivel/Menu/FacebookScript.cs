using System.Globalization;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Microsoft.Extensions.Logging;

namespace Marivel.Menu;

/// <summary>
/// The social network: its login (name and picture), sharing the game's link and
/// inviting friends, each share and invite paid with coins every time. While one of its
/// dialogs covers the game the game's clock stands still.
/// </summary>
public sealed class FacebookScript : Behaviour
{
    public const int Reward = 250;
    public const float ToastSeconds = 2f;
    public const string ShareFailed = "Share Failed";
    public const string InviteFailed = "Invite Failed";
    public const string CoinsAdded = "250 Coins Added";
    public const string FriendsInvited = "Friends Invited:";
    public const string title = "Play Marivel";
    public const string DescriptionText = "I am Playing Marivel Availabe on desktop: ";
    public const string InviteMessage = "Hey! Come and play this awesome ludo game!";
    public const string InviteFilter = "app_users";
    public const string InviteTitle = "Marivel";
    public const string NameQuery = "/me?fields=first_name";
    public const string PictureQuery = "/me/picture?type=square&height=128&width=128";

    public static IReadOnlyList<string> ReadPermissions { get; } = ["public_profile", "email", "gaming_user_picture", "user_friends"];

    public required GameRun Run { get; init; }

    /// <summary>After a login: the login panel gives way to the main menu.</summary>
    public required Action LoggedIn { get; init; }

    /// <summary>The menu's balance refresh.</summary>
    public required Action UpdateCoins { get; init; }

    /// <summary>Puts a new picture in every slot.</summary>
    public required Action ChangeAllAvatars { get; init; }

    /// <summary>The promotional picture shown with a share.</summary>
    public string photourl { get; init; } = "";

    public string url => Run.Settings.StoreLink;

    public string description => DescriptionText + url;

    private ISocialNetwork Network => Run.Platform.Social;

    protected override void Start()
    {
        if (Network.IsConnected)
            Network.Reopened();
        else
            Network.Connect(() => Run.Log.LogDebug("The social network is ready"), GameShown);
    }

    // The clock stops while a dialog of the network covers the game.
    private void GameShown(bool isGameShown) => Run.Stage.Clock.TimeScale = isGameShown ? 1 : 0;

    public void LoginFacebook() => Network.LogIn(ReadPermissions, LoginAnswered);

    private void LoginAnswered(SocialAnswer result)
    {
        if (!result.Succeeded)
        {
            Run.Log.LogInformation("Social login ended without a login ({Outcome})", result.Outcome);
            return;
        }
        LoggedIn();
        Network.Query(NameQuery, NameAnswered);
        Network.Query(PictureQuery, PictureAnswered);
    }

    private void NameAnswered(ProfileAnswer answer)
    {
        if (answer.Error is not null)
        {
            Run.Log.LogWarning("The social network gave no name: {Error}", answer.Error);
            return;
        }
        string name = answer.Fields.TryGetValue("first_name", out string? first) ? first : "";
        // Held to the name field's own limit, as a typed name is.
        if (name.Length > KeyTable.PlayerNameLength)
            name = name[..KeyTable.PlayerNameLength];
        Run.Data.SetString(Keys.PlayerName, name);
    }

    private void PictureAnswered(ProfileAnswer answer)
    {
        if (answer.Error is not null || answer.Picture is not { Length: > 0 } picture)
            return;
        if (!ImageHeader.Acceptable(picture.Length, picture))
        {
            Run.Log.LogWarning("The social network's picture is not a picture we can show; it is skipped");
            return;
        }
        if (Run.Platform.DataFolder.WriteAllBytes(PlayerPicture.PhotoFile, picture))
            ChangeAllAvatars();
    }

    public void FacebookShare() => Network.Share(url, title, description, photourl, Shared);

    private void Shared(SocialAnswer result)
    {
        if (!result.Succeeded)
        {
            Toast(ShareFailed);
            Run.Platform.Vibration.Refuse();
            return;
        }
        Run.Platform.Vibration.Confirm();
        Wallet.Credit(Run.Data, Keys.Coins, Reward);
        UpdateCoins();
        Toast(CoinsAdded);
    }

    public void FacebookGameRequest() => Network.Invite(InviteMessage, InviteFilter, InviteTitle, Invited);

    private void Invited(SocialAnswer result)
    {
        if (!result.Succeeded)
        {
            Toast(InviteFailed);
            Run.Platform.Vibration.Refuse();
            return;
        }
        Run.Platform.Vibration.Confirm();
        Wallet.Credit(Run.Data, Keys.Coins, Reward);
        UpdateCoins();
        Toast(FriendsInvited + (result.To?.Count ?? 0).ToString(CultureInfo.CurrentCulture));
        // A toast takes the place of the one showing where it shows, so the coins wait their turn.
        Element.Run(Sequences.After(ToastSeconds, () => Toast(CoinsAdded)));
    }

    private void Toast(string text) => Run.Stage.Toasts.Show(text, ToastSeconds, ToastPosition.Middle);
}
