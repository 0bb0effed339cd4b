using Marivel.Engine.UI;

namespace Marivel.Engine.Scenes;

/// <summary>A loaded screen: its name and the root of its element tree.</summary>
public sealed class Scene
{
    internal Scene(string name, Element root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }
    public Element Root { get; }
    public bool IsLoaded => !Root.IsDestroyed;
}
