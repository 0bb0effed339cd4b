/*
 * Assembles the profile card's widgets in one pass and hands them to a UserProfilegamplay
 * behaviour on a child of the root, which then handles closing, friend requests and loading a
 * seat's profile. The value texts are passed on by position, so the captions, the names from
 * RowName and the indices in the initializer must keep one order. Seat clicks are wired last, once
 * the behaviour exists.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Online;

/// <summary>
/// Builds the match screen's profile card and makes the seat pictures open it. The card
/// closes by its button and by the back key, which then does nothing else.
/// </summary>
public static class MatchProfilePanel
{
    // Over the board and the chat, under the finish and pause panels.
    public const int Layer = 25;

    private static readonly string[] Rows = ["Total Coins", "Current Coins", "Games Played", "Games Won", "Win Rate", "Rank"];

    /// <param name="seats">The four seat pictures, seat 1 first.</param>
    public static UserProfilegamplay Build(Element root, GameRun run, OfflineGameController engine, IReadOnlyList<Element> seats)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(seats);
        // Starts as null so that the close and friend-request lambdas can capture the variable
        // before the behaviour is created; they read it on each click, and do nothing while it is
        // still null.
        UserProfilegamplay? profile = null;
        (Element layer, Element card) = UiKit.Screen(root, "UserProfilePanel", "Profile", new Vector2(900, 1180), new Vector2(0, 0), Layer, "ClosePanel:UserProfilePanel", () => profile?.CloseProfile(), dim: 0.7f);
        Image picture = UiKit.Portrait(card, "profilePic", 260, new Vector2(0, 330));
        Image badge = UiKit.Picture(card, "profileBadge", "", new Vector2(110, 110), new Vector2(110, 230)).Require<Image>();
        Text name = UiKit.Label(card, "MyName", "", 58, new Vector2(780, 80), new Vector2(0, 140), bold: true);
        name.Wrap = false;
        name.MinFontSize = 30;
        var values = new Text[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            // Rows 76 high at a step of 88 leave a gap of 12. Row 0 sits at 50 and row 5 at -390;
            // a seventh at -478 would overlap the request button at -505.
            float y = 50 - (i * 88);
            Element row = UiKit.Panel(card, "ProfileRow:" + i.ToString(CultureInfo.InvariantCulture), Palette.Night.WithAlpha(0.55f), new Vector2(760, 76), new Vector2(0, y), corner: 38);
            Text caption = UiKit.Label(row, "ProfileCaption:" + i.ToString(CultureInfo.InvariantCulture), Rows[i], 36, new Vector2(400, 66), new Vector2(-160, 0), Palette.Cream.WithAlpha(0.85f));
            caption.Alignment = TextAlign.Left;
            values[i] = UiKit.Label(row, RowName(i), "", 40, new Vector2(300, 66), new Vector2(200, 0), Palette.Gold, bold: true);
            values[i].Alignment = TextAlign.Right;
            values[i].Wrap = false;
        }
        Element request = card.Child("fbrequestobject");
        request.AnchoredPosition = new Vector2(0, -505);
        Button send = UiKit.Button(request, "sendFbRequest", "Add Friend", new Vector2(480, 120), Vector2.Zero, Palette.Blue, () => profile?.sendFbRequest());
        // The lookup relies on the label being named after its button, so renaming the button
        // means changing this string too.
        Text label = send.Element.Find("sendFbRequest Label")!.Require<Text>();

        profile = root.Child("UserProfilegamplay").Add(new UserProfilegamplay
        {
            Run = run,
            offlineGameController = engine,
            UserProfilePanel = layer,
            fbrequestobject = request,
            fbrequestbutton = send,
            fbrequestLabel = label,
            profilePic = picture,
            profileBadge = badge,
            MyName = name,
            TotalCoins = values[0],
            CurrentMoney = values[1],
            GamesPlayed = values[2],
            GamesWon = values[3],
            WinRate = values[4],
            Rank = values[5],
        });
        for (int i = 0; i < seats.Count; i++)
        {
            // A copy for each pass: the lambdas would otherwise share i and, with four seats, all
            // load seat 5 after the loop.
            int seat = i + 1;
            (seats[i].Get<Button>() ?? seats[i].Add(new Button())).Clicked += () => profile.LoadProfile(seat);
        }
        return profile;
    }

    /// <summary>
    /// Element names differ from captions: row 1 shows "Current Coins" but is named "CurrentMoney".
    /// Index 5 takes the default arm.
    /// </summary>
    private static string RowName(int i) => i switch
    {
        0 => "TotalCoins",
        1 => "CurrentMoney",
        2 => "GamesPlayed",
        3 => "GamesWon",
        4 => "WinRate",
        _ => "Rank",
    };
}
