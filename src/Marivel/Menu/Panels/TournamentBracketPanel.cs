/*
 * Builds the tournament bracket as one tree of elements and hands the parts whose content changes
 * to a TournamentUsers controller. Build places everything at fixed offsets from the card's
 * centre, with y pointing up. Card makes a match and calls Slot for its two sides, while RankPill
 * serves both the slots and the winner's box. No tournament state is read here; GameRun is only
 * passed on to the controller. Quarter-finals, semi-finals and final share the same helpers, so a
 * change in Card or Slot shows in every round.
 */
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The bracket ("TournamentUsersPanel"): seven match cards, the winner and the ticker.</summary>
public sealed record TournamentBracketPanel(Element Panel, TournamentUsers Users, Marquee Ticker) : IMenuPanel
{
    /// <summary>
    /// Stands in the number label from the moment the panel is built until that label gets another
    /// text; the controller holds the label as TournamnetNum.
    /// </summary>
    public const string LayoutNumber = "Tournament #1";
    public const string LayoutWinner = "To be decided";

    /// <summary>
    /// Cards at x -252 and 252 are 504 apart, which leaves 14 between them and 23 to each edge of
    /// the 1040 wide panel card. The quarter-final rows at y 492 and 216 also leave 14, so a larger
    /// size needs new positions in Build.
    /// </summary>
    private static readonly Vector2 CardSize = new(490, 262);

    /// <param name="close">The close button and the back key: back to the list of tournaments.</param>
    public static TournamentBracketPanel Build(Element root, GameRun run, Action close)
    {
        // Checked before any element is made, so a missing action leaves root untouched.
        ArgumentNullException.ThrowIfNull(close);
        const string name = "TournamentUsersPanel";
        // Sorted between the tournament list at PanelLayer and the join panel at PanelLayer + 2.
        var (layer, card) = UiKit.Screen(root, name, "Tournament", new Vector2(1040, 1820), new Vector2(0, -40), LauncherScene.PanelLayer + 1, "ClosePanel:" + name, close, dim: 0.8f);

        Text number = UiKit.Label(card, "TournamnetNum", LayoutNumber, 46, new Vector2(760, 64), new Vector2(0, 780), Palette.Cream, bold: true);
        number.Wrap = false;
        number.MinFontSize = 28;
        Marquee ticker = BuildTicker(card);

        Heading(card, "QuarterFinals", "Quarter-finals", 640);
        TournamentPlayerData q1 = Card(card, "QuaterFinal1", new Vector2(-252, 492), quarter: true);
        TournamentPlayerData q2 = Card(card, "QuaterFinal2", new Vector2(252, 492), quarter: true);
        TournamentPlayerData q3 = Card(card, "QuaterFinal3", new Vector2(-252, 216), quarter: true);
        TournamentPlayerData q4 = Card(card, "QuaterFinal4", new Vector2(252, 216), quarter: true);
        Heading(card, "SemiFinals", "Semi-finals", 58);
        TournamentPlayerData s1 = Card(card, "SemiFinal1", new Vector2(-252, -90), quarter: false);
        TournamentPlayerData s2 = Card(card, "SemiFinal2", new Vector2(252, -90), quarter: false);
        Heading(card, "FinalHeading", "Final", -250);
        TournamentPlayerData final = Card(card, "Final", new Vector2(0, -398), quarter: false);

        Element winner = UiKit.Panel(card, "Winner", Palette.Night.WithAlpha(0.75f), new Vector2(960, 250), new Vector2(0, -700), corner: 40);
        Image winnerBack = winner.Require<Image>();
        winnerBack.OutlineColor = Palette.Gold;
        winnerBack.OutlineWidth = 6;
        UiKit.Picture(winner, "WinnerTrophy", PicturePaths.Trophy, new Vector2(170, 170), new Vector2(-370, 0));
        Image profile = UiKit.Portrait(winner, "WinnerProfile", 160, new Vector2(-170, 0));
        // A child of the portrait, so the offset counts from the portrait's centre: 62 + 35 = 97
        // against a half width of 80, which lets the badge jut out 17 at the lower right and move
        // with the picture.
        Element badge = UiKit.Picture(profile.Element, "WinnerBadge", "", new Vector2(70, 70), new Vector2(62, -62));
        Text caption = UiKit.Label(winner, "WinnerCaption", "WINNER", 32, new Vector2(500, 44), new Vector2(200, 82), Palette.Gold, bold: true);
        caption.Alignment = TextAlign.Left;
        Text winnerName = UiKit.Label(winner, "WinnerName", LayoutWinner, 52, new Vector2(500, 70), new Vector2(200, 28), bold: true);
        winnerName.Alignment = TextAlign.Left;
        winnerName.Wrap = false;
        winnerName.MinFontSize = 30;
        (Element winnerRank, Text winnerRankText) = RankPill(winner, "WinnerRank", new Vector2(-5, -45), 36);
        // Hides the number too, as the text is a child of the pill. Build does not turn it on
        // again; that is left to the holder of WinnerRank.
        winnerRank.SetActive(false);
        UiKit.Picture(winner, "WinnerCoin", PicturePaths.Coin, new Vector2(56, 56), new Vector2(105, -45));
        // The box runs from x 140 to 440 and the coin ends at 133, so left alignment keeps a short
        // amount right beside its coin.
        Text amount = UiKit.Label(winner, "WinnerAmount", "", 44, new Vector2(300, 60), new Vector2(290, -45), Palette.Gold, bold: true);
        amount.Alignment = TextAlign.Left;
        amount.Wrap = false;
        amount.MinFontSize = 26;

        // Comes last because the initialiser takes finished elements. The controller sits on the
        // layer, while each match's own controller sits on its card.
        TournamentUsers users = layer.Add(new TournamentUsers
        {
            Run = run,
            TournamnetNum = number,
            QuaterFinal1 = q1,
            QuaterFinal2 = q2,
            QuaterFinal3 = q3,
            QuaterFinal4 = q4,
            SemiFinal1 = s1,
            SemiFinal2 = s2,
            Final = final,
            WinnerProfile = profile,
            WinnerBadge = badge.Require<Image>(),
            WinnerName = winnerName,
            WinnerRank = winnerRank,
            WinnerRankText = winnerRankText,
            WinnerAmount = amount,
        });
        return new TournamentBracketPanel(layer, users, ticker);
    }

