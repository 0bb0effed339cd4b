/*
 * Checks that the art catalogue and the table of picture paths agree, and that the paths the
 * game's screens ask for have a family to draw them. Some tests go through lists of paths, others
 * run the game and let Collect gather the sprites on the element tree. A family is tested from
 * three sides that must match: the paths it lists, the sizes it reports and the answer of
 * ArtCatalog.FamilyOf. The last tests pin the numbers ArtRandom yields for a given seed text.
 */
using Marivel.Desktop.Art;
using Marivel.Ludo;
using Marivel.Ui;

namespace Marivel.Tests.Art;

public class ArtCatalogTests
{
    /// <summary>
    /// Spells the paths out by hand instead of taking them from PicturePaths, so a renamed or
    /// shortened table fails here. Dice skins count from 1 and everything else from 0. Combined
    /// ranges multiply: 22 pawn designs in 4 colours give 88 paths, 16 dice skins with 6 faces give
    /// 96.
    /// </summary>
    public static IEnumerable<object[]> NamedPaths()
    {
        IEnumerable<string> paths =
        [
            .. Enumerable.Range(0, 12).Select(i => $"shop/Boards/Boards/{i}"),
            .. Enumerable.Range(0, 16).Select(i => $"shop/Themes/Selected/{i}"),
            .. Enumerable.Range(0, 28).Select(i => $"shop/Badges/{i}"),
            .. Enumerable.Range(0, 240).Select(i => $"Profile_images/{i}"),
            "Profile_images/user",
            .. Enumerable.Range(0, 20).Select(i => $"Avatars/{i}"),
            .. Enumerable.Range(1, 16).Select(i => $"DiceMainFace{i}"),
            .. Enumerable.Range(1, 16).SelectMany(i => Enumerable.Range(0, 6).Select(v => $"DiceFaces{i}/{v}")),
            .. Enumerable.Range(0, 6).Select(i => $"DiceSides/{i}"),
            .. Enumerable.Range(0, 22).SelectMany(d => Enumerable.Range(0, 4).Select(c => $"Pawns/{d}/{c}")),
            "shop/coin", "shop/gem", "shop/Tick",
        ];
        return paths.Select(p => new object[] { p });
    }

    [Theory]
    [MemberData(nameof(NamedPaths))]
    public void Every_picture_the_game_loads_has_a_family(string path)
    {
        // Finding the family is not enough: it must also list the path and report a size, with
        // both sides from 16 to 2048 inclusive.
        IArtFamily? family = ArtCatalog.FamilyOf(path);
        Assert.NotNull(family);
        Assert.Contains(path, family.Paths);
        var (w, h) = family.SizeOf(path)!.Value;
        Assert.InRange(w, 16, 2048);
        Assert.InRange(h, 16, 2048);
    }

