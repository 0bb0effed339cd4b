using System.Globalization;
using System.Numerics;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The menu's loading cover ("splashscreen"): the theme, the logo and the cycling loading text.</summary>
public sealed record CoverPanel(Element Panel) : IMenuPanel
{
    /// <summary>The theme picture under the logo; a theme applied in the shop changes it too.</summary>
    public const string ThemeName = "CoverTheme";

    public static CoverPanel Build(Element root, GameRun run)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        Element cover = UiKit.Fill(root, "splashscreen", Palette.Dusk, Palette.Night);
        cover.SortOrder = LauncherScene.CoverLayer;
        // What is under the cover waits for it: the back key does nothing while it is up.
        cover.Add(BackKeyHandler.Swallow());
        Element theme = cover.Child(ThemeName);
        theme.Stretch();
        theme.Add(new Image { RaycastTarget = false, Sprite = LoadSceneAsynSplash.ThemePrefix + run.Data.GetInt(Keys.BgNum).ToString(CultureInfo.InvariantCulture), Color = Rgba.White.WithAlpha(0.55f) });
        UiKit.Picture(cover, "CoverLogo", PicturePaths.Logo, new Vector2(900, 300), new Vector2(0, 240));
        Element spinner = UiKit.Picture(cover, "CoverSpinner", PicturePaths.GoldenDie, new Vector2(130, 130), new Vector2(0, -160));
        spinner.Add(new Spin { DegreesPerSecond = 200 });
        Text loading = UiKit.Label(cover, "LoadingText", Texts.LoadingFrames[0], 60, new Vector2(300, 100), new Vector2(20, -330), Palette.Cream);
        loading.Alignment = TextAlign.Left;
        loading.Element.Add(new SplashLogo { LoadingText = loading });
        return new CoverPanel(cover);
    }
}
