using Marivel.Engine.UI;

namespace Marivel.Shop;

/// <summary>A category's preview panel: the item's pictures, the buy button with its price badge, the apply button.</summary>
public sealed record ShopPreview(Element Panel, IReadOnlyList<Image> Pictures, Element BuyButton, Image BuyIcon, Text PriceText, Element ApplyButton);