    [Fact]
    public void Every_picture_of_the_loading_screen_and_the_menu_has_a_family()
    {
        var game = new Marivel.Harness.GameHarness();
        game.Data.SetString(Marivel.Core.Keys.PlayerName, "Ana");
        game.Start();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // Taken before any frame is advanced, to catch the loading screen; the second call comes
        // after the scene check has proved that the menu is up.
        Collect(game, missing);
        game.Frames(10);
        Assert.Equal(Marivel.Scenes.Launcher, game.ActiveScene);
        Collect(game, missing);
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(MatchKind.Computer, 2)]
    [InlineData(MatchKind.Online, 2)]
    [InlineData(MatchKind.PassAndPlay, 4)]
    public void Every_picture_of_the_match_screen_has_a_family(MatchKind kind, int sides)
    {
        var game = new Marivel.Harness.GameHarness();
        // Designs, skins, board and theme past the first, so more than the defaults are asked for.
        game.Data.SetInt(Marivel.Core.Keys.BoardNum, PicturePaths.BoardCount - 1);
        // Indices start at 0, so count minus one is the last valid choice: with 16 themes, 15.
        game.Data.SetInt(Marivel.Core.Keys.BgNum, PicturePaths.ThemeCount - 1);
        game.Data.SetInt(Marivel.Core.Keys.BadgeNum, PicturePaths.BadgeCount - 1);
        game.Data.SetInt(Marivel.Core.Keys.AppliedAvatar, PicturePaths.AvatarCount - 1);
        MatchStarter.Prepare(game.Run, kind, sides);
        game.Stage.Scenes.Load(Marivel.Scenes.GameOffline);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        // Eight samples 30 frames apart cover 240 frames, so pictures that turn up only later in
        // the match are met too.
        for (int i = 0; i < 8; i++)
        {
            game.Frames(30);
            Collect(game, missing, seen);
        }
        Assert.Equal(Marivel.Scenes.GameOffline, game.ActiveScene);
        Assert.Empty(missing);
        // An empty missing set would also result from a screen without pictures. These checks
        // prove that the chosen board and theme, some pawns and the Won picture were really looked
        // up.
        Assert.Contains(PicturePaths.Board(PicturePaths.BoardCount - 1), seen);
        Assert.Contains(PicturePaths.Theme(PicturePaths.ThemeCount - 1), seen);
        Assert.Contains(seen, p => p.StartsWith("Pawns/", StringComparison.Ordinal));
        Assert.Contains(PicturePaths.Won, seen);
    }

    /// <summary>
    /// Adds to missing each sprite no family claims, and to seen, when given, each sprite examined.
    /// Both sets keep growing over repeated calls.
    /// </summary>
    private static void Collect(Marivel.Harness.GameHarness game, SortedSet<string> missing, SortedSet<string>? seen = null)
    {
        foreach (var e in game.Stage.Root.SelfAndDescendants())
        {
            // Passes over elements without an Image, images whose sprite is null or empty, and
            // sprites starting with "photo:", which are not looked up in the catalogue.
            if (e.Get<Marivel.Engine.UI.Image>() is not { Sprite: { Length: > 0 } sprite } || sprite.StartsWith("photo:", StringComparison.Ordinal))
                continue;
            seen?.Add(sprite);
            if (ArtCatalog.FamilyOf(sprite) is null)
                missing.Add(sprite);
        }
    }

    public static IEnumerable<object[]> TableByFamily() =>
    [
        ["boards", PicturePaths.Boards],
        ["themes", PicturePaths.Themes],
        ["pawns", PicturePaths.Pawns],
        ["badges", PicturePaths.Badges],
        ["portraits", PicturePaths.ProfileImages],
        ["avatars", PicturePaths.Avatars],
        ["dice", (IReadOnlyList<string>)[.. PicturePaths.DiceSkins, .. PicturePaths.DiceSides]],
        ["icons", PicturePaths.Icons],
        ["menu", PicturePaths.Menu],
        ["golden", PicturePaths.GoldenDice],
        ["snakes", PicturePaths.Snakes],
        ["wheels", PicturePaths.Wheels],
        ["symbols", PicturePaths.Symbols],
        ["chat", PicturePaths.Chat],
        ["stickers", PicturePaths.Stickers],
    ];

    /// <summary>
    /// The comparison is by position, so a family must list its paths in the table's order; for
    /// dice that means all skins first, then the sides.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableByFamily))]
    public void Each_family_draws_its_part_of_the_picture_table_and_nothing_else(string name, IReadOnlyList<string> part)
    {
        IArtFamily family = Assert.Single(ArtCatalog.All, f => f.Name == name);
        Assert.Equal(part, family.Paths);
        Assert.All(part, path => Assert.Contains(path, PicturePaths.All));
    }