    /// <summary>
    /// Makes a 960 wide window and a 4700 wide line inside it. Marquee gets both, and since the
    /// Text sits on the Content element itself, moving Content moves the words.
    /// </summary>
    private static Marquee BuildTicker(Element card)
    {
        Element strip = UiKit.Panel(card, "myScrollRect", Palette.PillBack, new Vector2(960, 68), new Vector2(0, 710), corner: 34);
        strip.Require<Image>().RaycastTarget = false;
        // The line is almost five times as wide as the strip; without clipping it would be drawn
        // far beyond the panel.
        strip.ClipChildren = true;
        Element line = strip.Child("MarqueContent");
        line.Size = new Vector2(4700, 68);
        Text text = line.Add(new Text { FontSize = 40, Color = Palette.Gold, Bold = true, Wrap = false, Alignment = TextAlign.Left });
        // Replaces the name MarqueContent, so a lookup by name has to use this one.
        line.Name = "MarqueText";
        return strip.Add(new Marquee { myScrollRect = strip, Content = line, MarqueText = text });
    }

    private static void Heading(Element card, string name, string value, float y)
    {
        Text t = UiKit.Label(card, name, value, 36, new Vector2(600, 50), new Vector2(0, y), Palette.Gem, bold: true);
        t.Wrap = false;
    }

