using Marivel.Engine.UI;

namespace Marivel.Menu.Panels;

/// <summary>
/// What a panel builder hands back: a record of the elements it made, which names the
/// panel itself (the element shown and hidden), so a harness can open it on its own.
/// </summary>
public interface IMenuPanel
{
    Element Panel { get; }
}
