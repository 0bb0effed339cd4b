/*
 * Builds a carousel of sticker tiles, six to a page, with arrows and a page number beneath it.
 * Build works out the page size from the tile size, places each sticker by its number and leaves
 * each tile's parts to a GifDetails, which starts the video when its button is pressed. The
 * ScrollView moves between pages and raises PageChanged, which updates the number.
 */
using System.Globalization;
using System.Numerics;
using Marivel.Content;
using Marivel.Engine.UI;
using Marivel.Online;
using Marivel.Ui;

namespace Marivel.Menu.Panels;

/// <summary>
/// The stickers' unlock tiles, six to a page of a carousel: each shows its sticker, the
/// videos watched out of its price and the button for the next video.
/// </summary>
public sealed record StickerShopPanel(Element Panel, ScrollView Pages, IReadOnlyList<GifDetails> Tiles) : IMenuPanel
{
    /// <summary>
    /// The tile positions in Build are written for exactly three columns and two rows, so changing
    /// these counts means changing that formula too.
    /// </summary>
    public const int Columns = 3;
    public const int Rows = 2;
    public const int PerPage = Columns * Rows;

    private static readonly Vector2 Tile = new(270, 360);
    private const float Gap = 20;

    /// <param name="parent">The element the tiles fill; its size is the area they have.</param>
    /// <param name="reportAchievement">Reports a games-service achievement by name (the menu's hook).</param>
    public static StickerShopPanel Build(Element parent, GameRun run, Action<string> reportAchievement)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(reportAchievement);
        StickerPrices prices = StickerPrices.Load();
        // Gaps count between tiles only: 3 * 270 + 2 * 20 = 850 wide and 2 * 360 + 20 = 740 high.
        float pageWidth = (Columns * Tile.X) + ((Columns - 1) * Gap);
        float pageHeight = (Rows * Tile.Y) + ((Rows - 1) * Gap);

        Element panel = parent.Child("GifPanel");
        panel.Size = new Vector2(pageWidth + 40, pageHeight + 150);
        Element view = panel.Child("GifPages");
        view.Size = new Vector2(pageWidth + 40, pageHeight + 20);
        view.AnchoredPosition = new Vector2(0, 55);
        view.ClipChildren = true;
        // The clear image gives the whole view, gaps included, a surface for drags without showing
        // anything.
        view.Add(new Image { Color = Rgba.Clear });
        Element content = view.Child("GifPagesContent");
        content.Size = view.Size;
        // PageWidth must equal the distance between pages below, which is also view.Size.X (890),
        // or the carousel would stop between two pages.
        ScrollView pages = view.Add(new ScrollView { Content = content, PageWidth = view.Size.X });

        var tiles = new List<GifDetails>();
        // Rounds up so that a part-filled page counts: 13 stickers give 18 / 6 = 3 pages.
        int pageCount = (Stickers.Count + PerPage - 1) / PerPage;
        for (int pageIndex = 0; pageIndex < pageCount; pageIndex++)
        {
            Element page = content.Child("GifPage:" + Number(pageIndex));
            page.Size = new Vector2(pageWidth, pageHeight);
            page.AnchoredPosition = new Vector2(pageIndex * view.Size.X, 0);
            for (int slot = 0; slot < PerPage; slot++)
            {
                // Numbers run on across pages: page 2, slot 1 is sticker 13. The last page may end
                // early, and the break then leaves its remaining slots empty.
                int n = (pageIndex * PerPage) + slot;
                if (n >= Stickers.Count)
                    break;
                // The three columns lie at x = -290, 0 and 290; the first row is at y = 190 and
                // the second at -190.
                var at = new Vector2(((slot % Columns) - 1) * (Tile.X + Gap), (slot / Columns) == 0 ? (Tile.Y + Gap) / 2 : -(Tile.Y + Gap) / 2);
                tiles.Add(BuildTile(page, run, n, prices.Price(n), at, reportAchievement));
            }
        }

