/*
 * Builds the online play screen: a mode row, a colour row and a carousel with one page for each
 * entry of OnlineCards.Table. The mode and colour components sit on the layer, where the button
 * callbacks look them up at click time. A page's play button passes its card's label to placeBet,
 * and a CityDataOnline on the page receives its price, player range and texts.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Engine.UI;
using Marivel.Ludo;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>Play online: the mode, the colour and the carousel of the entry-fee cards.</summary>
public sealed record OnlineCardsPanel(Element Panel, ScrollView Carousel, IReadOnlyList<Button> Buttons) : IMenuPanel
{
    /// <param name="placeBet">Pays the stake of the card with this label and starts the search.</param>
    /// <param name="close">Back to the menu from this panel.</param>
    public static OnlineCardsPanel Build(Element root, GameRun run, Action<string> placeBet, Action<Element> close)
    {
        ArgumentNullException.ThrowIfNull(placeBet);
        var (layer, card) = PanelParts.Screen(root, "OnlinePlaceBetPanel", "Play Online", new Vector2(1000, 1560), new Vector2(0, -90), close);
        // Renamed only after Screen has used the first name, so the close button is still called
        // "ClosePanel:OnlinePlaceBetPanel".
        layer.Name = Launcher.OnlineBetPanel;
        PanelParts.ModeRow(layer, card, 620, run);
        // The rings must exist before the component that holds them, so the callback finds the
        // component when clicked instead of capturing it.
        Element[] rings = PanelParts.ColourRow(card, 440, i => layer.Get<ColorSelectPanel>()!.selectColor(i));
        layer.Add(new ColorSelectPanel { Run = run, pins = rings });

        PanelParts.Heading(card, "TableHeading", "Pick a table", 272);
        Element view = card.Child("sp");
        view.Size = new Vector2(940, 900);
        view.AnchoredPosition = new Vector2(0, -235);
        // Neighbouring pages lie beside the current one inside the content, and clipping hides
        // them.
        view.ClipChildren = true;
        view.Add(new Image { Color = Rgba.Clear });
        Element content = view.Child("Content");
        content.Size = new Vector2(940, 900);
        // PageWidth must equal the step between pages below, or the carousel would stop between
        // cards.
        ScrollView carousel = view.Add(new ScrollView { Content = content, PageWidth = 940 });
        var list = new List<Button>();
        foreach (OnlineCards.Card c in OnlineCards.Table)
        {
            string index = c.Index.ToString(CultureInfo.InvariantCulture);
            Element page = content.Child("Card:" + index);
            page.Size = new Vector2(620, 820);
            // Placed by the card's own index, not by loop order: index 2 sits at 1880.
            page.AnchoredPosition = new Vector2(c.Index * 940, 0);
            page.Add(new Image { Sprite = PicturePaths.MenuCardPrefix + index, RaycastTarget = false });
            UiKit.Label(page, "PrizeCaption", "PRIZE POOL", 34, new Vector2(560, 50), new Vector2(0, 355), Palette.Cream.WithAlpha(0.85f), bold: true);
            Text label = UiKit.Label(page, "PotLabel", c.Label, 120, new Vector2(560, 140), new Vector2(0, 270), Palette.Gold, bold: true);
            label.Wrap = false;
            Text prize = UiKit.Label(page, "priceText", "", 40, new Vector2(560, 56), new Vector2(0, 190), Palette.Cream);
            Text entry = UiKit.Label(page, "EntryFeeText", "", 44, new Vector2(560, 60), new Vector2(0, -175), bold: true);
            Text players = UiKit.Label(page, "OnlinePlayersText", "", 36, new Vector2(560, 50), new Vector2(0, -228), Palette.Gem);
            Button play = UiKit.Button(page, "BetPlacedNFindPlayerPanel:" + c.Label, "PLAY", new Vector2(400, 116), new Vector2(0, -325), Palette.Green, () => placeBet(c.Label));
            list.Add(play);
            // Lobbies of the richer tables are quieter.
            int floor = Math.Max(400, 24000 / (c.Index + 1));
            page.Add(new CityDataOnline
            {
                Run = run,
                price = c.Fee * 2,
                MinimumPlayrs = floor,
                MaximumPlayrs = floor * 3,
                priceText = prize,
                EntryFeeText = entry,
                OnlinePlayersText = players,
            });
        }
        // The same arrow picture turned round. Both arrows belong to the card, not the content, so
        // they stay put while the pages move.
        UiKit.RoundButton(card, "PreviousCard", PicturePaths.Arrow, "", 110, new Vector2(-420, -235), carousel.Previous).Element.Rotation = 180;
        UiKit.RoundButton(card, "NextCard", PicturePaths.Arrow, "", 110, new Vector2(420, -235), carousel.Next);
        return new OnlineCardsPanel(layer, carousel, list);
    }
}
