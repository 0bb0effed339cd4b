/*
 * Decides what greets the player when the main menu appears. MainMenuBanner acts only the first
 * time it is enabled: it starts WelcomeScreen if that was not shown before, otherwise it may open
 * the daily reward, and either way it then asks for an interstitial.
 */
using System.Numerics;
using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>The one-time welcome: slides in, greets the player by name, slides away.</summary>
public sealed class WelcomeScreen : Behaviour
{
    public static readonly Vector2 OnScreen = Vector2.Zero;
    public static readonly Vector2 Away = new(0, 1524);
    public const float SlideSeconds = 1f;

    public required GameRun Run { get; init; }
    public required Text Greeting { get; init; }

    public void ShowWelcomeScreen()
    {
        if (Run.Data.GetInt(Keys.WelcomeScreenShowed) != 0)
        {
            Element.SetActive(false);
            return;
        }
        Element.SetActive(true);
        Element.MoveTo(OnScreen, SlideSeconds, Ease.InOutBack);
        // Stored as the slide starts, so a welcome cut short still counts as shown.
        Run.Data.SetInt(Keys.WelcomeScreenShowed, 1);
        Element.Run(Greet());
    }

    /// <summary>
    /// The name appears at 0.2 s, the slide out starts at 5.2 s and the element hides at 6.2 s. The
    /// last wait equals SlideSeconds; a longer slide needs a longer wait or it is cut off.
    /// </summary>
    private IEnumerator<Wait> Greet()
    {
        yield return Wait.Seconds(0.2f);
        Greeting.Value = "Welcome " + Run.Data.GetString(Keys.PlayerName, "");
        yield return Wait.Seconds(5f);
        Element.MoveTo(Away, SlideSeconds, Ease.InOutBack);
        yield return Wait.Seconds(1f);
        Element.SetActive(false);
    }
}

/// <summary>What the main menu does on arrival: welcome or daily reward, then an interstitial.</summary>
public sealed class MainMenuBanner : Behaviour
{
    public required GameRun Run { get; init; }
    public required WelcomeScreen Welcome { get; init; }

    /// <summary>Opens the seven-day reward panel (none until that panel exists).</summary>
    public Action? OpenDailyReward { get; init; }

    private bool arrived;

    protected override void OnEnable()
    {
        if (arrived)
            return;
        arrived = true;
        // ShowWelcomeScreen sets this key to 1, so the else is what keeps the reward from opening
        // on the same arrival.
        if (Run.Data.GetInt(Keys.WelcomeScreenShowed) == 0)
            Welcome.ShowWelcomeScreen();
        else if (Run.Data.GetInt(Keys.FirstTimeReward) != 1)
            OpenDailyReward?.Invoke();
        Run.AdsManager?.Showinterstitial();
    }

    protected override void OnDisable() => Run.AdsManager?.HideBannerTop();
}
