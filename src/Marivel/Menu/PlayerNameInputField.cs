using Marivel.Core;
using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>The name-entry panel of the guest login.</summary>
public sealed class PlayerNameInputField : Behaviour
{
    public const int NameLength = 20;
    public const string EnterYourName = "Please Enter Your Name";
    public const float ToastSeconds = 2f;
    public const string NameLimitReached = "That's the longest a name can be";

    public required GameRun Run { get; init; }
    public required InputField Field { get; init; }

    /// <summary>The panel shown once a name is stored (mode selection).</summary>
    public Element? NextPanel { get; init; }

    /// <summary>Shown while the name is as long as the field lets it be, so a cut-off name does not look like a stuck key.</summary>
    public Text? LimitNote { get; init; }

    private bool filled;

    protected override void OnEnable()
    {
        if (!filled)
        {
            filled = true;
            Field.MaxLength = NameLength;
            Field.EndEdit += SetPlayerName;
            // Enter in the field is the confirm button.
            Field.Submit += _ => setname();
            Field.ValueChanged += ShowLimit;
            if (Run.Data.HasKey(Keys.PlayerName))
                Field.Value = Run.Data.GetString(Keys.PlayerName);
            ShowLimit(Field.Value);
        }
        Run.AdsManager?.ShowAdaptiveBannerTop(90);
    }

    protected override void OnDisable()
    {
        Run.AdsManager?.HideAdaptiveBannerTop();
        Run.AdsManager?.HideBannerTop();
    }

    private void ShowLimit(string value)
    {
        if (LimitNote is { IsAttached: true })
            LimitNote.Element.SetActive(value.Length >= NameLength);
    }

    /// <summary>The field's edit ended: a name that is there is kept.</summary>
    public void SetPlayerName(string value)
    {
        if (!string.IsNullOrEmpty(value))
            Run.Data.SetString(Keys.PlayerName, value);
    }

    /// <summary>
    /// Leaving the panel by the back key is not a confirmation: what was typed is dropped
    /// before the panel hides, or the edit that ends with it would keep the name.
    /// </summary>
    public void DropEdit() => Field.CancelEdit();

    /// <summary>The confirm button.</summary>
    public void setname()
    {
        string name = Field.Value;
        if (name.Length > 0)
        {
            // Stored as typed: the field's own limit is the only one.
            Run.Data.SetString(Keys.PlayerName, name);
            Element.SetActive(false);
            NextPanel?.SetActive(true);
            return;
        }
        if (Run.Data.GetInt(Keys.PlayerVibration) == 1)
            Run.Platform.Vibration.Refuse();
        Run.Stage.Toasts.Show(EnterYourName, ToastSeconds, ToastPosition.Bottom);
    }
}
