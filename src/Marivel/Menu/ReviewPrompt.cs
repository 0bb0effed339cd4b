using System.Globalization;
using System.Numerics;
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.Tweening;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Menu;

/// <summary>
/// The desktop's review flow: the game's own rating card over the menu. Like a store's
/// flow it decides for itself whether to appear: never once the player has rated, and
/// at most once a run.
/// </summary>
public sealed class ReviewPrompt : Behaviour, IReviewFlow
{
    /// <summary>Above the menu's cover and welcome, under the coin flights.</summary>
    public const int ReviewLayer = 58;

    public const string Title = "Enjoying Marivel?";
    public const string Message = "Tell other players what you think: a rating in the store takes a moment.";
    public const string MenuClosed = "the menu has closed";
    public const int StarCount = 5;

    public required GameRun Run { get; init; }
    public required Element ReviewPanel { get; init; }
    public required Element ReviewCard { get; init; }
    public required IReadOnlyList<Image> Stars { get; init; }

    private readonly HashSet<int> handedOut = [];
    private Action? whenClosed;
    private int requests;

    public bool IsShowing => ReviewPanel.ActiveInHierarchy;

    /// <summary>Builds the hidden card on the menu's root and the prompt that shows it.</summary>
    public static ReviewPrompt Build(Element root, GameRun run)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(run);
        ReviewPrompt? prompt = null;
        ReviewPrompt P() => prompt ?? throw new InvalidOperationException("The review prompt is not built yet.");

        // The back key closes the card before the menu under it sees the press.
        Element panel = UiKit.Layer(root, "ReviewPanel", ReviewLayer, onBack: () => P().Later());
        Element card = UiKit.Card(panel, "ReviewCard", new Vector2(880, 800), Vector2.Zero);
        UiKit.Label(card, "ReviewTitle", Title, 72, new Vector2(800, 110), new Vector2(0, 290), Palette.Gold, bold: true);
        var stars = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            string name = "Stars:" + i.ToString(CultureInfo.InvariantCulture);
            stars[i] = UiKit.Picture(card, name, PicturePaths.Star, new Vector2(120), new Vector2((i - 2) * 140, 140)).Require<Image>();
        }
        UiKit.Label(card, "ReviewMessage", Message, 40, new Vector2(760, 130), new Vector2(0, -10));
        UiKit.Button(card, "RateNow", "Rate Now", new Vector2(560, 130), new Vector2(0, -180), Palette.Green, () => P().RateNow());
        UiKit.Button(card, "Later", "Later", new Vector2(560, 110), new Vector2(0, -320), Palette.Blue, () => P().Later());

        prompt = root.Add(new ReviewPrompt { Run = run, ReviewPanel = panel, ReviewCard = card, Stars = stars });
        return prompt;
    }

    public void RequestReviewFlow(Action<ReviewRequest> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        int number = ++requests;
        // Answered a frame later, as a store's request would be.
        Run.Stage.MainThread.Post(() =>
        {
            if (Element.IsDestroyed)
            {
                completed(new ReviewRequest(null, MenuClosed));
                return;
            }
            handedOut.Add(number);
            completed(new ReviewRequest(new ReviewInfo(number), null));
        });
    }

    public void LaunchReviewFlow(ReviewInfo info, Action? completed = null)
    {
        ArgumentNullException.ThrowIfNull(info);
        ShownThisRun shown = Run.Shared<ShownThisRun>();
        bool show = handedOut.Remove(info.RequestNumber) && !Element.IsDestroyed && !IsShowing
            && !shown.Value && !Run.Data.IsSet(Keys.Reviewdone);
        if (!show)
        {
            completed?.Invoke();
            return;
        }
        shown.Value = true;
        whenClosed = completed;
        ReviewPanel.SetActive(true);
        ReviewCard.Scale = new Vector2(0.8f);
        ReviewCard.ScaleTo(1f, 0.25f, Ease.OutBack);
    }

    /// <summary>Opens the store page; the card stays up when that failed, so the player can try again or choose later.</summary>
    public void RateNow()
    {
        AudioManager.PlayEffect(Run, AudioManager.ButtonClip);
        MenuLinks.Rateus(Run);
        if (Run.Data.IsSet(Keys.Reviewdone))
            Close();
    }

    public void Later()
    {
        AudioManager.PlayEffect(Run, AudioManager.ButtonClip);
        Close();
    }

    private void Close()
    {
        ReviewPanel.SetActive(false);
        Action? done = whenClosed;
        whenClosed = null;
        done?.Invoke();
    }

    // Leaving the menu ends a flow still shown.
    protected override void OnDestroy()
    {
        Action? done = whenClosed;
        whenClosed = null;
        done?.Invoke();
    }

    private sealed class ShownThisRun
    {
        public bool Value { get; set; }
    }
}