    [Fact]
    public void Every_path_of_the_picture_table_is_drawn_by_exactly_the_family_that_claims_it()
    {
        // Equal counts mean the table holds no duplicate, which would otherwise go unnoticed in
        // the loop below.
        Assert.Equal(PicturePaths.All.Count, PicturePaths.All.Distinct().Count());
        foreach (string path in PicturePaths.All)
        {
            IArtFamily claimant = Assert.Single(ArtCatalog.All, f => f.Paths.Contains(path));
            // Asks every family for a size, so one that answers for a path it does not list makes
            // Single fail. SizeOf must return null for foreign paths.
            IArtFamily drawer = Assert.Single(ArtCatalog.All, f => f.SizeOf(path) is not null);
            Assert.Same(claimant, drawer);
            Assert.Same(claimant, ArtCatalog.FamilyOf(path));
        }
        Assert.Equal(PicturePaths.All.Order(StringComparer.Ordinal), ArtCatalog.All.SelectMany(f => f.Paths).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Mostly the nearest misses around valid ranges: badges end at 27, so 28 fails; dice skins run
    /// from 1 to 16, so 0 and 17 fail; faces end at 5 and pawn colours at 3.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("shop/Badges/28")]
    [InlineData("shop/Boards/Boards/12")]
    [InlineData("Profile_images/240")]
    [InlineData("Profile_images/-1")]
    [InlineData("DiceFaces0/0")]
    [InlineData("DiceFaces1/6")]
    [InlineData("DiceMainFace17")]
    [InlineData("Pawns/0/4")]
    [InlineData("../../etc/passwd")]
    public void A_path_without_a_picture_belongs_to_no_family(string path) =>
        Assert.Null(ArtCatalog.FamilyOf(path));

    [Fact]
    public void Each_path_belongs_to_exactly_one_family_and_families_list_only_their_own()
    {
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (IArtFamily family in ArtCatalog.All)
        {
            Assert.Equal(family.Paths.Count, family.Paths.Distinct().Count());
            foreach (string path in family.Paths)
            {
                Assert.NotNull(family.SizeOf(path));
                // TryAdd returns false when an earlier family already took the path, and the
                // message then names both owners.
                Assert.True(owners.TryAdd(path, family.Name), $"{path} is in both {family.Name} and {owners.GetValueOrDefault(path)}");
            }
        }
        // The expected names must stay in alphabetical order because the actual ones are sorted. A
        // new family needs an entry here and a row in TableByFamily.
        Assert.Equal(["avatars", "badges", "boards", "chat", "dice", "golden", "icons", "menu", "pawns", "portraits", "snakes", "stickers", "symbols", "themes", "wheels"], ArtCatalog.All.Select(f => f.Name).Order());
    }

    // Pinned values: a change to the generator would redraw every cached picture differently.
    [Theory]
    [InlineData("Profile_images/7", 0x5224aa5c348808fcUL, 0xe87fe8cec3c54806UL, 0xa47c615f794aecd3UL)]
    [InlineData("Profile_images/8", 0x242ccae68b2b743aUL, 0x4ee44a130e52ebcbUL, 0x9928ac1f756c18a7UL)]
    [InlineData("x", 0x338262d8f096398fUL, 0xcefb9c22cf519144UL, 0xa4b0db918693ba8aUL)]
    public void Art_randomness_depends_only_on_the_seed_text(string seed, ulong first, ulong second, ulong third)
    {
        // The three numbers are consecutive draws from one generator, so their order is pinned as
        // well as their values.
        var random = new ArtRandom(seed);
        Assert.Equal([first, second, third], [random.NextULong(), random.NextULong(), random.NextULong()]);
    }

    [Fact]
    public void Art_draws_scale_the_generator_s_numbers()
    {
        var x = new ArtRandom("x");
        // Each draw uses up one number, so the order of these calls matters. The first number
        // pinned for "x" above leaves 5 when divided by 10; the top 24 bits of the second,
        // 0xcefb9c, are 13,564,828, which Next divides by 2 to the 24th, about 0.81.
        Assert.Equal(5, x.Range(0, 10));
        Assert.Equal(13_564_828 / (float)(1 << 24), x.Next());
        var a = new ArtRandom("Profile_images/7");
        // A thousand draws in a row from one generator; 0 is allowed, while 1 lies outside the
        // range.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => a.Next()), v => Assert.InRange(v, 0f, 0.9999999f));
    }
}
