/*
 * Builds the list of tournaments from the table that TournamentContent loads. Build places one
 * tile per entry and wires its press to openTile; Tile makes the elements and the TournamentButton
 * that carries the entry's values. The prize, fee and player labels start blank and are handed to
 * that controller. The returned list keeps the order of the table, so a tile's position, its index
 * in the list and the number in its element name all agree.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Content;
using Marivel.Engine.UI;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>The list of tournaments ("TournamentSelectionPanel"): a tile each, with its prize, fee and players.</summary>
public sealed record TournamentTilesPanel(Element Panel, IReadOnlyList<TournamentButton> Tiles) : IMenuPanel
{
    /// <summary>
    /// Used for the tile's own height as well as for the spacing in Build, so the two cannot drift
    /// apart.
    /// </summary>
    public const float TileHeight = 330;

    /// <param name="openTile">A tile was chosen: remember its prize and open its join panel.</param>
    /// <param name="close">The close button and the back key: back to the main menu.</param>
    public static TournamentTilesPanel Build(Element root, GameRun run, Action<TournamentButton> openTile, Action close)
    {
        ArgumentNullException.ThrowIfNull(openTile);
        ArgumentNullException.ThrowIfNull(close);
        const string name = "TournamentSelectionPanel";
        var (layer, card) = UiKit.Screen(root, name, "Tournaments", new Vector2(1000, 1640), new Vector2(0, -60), LauncherScene.PanelLayer, "ClosePanel:" + name, close);
        Text note = UiKit.Label(card, "TournamentsNote", "Eight players, one winner takes the prize", 38, new Vector2(900, 60), new Vector2(0, 680), Palette.Cream.WithAlpha(0.85f));
        note.Wrap = false;
        note.MinFontSize = 26;

        IReadOnlyList<TournamentTile> table = TournamentContent.Load().tiles;
        var tiles = new List<TournamentButton>(table.Count);
        // Centre of the first tile: 620 is its upper edge, so 620 - 165 = 455.
        float top = 620 - (TileHeight / 2);
        // Centres step down by 330 + 36 = 366: 455, 89, -277, -643. The fourth tile ends at -808,
        // just inside the card's lower edge at -820; a fifth would fall outside, as nothing here
        // scrolls. An empty table gives a panel without tiles.
        for (int i = 0; i < table.Count; i++)
        {
            TournamentButton tile = Tile(card, run, i, table[i], new Vector2(0, top - (i * (TileHeight + 36))));
            // The variable is declared inside the loop, so each handler keeps its own tile; one
            // declared outside would make every press open the last.
            tile.Element.Require<Button>().Clicked += () => openTile(tile);
            tiles.Add(tile);
        }
        return new TournamentTilesPanel(layer, tiles);
    }

    private static TournamentButton Tile(Element card, GameRun run, int index, TournamentTile values, Vector2 at)
    {
        // The invariant culture keeps the element names the same on every device, whatever its
        // number format.
        string n = index.ToString(CultureInfo.InvariantCulture);
        Element tile = UiKit.Panel(card, "OpenTournamentScreen:" + n, Palette.Plum, new Vector2(900, TileHeight), at, corner: 44);
        Image back = tile.Require<Image>();
        back.GradientBottom = Palette.Night;
        back.OutlineColor = Palette.GoldDeep;
        back.OutlineWidth = 5;
        // Build fetches this button with Require to attach the press, so it has to be on the
        // tile's own element.
        tile.Add(new Button());

        UiKit.Picture(tile, "Trophy", PicturePaths.Trophy, new Vector2(190, 190), new Vector2(-330, 30));
        Text caption = UiKit.Label(tile, "PrizeCaption", "WIN", 34, new Vector2(420, 48), new Vector2(40, 110), Palette.Cream.WithAlpha(0.8f), bold: true);
        caption.Alignment = TextAlign.Left;
        UiKit.Picture(tile, "PrizeCoin", PicturePaths.Coin, new Vector2(70, 70), new Vector2(-130, 45));
        Text prize = UiKit.Label(tile, "Prize", "", 76, new Vector2(420, 90), new Vector2(140, 45), Palette.Gold, bold: true);
        prize.Alignment = TextAlign.Left;
        prize.Wrap = false;
        prize.MinFontSize = 40;

        Element fee = UiKit.Panel(tile, "EntryPill", Palette.PillBack, new Vector2(350, 76), new Vector2(-45, -60), corner: 38);
        // The pill lies on top of the tile, and as a raycast target it could take presses meant
        // for the tile's button. The players pill is treated the same way.
        fee.Require<Image>().RaycastTarget = false;
        Text feeCaption = UiKit.Label(fee, "EntryCaption", "Entry", 30, new Vector2(110, 60), new Vector2(-110, 0), Palette.Cream.WithAlpha(0.8f));
        feeCaption.Wrap = false;
        UiKit.Picture(fee, "EntryCoin", PicturePaths.Coin, new Vector2(44, 44), new Vector2(-35, 0));
        Text entry = UiKit.Label(fee, "EntryFees", "", 38, new Vector2(160, 60), new Vector2(88, 0), bold: true);
        entry.Alignment = TextAlign.Left;
        entry.Wrap = false;
        entry.MinFontSize = 24;

        Element crowd = UiKit.Panel(tile, "PlayersPill", Palette.PillBack, new Vector2(250, 76), new Vector2(280, -60), corner: 38);
        crowd.Require<Image>().RaycastTarget = false;
        UiKit.Picture(crowd, "PlayersIcon", PicturePaths.Profile, new Vector2(48, 48), new Vector2(-85, 0));
        Text players = UiKit.Label(crowd, "Players", "", 36, new Vector2(160, 60), new Vector2(30, 0), Palette.Gem, bold: true);
        players.Wrap = false;

        Text online = UiKit.Label(tile, "PlayersCaption", "playing now", 26, new Vector2(250, 36), new Vector2(280, -122), Palette.Cream.WithAlpha(0.7f));
        online.Wrap = false;

        // Starts with an empty action because its real handler belongs to the controller, which is
        // made below and attached once it exists.
        Button rules = UiKit.Button(tile, "ComingSoonToast:" + n, "Rules", new Vector2(150, 64), new Vector2(340, 110), Palette.Blue, () => { });
        // Takes the entry's numbers and the labels together, so openTile receives a tile that
        // already knows its prize and player limits.
        TournamentButton controller = tile.Add(new TournamentButton
        {
            Run = run,
            TotalPrize = values.TotalPrize,
            MinPlayers = values.MinPlayers,
            MaxPlayrs = values.MaxPlayrs,
            Prize = prize,
            Players = players,
            EntryFees = entry,
        });
        rules.Clicked += controller.ComingSoonToast;
        return controller;
    }
}
