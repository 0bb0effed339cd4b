/*
 * Lays out the opponent search: two portraits with names, the prize pot and a back button on one
 * card. The texts, pictures and reel made here are handed to an OnlineMatchMaking on the stretched
 * panel, which fills them in, times the search and loads the online game. The back button and the
 * back key share one way out to the Snakes menu, but the key first asks the search whether it may
 * still be left.
 */
using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Snakes;

/// <summary>"Online joiningLobby": the search for an opponent, then the online game.</summary>
public static class JoiningLobbyScene
{
    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        SnakesMenuKit.Backdrop(root);
        UiKit.Picture(root, "Logo", PicturePaths.SnakesLogo, new Vector2(700, 270), new Vector2(0, 700));

        Element panel = root.Child("OnlineMatchMaking");
        panel.Stretch();
        // This card is also the ShakeTarget, so portraits, pot and title shake together while the
        // backdrop and logo, which hang on the root, keep still.
        Element card = UiKit.Card(panel, "MatchMakingCard", new Vector2(980, 1100), new Vector2(0, -80));
        Text title = UiKit.Label(card, "SearchTitle", OnlineMatchMaking.Searching, 60, new Vector2(900, 100), new Vector2(0, 440), Palette.Gold, bold: true);
        title.Wrap = false;

        Image me = UiKit.Portrait(card, "MyProfileSprite", 250, new Vector2(-250, 150));
        Text myName = UiKit.Label(card, "MyPlayerName", "", 48, new Vector2(380, 70), new Vector2(-250, -60), bold: true);
        myName.Wrap = false;
        myName.MinFontSize = 28;
        UiKit.Picture(card, "Versus", PicturePaths.Versus, new Vector2(190), new Vector2(0, 150));
        Image other = UiKit.Portrait(card, "OtherProfileSprite", 250, new Vector2(250, 150));
        // Child of the opponent's portrait and of the same 250 size, so it covers that picture
        // while the search runs. OnlineMatchMaking switches it off when an opponent is found,
        // which uncovers the portrait.
        Element reel = other.Element.Child("ScrollAnimation");
        reel.Size = new Vector2(250);
        Image reelFace = reel.Add(new Image { RaycastTarget = false, Shape = ImageShape.Ellipse, PreserveAspect = true, Sprite = "" });
        reel.Add(new PortraitReel { Run = run, Picture = reelFace });
        Text otherName = UiKit.Label(card, "OtherPlayerName", "", 48, new Vector2(380, 70), new Vector2(250, -60), bold: true);
        otherName.Wrap = false;
        otherName.MinFontSize = 28;

        Element pot = UiKit.Panel(card, "PotBox", Palette.Night.WithAlpha(0.6f), new Vector2(520, 220), new Vector2(0, -250), corner: 50);
        pot.Require<Image>().OutlineColor = Palette.Gold;
        pot.Require<Image>().OutlineWidth = 5;
        UiKit.Label(pot, "PotCaption", "Prize Pot", 44, new Vector2(480, 60), new Vector2(0, 62));
        UiKit.Picture(pot, "PotCoin", PicturePaths.Coin, new Vector2(96), new Vector2(-170, -30));
        // Left empty here; the search writes the stored total bet into it when it is enabled.
        Text reward = UiKit.Label(pot, "rewardMoney", "", 84, new Vector2(330, 110), new Vector2(50, -30), Palette.Gold, bold: true);
        reward.Wrap = false;
        reward.MinFontSize = 40;

        void Leave() => run.Stage.Scenes.Load(Scenes.SnakesMainMenu);
        Button back = UiKit.Button(card, "backBtn", "Back", new Vector2(360, 120), new Vector2(0, -440), Palette.Red, Leave);
        // Added after the whole card is built, since its required members are the elements made
        // above.
        var search = panel.Add(new OnlineMatchMaking
        {
            Run = run,
            MyProfileSprite = me,
            OtherProfileSprite = other,
            OtherPlayerName = otherName,
            MyPlayerName = myName,
            rewardMoney = reward,
            ScrollAnimation = reel,
            backBtn = back.Element,
            ShakeTarget = card,
            StatusText = title,
        });
        // Once the opponent is found the search only leads on, so the key is kept and ignored.
        panel.Add(new BackKeyHandler(() =>
        {
            // CanLeave follows the back button's visibility. The search hides that button after 5
            // seconds, so in the last second before the game loads the key does nothing.
            if (search.CanLeave)
                Leave();
            return true;
        }));
    }
}
