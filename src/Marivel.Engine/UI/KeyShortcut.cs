namespace Marivel.Engine.UI;

/// <summary>
/// Lets a key press the button on its element when no focus ring says otherwise (Space
/// rolls the dice). The key reaches the button only where a tap at its centre would.
/// </summary>
public sealed class KeyShortcut(params NavigationKey[] keys) : Component
{
    private readonly NavigationKey[] keys = keys ?? throw new ArgumentNullException(nameof(keys));

    public bool Answers(NavigationKey key) => Array.IndexOf(keys, key) >= 0;
}
