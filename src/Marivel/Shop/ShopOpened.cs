using Marivel.Engine.UI;

namespace Marivel.Shop;

/// <summary>Each time the shop opens: the badges are brought up to date and the first category shows.</summary>
public sealed class ShopOpened : Behaviour
{
    public required ShopHandler Shop { get; init; }

    public required IReadOnlyList<Element> Panels { get; init; }

    protected override void OnEnable()
    {
        Shop.LoadBadgesforAvatars();
        foreach (Element panel in Panels)
            panel.SetActive(false);
        if (Panels.Count > 0)
            Panels[0].SetActive(true);
    }
}
