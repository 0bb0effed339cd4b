/*
 * Builds the opponent search screen and wires it to the PlayerFinder that runs it. Build creates a
 * card with the two players, the search picture and the pot, then a separate coin layer under
 * root, and passes these to the finder in one initializer. The names, pictures and texts set here
 * are starting values, and the finder holds the references it needs to change them. The returned
 * record gives the caller the layer and the finder.
 */
using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The opponent search: both players, the pot and the coins that fly into it.</summary>
public sealed record FinderPanel(Element Panel, PlayerFinder Finder) : IMenuPanel
{
    /// <param name="cover">The cover the search closes behind on its way to the match.</param>
    /// <param name="holdsBack">
    /// Whether the back key is kept here: from the moment a stake is paid the search leads
    /// only into the match.
    /// </param>
    public static FinderPanel Build(Element root, GameRun run, Element cover, Func<bool> holdsBack)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        Element layer = UiKit.Layer(root, "OnlinePlayerFinderPanel", LauncherScene.PanelLayer, dim: 0.6f);
        // The condition is passed as a delegate and not as a value, so the answer can change once
        // a stake has been paid.
        layer.Add(new BackKeyHandler(holdsBack));
        Element card = UiKit.Card(layer, "FinderCard", new Vector2(980, 1300), new Vector2(0, -60));
        Text title = UiKit.Label(card, "FinderTitle", PlayerFinder.Searching, 62, new Vector2(900, 100), new Vector2(0, 540), Palette.Gold, bold: true);
        title.Wrap = false;

        Image me = UiKit.Portrait(card, "myAvatar", 250, new Vector2(-250, 190));
        Text myName = UiKit.Label(card, "MyName", PlayerFinder.NoName, 48, new Vector2(380, 70), new Vector2(-250, -20), bold: true);
        myName.Wrap = false;
        myName.MinFontSize = 28;

        UiKit.Picture(card, "Versus", PicturePaths.Versus, new Vector2(200, 200), new Vector2(0, 190));

        Element radar = UiKit.Picture(card, "SearchAnim", PicturePaths.Search, new Vector2(330, 330), new Vector2(250, 190));
        radar.Add(new Spin { DegreesPerSecond = -160 });
        // Shares the radar's centre at (250, 190) and is created after it. The finder receives
        // both, as OtherAvatar and SearchAnim.
        Image other = UiKit.Portrait(card, "OtherAvatar", 250, new Vector2(250, 190));
        // The reel is a child of the portrait and has the same size of 250, so it lies over the
        // picture and belongs to it when the portrait moves.
        Element reel = other.Element.Child("ScrollAnimation");
        reel.Size = new Vector2(250);
        Image reelFace = reel.Add(new Image { RaycastTarget = false, Shape = ImageShape.Ellipse, PreserveAspect = true, Sprite = "" });
        reel.Add(new PortraitReel { Run = run, Picture = reelFace });
        Text otherName = UiKit.Label(card, "OtherName", "", 48, new Vector2(380, 70), new Vector2(250, -20), bold: true);
        otherName.Wrap = false;
        otherName.MinFontSize = 28;
        Element badgeHolder = UiKit.Picture(card, "OtherAvatarBadge", "", new Vector2(110, 110), new Vector2(350, 95));
        Image badge = badgeHolder.Require<Image>();

        Element pot = UiKit.Panel(card, "PotBox", Palette.Night.WithAlpha(0.6f), new Vector2(520, 230), new Vector2(0, -230), corner: 50);
        pot.Require<Image>().OutlineColor = Palette.Gold;
        pot.Require<Image>().OutlineWidth = 5;
        UiKit.Label(pot, "PotCaption", "Prize Pot", 44, new Vector2(480, 60), new Vector2(0, 65), Palette.Cream);
        UiKit.Picture(pot, "PotCoin", PicturePaths.Coin, new Vector2(100, 100), new Vector2(-150, -30));
        Text amount = UiKit.Label(pot, "BetAmoutn", "", 96, new Vector2(300, 120), new Vector2(50, -30), Palette.Gold, bold: true);
        amount.Wrap = false;
        UiKit.Label(card, "FinderNote", "Stakes are paid: the match starts as soon as a player is found.", 34, new Vector2(880, 100), new Vector2(0, -480), Palette.Cream.WithAlpha(0.8f));

        // The coins hang from root on their own sort layer and not from the card, which is the
        // finder's ShakeTarget. The element is stretched over the whole root, so it ignores input
        // to leave the controls beneath it usable.
        Element flights = root.Child("FinderCoinFlights");
        flights.SortOrder = LauncherScene.FlightLayer;
        flights.IgnoresInput = true;
        flights.Stretch();
        // The points follow root's layout and not the card's, so the card's offset of -60 is
        // already included: the pot at y -230 gives the target -290, and the portrait at 190 lies
        // at 130, with the coins starting 60 below its centre. Moving the card, the portraits or
        // the pot means changing the points of both animations.
        var mine = new CoinAnimation(flights.Child("MyCoinAnim"), root, run.Platform.Random)
        {
            StartPoint = new Vector2(-250, 70),
            TargetPoint = new Vector2(-50, -290),
        };
        var theirs = new CoinAnimation(flights.Child("OtherCoinAnim"), root, run.Platform.Random)
        {
            StartPoint = new Vector2(250, 70),
            TargetPoint = new Vector2(-50, -290),
        };
        // Added last because its initializer needs the finished elements and both coin animations.
        PlayerFinder finder = layer.Add(new PlayerFinder
        {
            Run = run,
            Host = root,
            ShakeTarget = card,
            Cover = cover,
            MyCoinAnim = mine,
            OtherCoinAnim = theirs,
            myAvatar = me,
            MyName = myName,
            OtherAvatar = other,
            OtherAvatarBadge = badge,
            SearchAnim = radar,
            ScrollAnimation = reel,
            BetAmoutn = amount,
            StatusText = title,
            OtherName = otherName,
        });
        return new FinderPanel(layer, finder);
    }
}
