using System.Globalization;
using Marivel.Core;
using Marivel.Engine.Scenes;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>
/// Shows the player's theme behind the splash and opens the main menu as soon as it has
/// loaded far enough; there is no minimum display time.
/// </summary>
public sealed class LoadSceneAsynSplash : Behaviour
{
    public const string ThemePrefix = PicturePaths.ThemePrefix;
    public const float ActivateAbove = 0.89f;

    public required GameRun Run { get; init; }
    public required Image Background { get; init; }

    protected override void OnEnable()
    {
        Ads.AdsManager.Instance?.HideAllBanners();
        Ads.AdsManager.Instance?.ShowAdaptiveBannerTop(120);
    }

    protected override void OnDisable()
    {
        Ads.AdsManager.Instance?.HideAdaptiveBannerTop();
        Ads.AdsManager.Instance?.HideBannerTop();
        Ads.AdsManager.Instance?.HideRectangleBanner();
    }

    protected override void Start()
    {
        Background.Sprite = ThemePrefix + Run.Data.GetInt(Keys.BgNum).ToString(CultureInfo.InvariantCulture);
        Element.Run(LoadMenu());
    }

    private IEnumerator<Wait> LoadMenu() => Stage.Scenes.LoadActivatingPast(Scenes.Launcher, ActivateAbove);
}
