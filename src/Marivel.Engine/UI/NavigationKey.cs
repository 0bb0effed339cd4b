namespace Marivel.Engine.UI;

/// <summary>The keys that play the game without a mouse (text keys go to a focused field instead).</summary>
public enum NavigationKey
{
    Tab,
    ShiftTab,
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    One,
    Two,
    Three,
    Four,
}
