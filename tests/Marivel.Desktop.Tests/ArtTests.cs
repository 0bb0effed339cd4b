/*
 * Runs the game as a separate process and judges its art by the files it leaves and the picture
 * counts it prints to its error output. Every GameProcess supplies the output and cache folders a
 * test inspects; running the same instance again reuses its cache, while two instances allow
 * independent drawings to be compared. The tests are skipped where there is no display.
 */
namespace Marivel.Desktop.Tests;

public class ArtTests
{
    /// <summary>
    /// These names must match the PNG files the gallery command writes, since each is opened by
    /// name below.
    /// </summary>
    private static readonly string[] Sheets = ["boards", "themes", "pawns", "badges", "portraits", "avatars", "dice", "icons", "menu", "golden"];

    [SkippableFact]
    public void The_gallery_draws_every_family_the_same_way_twice_and_fills_the_cache()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var first = new GameProcess();
        using var second = new GameProcess();
        var (code, _, errors) = first.Run(["gallery", "--out", first.OutDir], timeoutSeconds: 300);
        Assert.True(code == 0, errors);
        var (code2, _, errors2) = second.Run(["gallery", "--out", second.OutDir], timeoutSeconds: 300);
        Assert.True(code2 == 0, errors2);

        // More than 40 distinct values rules out an empty or single-colour sheet, not a wrong
        // drawing.
        foreach (string sheet in Sheets)
            Assert.True(PngFile.Read(Path.Combine(first.OutDir, sheet + ".png")).DistinctValues() > 40, $"{sheet}.png looks blank");

        string[] cached = Directory.GetFiles(Path.Combine(first.CacheDir, "marivel", $"art-v{Marivel.Desktop.Art.ArtLibrary.ArtVersion}"), "*.png");
        // One cache file is expected per listed path, so a path listed in two families, or a stray
        // PNG in the folder, would break the equality.
        int pictures = Marivel.Desktop.Art.ArtCatalog.All.Sum(f => f.Paths.Count);
        Assert.Equal(pictures, cached.Length);
        foreach (string file in cached)
        {
            // The twin is looked up by file name, so both processes must also name their cache
            // files alike; the bytes are then compared in full.
            string twin = Path.Combine(second.CacheDir, "marivel", $"art-v{Marivel.Desktop.Art.ArtLibrary.ArtVersion}", Path.GetFileName(file));
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(twin)), $"{Path.GetFileName(file)} differs between two drawings");
        }
    }

    [SkippableFact]
    public void A_second_start_takes_its_pictures_from_the_cache_and_a_broken_one_is_drawn_again()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        // The same arguments and seed serve both runs, so that the second asks for the pictures
        // the first one cached.
        string[] match = ["run", "--start-match", "online", "--exit-after-frames", "20", "--seed", "4"];
        var (code, _, errors) = game.Run(match);
        Assert.True(code == 0, errors);
        Assert.Matches(@"Pictures: [1-9]\d* drawn, 0 loaded from the cache", errors);

        string folder = Path.Combine(game.CacheDir, "marivel", $"art-v{Marivel.Desktop.Art.ArtLibrary.ArtVersion}");
        // Any cached file will do: the first run drew it, so the identical second run needs it
        // again.
        string broken = Directory.GetFiles(folder, "*.png").First();
        File.WriteAllText(broken, "not a picture");

        var (again, _, againErrors) = game.Run(match);
        Assert.True(again == 0, againErrors);
        // Exactly one drawn shows that only the spoiled file was replaced, and the non-zero count
        // that the rest came from the cache.
        Assert.Matches(@"Pictures: 1 drawn, [1-9]\d* loaded from the cache", againErrors);
        Assert.True(PngFile.Read(broken).Width > 0);
    }

    [SkippableFact]
    public void The_window_icon_is_drawn_once_then_read_from_the_cache_and_drawn_again_when_broken()
    {
        Skip.IfNot(GameProcess.HasDisplay, "no display");
        using var game = new GameProcess();
        string[] match = ["run", "--start-match", "online", "--exit-after-frames", "5", "--seed", "4"];
        var (code, _, errors) = game.Run(match);
        Assert.True(code == 0, errors);
        string folder = Path.Combine(game.CacheDir, "marivel", $"art-v{Marivel.Desktop.Art.ArtLibrary.ArtVersion}");
        // The path comes from the library's own naming, so the test does not repeat how cache
        // files are named.
        string icon = Marivel.Desktop.Art.ArtLibrary.CacheFileOf(folder, Marivel.Ui.PicturePaths.AppIcon);
        Assert.True(PngFile.Read(icon).DistinctValues() > 40, "the cached icon looks blank");

        var (again, _, againErrors) = game.Run(match);
        Assert.True(again == 0, againErrors);
        // This run comes before the icon is spoiled, to prove that an intact cache leaves nothing
        // to draw; the single drawing counted later can then only be the icon.
        Assert.Matches(@"Pictures: 0 drawn, [1-9]\d* loaded from the cache", againErrors);

        File.WriteAllText(icon, "not a picture");
        var (mended, _, mendedErrors) = game.Run(match);
        Assert.True(mended == 0, mendedErrors);
        Assert.Matches(@"Pictures: 1 drawn, [1-9]\d* loaded from the cache", mendedErrors);
        Assert.True(PngFile.Read(icon).Width > 0);
    }
}
