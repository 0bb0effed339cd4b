using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>Builds the main menu screen.</summary>
public static class LauncherScene
{
    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        Element backdrop = UiKit.Fill(root, "Backdrop", Palette.Plum, Palette.Night);
        Element theme = backdrop.Child("BgImage");
        theme.Stretch();
        theme.Add(new Image
        {
            RaycastTarget = false,
            Sprite = "shop/Themes/Selected/" + run.Data.GetInt(Core.Keys.BgNum).ToString(System.Globalization.CultureInfo.InvariantCulture),
        });

        Element top = root.Child("TopBar");
        top.AnchorMin = new Vector2(0, 1);
        top.AnchorMax = new Vector2(1, 1);
        top.Pivot = new Vector2(0.5f, 1);
        top.Size = new Vector2(0, 170);
        top.Add(new Image { Color = Palette.Night, GradientBottom = Palette.Plum, RaycastTarget = false });

        Text coins = Pill(top, "CoinPill", "shop/coin", Palette.Gold, new Vector2(-120, -85), "PlayerCoins");
        Text gems = Pill(top, "GemPill", "shop/gem", Palette.Gem, new Vector2(270, -85), "PlayerGemsMenu");

        Element rankBadge = UiKit.Panel(top, "RankBadge", Palette.Dusk, new Vector2(130, 130), new Vector2(460, -85), corner: 65);
        UiKit.Anchor(rankBadge, 0, 1);
        rankBadge.AnchoredPosition = new Vector2(90, -85);
        rankBadge.Require<Image>().Shape = ImageShape.Ellipse;
        rankBadge.Require<Image>().OutlineColor = Palette.Gold;
        rankBadge.Require<Image>().OutlineWidth = 6;
        UiKit.Label(rankBadge, "RankCaption", "RANK", 26, new Vector2(130, 40), new Vector2(0, 32), Palette.Gold, bold: true);
        Text rank = UiKit.Label(rankBadge, "PlayerRank", "1", 52, new Vector2(130, 70), new Vector2(0, -12), bold: true);

        Element title = root.Child("Modeselectpanel");
        title.Size = new Vector2(1000, 600);
        title.AnchoredPosition = new Vector2(0, 260);
        UiKit.Label(title, "Title", "MARIVEL", 170, new Vector2(1000, 220), new Vector2(0, 90), Palette.Gold, bold: true);
        UiKit.Label(title, "Subtitle", "Choose a match", 52, new Vector2(1000, 80), new Vector2(0, -70), Palette.Cream);

        (string Name, string Caption, Ludo.MatchKind Kind, int Sides, Rgba Color)[] matches =
        [
            ("StartMatch:computer", "Play the computer", Ludo.MatchKind.Computer, 2, Palette.Green),
            ("StartMatch:online", "Play online · 500", Ludo.MatchKind.Online, 2, Palette.Blue),
            ("StartMatch:pass2", "Pass and play · 2", Ludo.MatchKind.PassAndPlay, 2, Palette.GoldDeep),
            ("StartMatch:pass3", "Pass and play · 3", Ludo.MatchKind.PassAndPlay, 3, Palette.GoldDeep),
            ("StartMatch:pass4", "Pass and play · 4", Ludo.MatchKind.PassAndPlay, 4, Palette.GoldDeep),
        ];
        for (int i = 0; i < matches.Length; i++)
        {
            var m = matches[i];
            UiKit.Button(root, m.Name, m.Caption, new Vector2(720, 130), new Vector2(0, -60 - (i * 165)), m.Color,
                () => Ludo.MatchStarter.Start(run, m.Kind, m.Sides));
        }

        root.Add(new Launcher
        {
            Run = run,
            PlayerCoins = coins,
            PlayerGemsMenu = gems,
            PlayerRank = rank,
        });
    }

    private static Text Pill(Element parent, string name, string icon, Rgba accent, Vector2 position, string textName)
    {
        Element pill = UiKit.Panel(parent, name, Palette.Night, new Vector2(330, 96), position, corner: 48);
        UiKit.Anchor(pill, 0.5f, 1);
        pill.Require<Image>().OutlineColor = accent;
        pill.Require<Image>().OutlineWidth = 4;
        Element iconBack = UiKit.Panel(pill, name + "Icon", accent, new Vector2(84, 84), new Vector2(-115, 0), corner: 42);
        iconBack.Require<Image>().Shape = ImageShape.Ellipse;
        iconBack.Require<Image>().GradientBottom = accent.Multiply(0.7f);
        UiKit.Picture(iconBack, name + "Sprite", icon, new Vector2(70, 70));
        Text value = UiKit.Label(pill, textName, "0.0", 52, new Vector2(220, 90), new Vector2(40, 0), bold: true);
        return value;
    }
}
