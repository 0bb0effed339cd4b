/*
 * Fills a single set of pictures and labels from either of two records in Run.Data, so the card
 * holds whichever profile was loaded last. Start runs updateotherProfile once to draw the
 * opponent's figures and store them; after that, LoadProfile picks a record by seat number,
 * refills the card and opens the panel. Because both profiles share the same labels, each load has
 * to set all of them again. The friend request runs apart from this, as a disabled button, a delay
 * and a toast.
 */
using System.Globalization;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Online;

/// <summary>
/// The profile card of the match screen, opened from the seat pictures: the player's own
/// record, or the online opponent's, made up once when the screen starts and shown the
/// same for the whole match.
/// </summary>
public sealed class UserProfilegamplay : Behaviour
{
    public const string NotOnline = "You are not in Online Mode! :)";
    public const string RequestSent = "Request Sent :)";
    public const string RequestSentLabel = "Request Sent";
    public const float RequestSeconds = 2f;

    public required GameRun Run { get; init; }
    public required OfflineGameController offlineGameController { get; init; }
    public required Element UserProfilePanel { get; init; }
    public required Element fbrequestobject { get; init; }
    public required Button fbrequestbutton { get; init; }

    /// <summary>The request button's label (its first child text).</summary>
    public required Text fbrequestLabel { get; init; }

    public required Image profilePic { get; init; }
    public required Image profileBadge { get; init; }
    public required Text MyName { get; init; }
    public required Text TotalCoins { get; init; }
    public required Text CurrentMoney { get; init; }
    public required Text GamesPlayed { get; init; }
    public required Text GamesWon { get; init; }
    public required Text WinRate { get; init; }
    public required Text Rank { get; init; }

    public bool isotheruser { get; private set; }
    /// <summary>
    /// True until updateotherProfile has drawn and stored the opponent's figures; from then on they
    /// are read back, never drawn again by this instance.
    /// </summary>
    public bool firstTime { get; private set; } = true;

    private Ads.AdsManager Ads => offlineGameController.Ads;

    // Every match screen makes up a new opponent, whatever the mode.
    protected override void Start() => updateotherProfile();

    /// <summary>A seat picture was tapped: 1 is the player, 3 the online opponent.</summary>
    public void LoadProfile(int num)
    {
        // A number outside 1 to 4 matches no case and changes nothing.
        switch (num)
        {
            case 1:
                isotheruser = false;
                updatemyProfile();
                break;
            // All three conditions must hold; if one fails, 3 falls through to the refusal below,
            // which is why 3 is listed there again.
            case 3 when Ads.isOnlinneMode && Ads.isbot && Ads.playercount == 2:
                isotheruser = true;
                updateotherProfile();
                break;
            case 2 or 3 or 4:
                if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
                    Run.Platform.Vibration.Refuse();
                NotOnlineToast();
                break;
        }
    }

    public void updateotherProfile()
    {
        int n = Run.Data.GetInt(Keys.OnlinePlayerNum);
        profilePic.Sprite = PicturePaths.Portrait(n);
        profileBadge.Sprite = PicturePaths.Badge(Run.Data.GetInt(Keys.badgeOther));
        IReadOnlyList<string> names = offlineGameController.OtherPlayerName;
        // An index outside the name list gives an empty name instead of throwing: with 10 names, 9
        // is the last that shows one.
        MyName.Value = n >= 0 && n < names.Count ? names[n] : "";
        fbrequestobject.SetActive(true);
        if (firstTime)
        {
            OpponentStats made = OpponentStats.Fabricate(Run.Platform.Random);
            Show(made, Plain);
            made.Store(Run.Data);
            // During Start's pass isotheruser is normally still false, so the figures are prepared
            // without opening the card.
            if (isotheruser)
                UserProfilePanel.SetActive(true);
            isotheruser = false;
            firstTime = false;
            return;
        }
        // The labels may hold the player's own record by now, so the opponent's figures come back
        // from storage.
        Show(OpponentStats.Stored(Run.Data), Grouped);
        UserProfilePanel.SetActive(true);
    }

    /// <summary>
    /// The formatter applies to the counts, win rate and rank; coin amounts are abbreviated either
    /// way. For 1234, Plain gives "1234" and Grouped gives "1,234" under an en-US culture.
    /// </summary>
    private void Show(OpponentStats s, Func<int, string> number)
    {
        TotalCoins.Value = Wallet.GetAbreviation(s.TotalCoins);
        CurrentMoney.Value = Wallet.GetAbreviation(s.CurrentCoins);
        GamesPlayed.Value = number(s.GamesPlayed);
        GamesWon.Value = number(s.GamesWon);
        WinRate.Value = number(s.WinRate) + "%";
        Rank.Value = number(s.Rank);
    }

    public void updatemyProfile()
    {
        profilePic.Sprite = Run.PlayerPicturePath();
        profileBadge.Sprite = PicturePaths.Badge(Run.Data.GetInt(Keys.BadgeNum));
        // The request button belongs to the opponent's card only; updateotherProfile shows it
        // again.
        fbrequestobject.SetActive(false);
        TotalCoins.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.TotalCoins));
        CurrentMoney.Value = Wallet.GetAbreviation(Run.Data.GetInt(Keys.Coins));
        MyName.Value = Run.Data.GetString(Keys.PlayerName, "User");
        int played = Run.Data.GetInt(Keys.GamesPlayed);
        int won = Run.Data.GetInt(Keys.GamesWon);
        GamesPlayed.Value = Plain(played);
        GamesWon.Value = Plain(won);
        Rank.Value = Plain(Run.Data.GetInt(Keys.Rank));
        // Worked out from the two counters on each load, unlike the opponent's rate, which is a
        // stored figure; the text is used as returned, with no "%" added here.
        WinRate.Value = PlayerStats.WinRate(won, played);
        UserProfilePanel.SetActive(true);
    }

    /// <summary>The staged friend request: nothing is sent anywhere.</summary>
    public void sendFbRequest()
    {
        // Switched off before the wait, so a second press cannot queue another toast during those
        // two seconds.
        fbrequestbutton.Interactable = false;
        Element.Run(Sequences.After(RequestSeconds, requestsentToast));
    }

    public void requestsentToast()
    {
        fbrequestLabel.Value = RequestSentLabel;
        Run.Stage.Toasts.ShowLong(RequestSent);
    }

    public void NotOnlineToast() => Run.Stage.Toasts.ShowLong(NotOnline);

    public void CloseProfile() => UserProfilePanel.SetActive(false);

    private static string Plain(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Grouped(int n) => n.ToString("n0", CultureInfo.CurrentCulture);
}
