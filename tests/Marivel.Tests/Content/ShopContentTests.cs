/*
 * Checks the shop's item tiles and avatar offers, both as shipped and when the content is broken.
 * Load supplies the real content, which is compared with the ranges in ShopCategory, the avatar
 * count and the key table. Parse gets short JSON texts, each with a fault, and must throw with a
 * message that contains the reason.
 */
using System.Text;
using Marivel.Content;
using Marivel.Core;
using Marivel.Shop;

namespace Marivel.Tests.Content;

public class ShopContentTests
{
    private static MemoryStream Json(string text) => new MemoryStream(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Valid entries for the categories other than themes, so a case can spoil themes alone. Dice
    /// items count from 1, which is why their tile is 1 and not 0. It must stay a constant, as the
    /// attributes below join it into their arguments.
    /// </summary>
    private const string Sections = """
        "boards": { "tiles": [0] }, "pawns": { "tiles": [0] }, "badges": { "tiles": [0] }, "dice": { "tiles": [1] }
        """;

    [Fact]
    public void The_shop_offers_every_item_once_with_the_free_defaults_owned_and_a_few_gem_items_per_category()
    {
        ShopItems items = ShopItems.Load();
        foreach (ShopCategory category in ShopCategory.All)
        {
            IReadOnlyList<ShopTile> tiles = items.Tiles(category);
            // Sorting lets the shop show its tiles in any order, while a gap or a repeat still
            // breaks the match. With a first item of 1 and 16 items the expected run is 1 to 16.
            Assert.Equal(Enumerable.Range(category.First, category.Count), tiles.Select(t => t.Index).Order());
            // Exactly one tile per category is owned from the start, and it must be the category's
            // first item.
            Assert.Equal([category.First], tiles.Where(t => t.Unlocked).Select(t => t.Index));
            Assert.InRange(tiles.Count(t => t.UnlockFromGem), 1, 3);
            // A gem item is never the free default.
            Assert.DoesNotContain(tiles, t => t.UnlockFromGem && t.Unlocked);
        }
    }

    [Fact]
    public void Every_avatar_is_offered_once_under_a_key_of_its_own_that_no_other_key_uses()
    {
        IReadOnlyList<AvatarOffer> offers = AvatarOffers.Load().All;
        // No sorting here, unlike the tiles: avatars must be listed in number order from 0 without
        // gaps.
        Assert.Equal(Enumerable.Range(0, Ui.PicturePaths.AvatarCount), offers.Select(o => o.number));
        Assert.Equal(offers.Count, offers.Select(o => o.PlayerprefsValue).Distinct().Count());
        Assert.All(offers, o =>
        {
            Assert.InRange(o.price, 1, 100);
            // Find returning null means the key table does not know the key, so owning an avatar
            // can't collide with another saved value.
            Assert.Null(KeyTable.Find(o.PlayerprefsValue));
        });
    }

    /// <summary>
    /// Themes run from 0 to 15, so 16 is one too many. A gem price for item 3 fails because just 0
    /// and 1 are tiles, and the whole number 0 is refused as a price just like the text "ten". The
    /// row with dice tile 0 writes out all the sections, since Sections holds a valid dice entry.
    /// </summary>
    [Theory]
    [InlineData("[]", "top level")]
    [InlineData("{" + Sections + "}", "\"themes\" is missing")]
    [InlineData("{\"themes\": {\"tiles\": []}, " + Sections + "}", "offers no tiles")]
    [InlineData("{\"themes\": {\"tiles\": [0, 16]}, " + Sections + "}", "not an item from 0 to 15")]
    [InlineData("{\"themes\": {\"tiles\": [2, 2]}, " + Sections + "}", "twice")]
    [InlineData("{\"themes\": {\"tiles\": [0, 1], \"gemPrices\": {\"3\": 5}}, " + Sections + "}", "not one of its tiles")]
    [InlineData("{\"themes\": {\"tiles\": [0, 1], \"gemPrices\": {\"1\": 0}}, " + Sections + "}", "not a price")]
    [InlineData("{\"themes\": {\"tiles\": [0, 1], \"gemPrices\": {\"1\": \"ten\"}}, " + Sections + "}", "not a price")]
    [InlineData("{\"themes\": {\"tiles\": [0], \"unlocked\": [1.5]}, " + Sections + "}", "not an item")]
    [InlineData("{\"themes\": {\"tiles\": [0]}, \"boards\": { \"tiles\": [0] }, \"pawns\": { \"tiles\": [0] }, \"badges\": { \"tiles\": [0] }, \"dice\": { \"tiles\": [0] }}", "not an item from 1 to 16")]
    [InlineData("{ not json", "not valid JSON")]
    public void Shop_content_that_does_not_fit_the_categories_is_refused_with_the_reason(string json, string reason)
    {
        var e = Assert.Throws<InvalidOperationException>(() => ShopItems.Parse(Json(json)));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.Contains(ShopItems.ResourceName, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The last two rows separate the two kinds of duplicate: the same avatar number under
    /// different keys, and different avatars under one key.
    /// </summary>
    [Theory]
    [InlineData("{}", "missing")]
    [InlineData("{\"avatars\": []}", "no avatar")]
    [InlineData("{\"avatars\": [{\"number\": 24, \"price\": 5, \"key\": \"A1\"}]}", "\"number\"")]
    [InlineData("{\"avatars\": [{\"number\": 1, \"price\": -1, \"key\": \"A1\"}]}", "\"price\"")]
    [InlineData("{\"avatars\": [{\"number\": 1, \"price\": 5, \"key\": \"\"}]}", "ownership key")]
    [InlineData("{\"avatars\": [{\"number\": 1, \"price\": 5, \"key\": \"Coins=1\"}]}", "ownership key")]
    [InlineData("{\"avatars\": [{\"number\": 1, \"price\": 5, \"key\": \"A1\"}, {\"number\": 1, \"price\": 5, \"key\": \"A2\"}]}", "offered twice")]
    [InlineData("{\"avatars\": [{\"number\": 1, \"price\": 5, \"key\": \"A1\"}, {\"number\": 2, \"price\": 5, \"key\": \"A1\"}]}", "share an ownership key")]
    public void Avatar_content_with_a_bad_entry_is_refused_with_the_reason(string json, string reason)
    {
        var e = Assert.Throws<InvalidOperationException>(() => AvatarOffers.Parse(Json(json)));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