        // Under the pages: the page turners and where the player is.
        Text where = UiKit.Label(panel, "GifPageNumber", "1/" + Number(pageCount), 40, new Vector2(200, 60), new Vector2(0, -(pageHeight / 2) - 40), Palette.Cream, bold: true);
        // The page in the event counts from 0 and the label from 1. The label starts at 1 by
        // itself, without waiting for an event.
        pages.PageChanged += p => where.Value = Number(p + 1) + "/" + Number(pageCount);
        // Uses the same arrow picture as the next button, turned by 180 degrees to point back.
        UiKit.RoundButton(panel, "PreviousGifPage", PicturePaths.Arrow, "", 90, new Vector2(-170, -(pageHeight / 2) - 40), pages.Previous).Element.Rotation = 180;
        UiKit.RoundButton(panel, "NextGifPage", PicturePaths.Arrow, "", 90, new Vector2(170, -(pageHeight / 2) - 40), pages.Next);
        return new StickerShopPanel(panel, pages, tiles);
    }

    /// <summary>
    /// Creates the parts first and the GifDetails last, since it takes them all. The watch button
    /// is made in between, so it captures the details variable and does nothing while that is null.
    /// </summary>
    private static GifDetails BuildTile(Element page, GameRun run, int n, int price, Vector2 at, Action<string> report)
    {
        string id = Number(n);
        Element tile = UiKit.Panel(page, "GifDetails:" + id, Palette.Night.WithAlpha(0.75f), Tile, at, corner: 36);
        Image back = tile.Require<Image>();
        back.OutlineColor = Palette.Gold.WithAlpha(0.6f);
        back.OutlineWidth = 4;
        // The tile's background takes no raycasts, so a drag that starts on it can reach the view
        // behind.
        back.RaycastTarget = false;
        UiKit.Picture(tile, "GifTilePicture:" + id, Stickers.FirstPicture(n), new Vector2(170), new Vector2(0, 78));

        // The progress and the watch button.
        Element watch = tile.Child("GifWatch:" + id);
        // Progress and button share the parent watch, so GifDetails can switch them together
        // through WatchPart.
        Element progress = UiKit.Panel(watch, "GifProgress:" + id, Palette.Plum, new Vector2(150, 50), new Vector2(0, -80), corner: 25);
        Text count = UiKit.Label(progress, "GifProgressText:" + id, "", 34, new Vector2(90, 46), new Vector2(20, 0), Palette.Gold, bold: true);
        UiKit.Picture(progress, "GifProgressVideo:" + id, PicturePaths.Video, new Vector2(40), new Vector2(-46, 0));
        GifDetails? details = null;
        UiKit.Button(watch, "WatchVideoNow:" + id, "Watch", new Vector2(210, 64), new Vector2(0, -142), Palette.Green, () => details?.WatchVideoNow());

        // A circle of 180 (corner 90) centred on the 170 wide picture, so it covers the sticker
        // while locked.
        Element locked = UiKit.Panel(tile, "GifTileLock:" + id, Palette.Night.WithAlpha(0.5f), new Vector2(180), new Vector2(0, 78), corner: 90);
        locked.Require<Image>().RaycastTarget = false;
        UiKit.Picture(locked, "GifTileLockIcon:" + id, PicturePaths.StickerLock, new Vector2(80), new Vector2(0, 0));

        // Lies in the same lower area as the watch part, so the two are meant to be shown in turn.
        Element owned = tile.Child("GifUnlocked:" + id);
        owned.AnchoredPosition = new Vector2(0, -110);
        UiKit.Picture(owned, "GifUnlockedTick:" + id, PicturePaths.Tick, new Vector2(50), new Vector2(-82, 0));
        UiKit.Label(owned, "GifUnlockedText:" + id, "Unlocked", 32, new Vector2(150, 50), new Vector2(28, 0), Palette.Green, bold: true).Wrap = false;

        Text name = UiKit.Label(tile, "GifName:" + id, Stickers.AnimationStates[n], 30, new Vector2(250, 40), new Vector2(0, -30), Palette.Cream, bold: true);
        name.Wrap = false;
        details = tile.Add(new GifDetails
        {
            Run = run,
            GifNum = n,
            Price = price,
            ProgressText = count,
            WatchPart = watch,
            LockOverlay = locked,
            UnlockedMark = owned,
            ReportAchievement = report,
        });
        return details;
    }

    /// <summary>
    /// The invariant culture keeps element names and page numbers the same whatever the device's
    /// language.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
