using System.Text;

namespace Marivel.Engine.UI;

/// <summary>
/// A one-line text entry. Typed text is cut at <see cref="MaxLength"/> UTF-16 units,
/// never inside a surrogate pair, and control characters are dropped.
/// </summary>
public sealed class InputField : Component
{
    private string value = "";
    private string valueAtFocus = "";

    /// <summary>0 means no limit.</summary>
    public int MaxLength { get; set; }

    public string Value
    {
        get => value;
        set
        {
            string next = Limit(Clean(value ?? ""));
            if (next == this.value)
                return;
            this.value = next;
            MarkDrawnChanged();
            Refresh();
            ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>The text that shows the value (may be absent).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the value is empty (may be absent).</summary>
    public Text? Placeholder { get; set; }

    public bool Interactable { get; set; } = true;
    public bool IsFocused { get; private set; }

    public event Action<string>? ValueChanged;

    /// <summary>Editing ended: Enter, a press elsewhere, or the field hidden.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submit;

    public void Focus()
    {
        if (!Interactable || IsFocused)
            return;
        IsFocused = true;
        valueAtFocus = value;
        Refresh();
    }

    /// <summary>
    /// Drops what was typed since the field took focus and ends the edit with the value
    /// it had before (the way Escape leaves a field).
    /// </summary>
    public void CancelEdit()
    {
        if (!IsFocused)
            return;
        Value = valueAtFocus;
        Unfocus();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        Refresh();
        EndEdit?.Invoke(value);
    }

    public void Type(string typed)
    {
        ArgumentNullException.ThrowIfNull(typed);
        if (!IsFocused)
            return;
        Value = value + typed;
    }

    public void Backspace()
    {
        if (!IsFocused || value.Length == 0)
            return;
        int cut = value.Length - 1;
        if (cut > 0 && char.IsLowSurrogate(value[cut]) && char.IsHighSurrogate(value[cut - 1]))
            cut--;
        Value = value[..cut];
    }

    public void PressEnter()
    {
        if (!IsFocused)
            return;
        Submit?.Invoke(value);
        Unfocus();
    }

    internal void Refresh()
    {
        if (TextComponent is not null)
            TextComponent.Value = value;
        if (Placeholder is not null && Placeholder.IsAttached)
            Placeholder.Element.SetActive(value.Length == 0 && !IsFocused);
    }

    private static string Clean(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (Rune r in text.EnumerateRunes())
        {
            if (!Rune.IsControl(r))
                sb.Append(r.ToString());
        }
        return sb.ToString();
    }

    private string Limit(string text)
    {
        if (MaxLength <= 0 || text.Length <= MaxLength)
            return text;
        int length = 0;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (length + r.Utf16SequenceLength > MaxLength)
                break;
            length += r.Utf16SequenceLength;
        }
        return text[..length];
    }
}