    /// <summary>
    /// Makes one match, with a Slot 125 to either side of the centre. The returned controller is
    /// attached to the card's own element and carries every reference that the slots handed back.
    /// </summary>
    private static TournamentPlayerData Card(Element parent, string name, Vector2 at, bool quarter)
    {
        Element card = UiKit.Panel(parent, name, Palette.Plum, CardSize, at, corner: 34);
        Image back = card.Require<Image>();
        back.GradientBottom = Palette.Dusk;
        back.OutlineColor = Palette.GoldDeep.WithAlpha(0.8f);
        back.OutlineWidth = 4;
        back.RaycastTarget = false;
        Text status = UiKit.Label(card, "GameStatus", "", 30, new Vector2(400, 44), new Vector2(0, 102), Palette.Gold, bold: true);
        status.Wrap = false;
        Text versus = UiKit.Label(card, "Versus", "VS", 40, new Vector2(80, 60), new Vector2(0, 18), Palette.Cream.WithAlpha(0.7f), bold: true);
        versus.Wrap = false;
        var first = Slot(card, "FirstPlayer", -125, quarter);
        var second = Slot(card, "SecondPlayer", 125, quarter);
        return card.Add(new TournamentPlayerData
        {
            GameStatus = status,
            FirstPlayerName = first.Name,
            SecondPlayerName = second.Name,
            FirstPlayerRank = first.Rank,
            SecondPlayerRank = second.Rank,
            FirstPlayerRankText = first.RankText,
            SecondPlayerRankText = second.RankText,
            FirstPlayerBadge = first.Badge,
            SecondPlayerBadge = second.Badge,
            FirstPlayerProfile = first.Profile,
            SecondPlayerProfile = second.Profile,
            FirstPlayerWon = first.Won,
            SecondPlayerWon = second.Won,
            FirstPlayerSearching = first.Searching,
            SecondPlayerSearching = second.Searching,
            IsQuarterfinal = quarter,
        });
    }

    /// <summary>
    /// Lays out one side of a match around x. The sides are shifted copies, not mirror images: the
    /// rank pill is at x - 62, so at -187 for the first player and 63 for the second. The prefix
    /// keeps the element names of the two sides apart within the card.
    /// </summary>
    private static (Image Profile, Image Badge, Text Name, Element Rank, Text RankText, Element Won, Element? Searching) Slot(Element card, string prefix, float x, bool quarter)
    {
        Image profile = UiKit.Portrait(card, prefix + "Profile", 104, new Vector2(x, 20));
        // Top right: the bottom is where a winner's ribbon goes.
        Element badge = UiKit.Picture(profile.Element, prefix + "Badge", "", new Vector2(50, 50), new Vector2(46, 40));
        Element? searching = null;
        // Semi-final and final slots get no searching mark and return null for it, so code that
        // reads FirstPlayerSearching or SecondPlayerSearching must allow for null.
        if (quarter)
        {
            searching = UiKit.Picture(profile.Element, prefix + "Searching", PicturePaths.Search, new Vector2(80, 80));
            searching.SetActive(false);
        }
        // At x -125 and 125 the 230 wide boxes each end 10 short of the card's middle, which keeps
        // two long names apart.
        Text name = UiKit.Label(card, prefix + "Name", "", 30, new Vector2(230, 44), new Vector2(x, -78), bold: true);
        name.Wrap = false;
        name.MinFontSize = 20;
        (Element rank, Text rankText) = RankPill(card, prefix + "Rank", new Vector2(x - 62, 66), 26);
        rank.SetActive(false);
        // Reaches from y -51 to -1 and so overlaps the foot of the portrait, which ends at -32.
        Element won = UiKit.Picture(card, prefix + "Won", PicturePaths.Won, new Vector2(150, 50), new Vector2(x, -26));
        won.SetActive(false);
        return (profile, badge.Require<Image>(), name, rank, rankText, won, searching);
    }

    /// <summary>
    /// Every measure follows from the font size: 26 gives a pill of 62.4 by 39 with corners of
    /// 19.5, and 36 gives 86.4 by 54 with corners of 27. The corner is half the height, so the ends
    /// stay round at any size.
    /// </summary>
    private static (Element Pill, Text Value) RankPill(Element parent, string name, Vector2 at, float size)
    {
        Element pill = UiKit.Panel(parent, name, Palette.GoldDeep, new Vector2(size * 2.4f, size * 1.5f), at, corner: size * 0.75f);
        Image back = pill.Require<Image>();
        back.OutlineColor = Palette.Cream;
        back.OutlineWidth = 3;
        back.RaycastTarget = false;
        Text value = UiKit.Label(pill, name + "Text", "", size, pill.Size, bold: true);
        value.Wrap = false;
        value.MinFontSize = size * 0.6f;
        return (pill, value);
    }
}
