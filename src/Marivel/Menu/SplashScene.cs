/*
 * Creates the run's ads manager and background audio, then puts the backdrop, theme image, logo
 * and loading label under the scene's root. Two behaviours take over from there: SplashLogo cycles
 * the label's text, and LoadSceneAsynSplash is given the run and the theme image.
 */
using System.Numerics;
using Marivel.Engine.Scenes;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>Builds the loading screen.</summary>
public static class SplashScene
{
    public static void Build(GameRun run, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(scene);
        Element root = scene.Root;
        Ads.AdsManager.Create(run);
        Audio.AudioSourceBackground.Create(run);
        UiKit.Fill(root, "Backdrop", Palette.Dusk, Palette.Night);
        Element theme = root.Child("BgImage");
        theme.Stretch();
        Image themeImage = theme.Add(new Image { RaycastTarget = false });

        Element logo = root.Child("Logo");
        logo.Size = new Vector2(900, 420);
        logo.AnchoredPosition = new Vector2(0, 220);
        UiKit.Picture(logo, "Title", PicturePaths.Logo, new Vector2(900, 300), new Vector2(0, 60));
        UiKit.Label(logo, "Tagline", "Ludo · Snakes & Ladders · Lucky games", 44, new Vector2(900, 80), new Vector2(0, -110), Palette.Cream);

        Text loading = UiKit.Label(root, "LoadingText", Texts.LoadingFrames[0], 60, new Vector2(600, 100), color: Palette.Cream);
        UiKit.Anchor(loading.Element, 0.5f, 0f);
        loading.Element.AnchoredPosition = new Vector2(0, 240);
        // Left alignment keeps the start of the text in place while SplashLogo swaps in its
        // frames. The size and position set next are the ones that stay: 300 by 100 at (20, 240).
        loading.Alignment = TextAlign.Left;
        loading.Element.Size = new Vector2(300, 100);
        loading.Element.AnchoredPosition = new Vector2(20, 240);

        loading.Element.Add(new SplashLogo { LoadingText = loading });
        root.Add(new LoadSceneAsynSplash { Run = run, Background = themeImage });
    }
}
