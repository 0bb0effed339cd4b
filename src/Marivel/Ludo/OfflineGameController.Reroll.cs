using Marivel.Core;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

// The paid reroll of online matches: after each of the player's rolls a short window
// offers to throw the roll away for gems, at a price that rises through the match.
public sealed partial class OfflineGameController
{
    public const string NotEnoughGems = "Not Enough Gems";
    public const float RerollTick = 0.025f;
    public const float RerollTickSeconds = 0.007f;

    public Image? RerollTimerImage { get; init; }
    public Element? RerollTimerObject { get; init; }
    public Button? RerollTimerButton { get; init; }
    public Text? Totalgems { get; init; }
    public Text? gemsToDeductText { get; init; }

    /// <summary>The holder of the gem counter, shown only while rerolls are on offer.</summary>
    public Element? GemCounter { get; init; }

    /// <summary>The price counter: −2 at the start of a match, +1 for each reroll bought.</summary>
    public int gemToDeduct { get; set; }

    /// <summary>What the next reroll costs: 2 gems for the first three, then one more each time.</summary>
    public int NextRerollPrice => gemToDeduct <= 0 ? 2 : gemToDeduct + 2;

    private void SetUpReroll(bool available)
    {
        // The price starts over even when rerolls are off: the settings may turn them on mid-match.
        gemToDeduct = -2;
        if (available)
        {
            if (gemsToDeductText is not null)
                gemsToDeductText.Value = "2";
            RefreshGems();
        }
        GemCounter?.SetActive(available);
        RerollTimerObject?.SetActive(false);
        if (RerollTimerButton is not null)
        {
            RerollTimerButton.Element.SetActive(available);
            RerollTimerButton.Interactable = false;
        }
    }

    private bool RerollOffered(int val) =>
        val == 0 && isOnlinneMode && Run.Data.GetInt(Keys.UndoButton) == 1
        && Run.Data.GetInt(Keys.Gems) >= NextRerollPrice && RerollTimerButton is not null;

    private void OpenRerollWindow(int val)
    {
        RerollTimerObject?.SetActive(true);
        RerollTimerButton!.Interactable = true;
        StopDiceandShowResultReroll(val, steps);
    }

    public void StopDiceandShowResultReroll(int val, int rolled) => Element.Run(ShowResultThenWindow(val, rolled));

    private IEnumerator<Wait> ShowResultThenWindow(int val, int rolled)
    {
        RefreshGems();
        yield return Wait.Seconds(ResultSeconds);
        DiceViews[val].ShowFace(FaceSkin(), rolled);
        yield return Wait.For(RerollTimer(val, rolled));
    }

    /// <summary>The window: its ring drains in 40 ticks; when it runs out the roll stands.</summary>
    public IEnumerator<Wait> RerollTimer(int val, int rolled)
    {
        RefreshGems();
        if (RerollTimerImage is not null)
            RerollTimerImage.FillAmount = 1f;
        // Counted in whole ticks, so float sums cannot add a 41st; the last tick waits too.
        float fill;
        int tick = 0;
        do
        {
            tick++;
            fill = (float)Math.Max(0.0, 1.0 - (tick * (double)RerollTick));
            if (RerollTimerImage is not null)
                RerollTimerImage.FillAmount = fill;
            yield return Wait.Seconds(RerollTickSeconds);
        }
        while (fill > 1e-6f);
        CloseRerollWindow(val, rolled);
    }

    /// <summary>The reroll button: pays the price and throws again.</summary>
    public void RerollDice(int val)
    {
        if (val is < 0 or > 3 || Ads.GameFinished)
            return;
        int price = NextRerollPrice;
        if (Run.Data.GetInt(Keys.Gems) < price)
        {
            Run.Stage.Toasts.ShowLong(NotEnoughGems);
            CloseRerollWindow(val, steps);
            return;
        }
        Wallet.Debit(Run.Data, Keys.Gems, price);
        if (gemsToDeductText is not null)
            gemsToDeductText.Value = price.ToString(System.Globalization.CultureInfo.CurrentCulture);
        RefreshGems();
        gemToDeduct++;

        Throw(val);
        if (RerollOffered(val))
            OpenRerollWindow(val);
        else
            CloseRerollWindow(val, steps);
    }

    private void CloseRerollWindow(int val, int rolled)
    {
        if (RerollTimerButton is not null)
            RerollTimerButton.Interactable = false;
        StopDiceandShowResult(val, rolled);
        RerollTimerObject?.SetActive(false);
    }

    private void RefreshGems()
    {
        if (Totalgems is not null)
            Totalgems.Value = GemText();
    }
}
