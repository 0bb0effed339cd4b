/*
 * Checks how DesktopSettings.Load treats the settings file: a good file gives its values, a
 * missing one gives the defaults in silence, and an unusable one gives the defaults plus a logged
 * warning. xUnit builds a new instance for each test case, so the temporary folder and the
 * recording logger start fresh and Dispose removes the folder afterwards. The failure tests put
 * something unusable at SettingsPath and then share AssertDefaultsWithReport.
 */
using System.Text;
using Marivel.Desktop.Hosting;
using Marivel.Tests.Store;
using Microsoft.Extensions.Logging;

namespace Marivel.Tests.Hosting;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("marivel-settings-").FullName;
    private readonly RecordingLogger log = new();

    private string SettingsPath => Path.Combine(dir, SettingsFile.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The list and the bare text are well-formed JSON whose root is not an object, so a parse that
    /// succeeds is not enough to accept a file. The cut-short row ends after a comma.
    /// </summary>
    public static TheoryData<string, byte[]> Unusable => new()
    {
        { "not JSON at all", [0x89, 0x50, 0x4E, 0x47, 0x00, 0xFF, 0xFE] },
        { "cut short", Encoding.UTF8.GetBytes("{\"StoreAddress\": \"https://other.example\",") },
        { "a list", Encoding.UTF8.GetBytes("[\"https://other.example\"]") },
        { "a bare text", Encoding.UTF8.GetBytes("\"https://other.example\"") },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_file_that_holds_no_settings_is_logged_and_the_defaults_are_used(string why, byte[] content)
    {
        _ = why;
        File.WriteAllBytes(SettingsPath, content);
        AssertDefaultsWithReport();
    }

    [Theory]
    [MemberData(nameof(HostileFiles.All), MemberType = typeof(HostileFiles))]
    public void Something_that_is_no_file_in_its_place_is_logged_and_the_defaults_are_used(string what)
    {
        HostileFiles.Put(SettingsPath, what);
        HostileFiles.WithoutHanging(SettingsPath, () =>
        {
            AssertDefaultsWithReport();
            return 0;
        });
    }

    [Fact]
    public void A_good_file_is_used_and_a_missing_one_says_nothing()
    {
        // Nothing has been written to the new folder yet, so this load meets no file.
        Assert.Equal(new DesktopSettings().StoreAddress, DesktopSettings.Load(SettingsPath, log).StoreAddress);
        Assert.Empty(log.Lines);

        File.WriteAllText(SettingsPath, "{\"StoreAddress\": \"https://other.example\", \"Ads\": {\"LoadSeconds\": 2}}");
        DesktopSettings settings = DesktopSettings.Load(SettingsPath, log);
        Assert.Equal("https://other.example", settings.StoreAddress);
        // LoadSeconds sits directly under Ads in the file but is read back through Ads.Primary.
        Assert.Equal(2f, settings.Ads.Primary.LoadSeconds);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("http://radio.example:8000/stream", "https://maker.example/files/", "http://radio.example:8000/stream", "https://maker.example/files/")]
    [InlineData("ftp://radio.example/stream", "not an address", "", "")]
    [InlineData("", "", "", "")]
    public void The_station_and_the_tournament_server_are_web_addresses_or_nothing(string station, string tournaments, string radioSeen, string tournamentSeen)
    {
        // The values go into the JSON unescaped, so a row must not hold a quote or a backslash.
        File.WriteAllText(SettingsPath, $"{{\"RadioStation\": \"{station}\", \"TournamentService\": \"{tournaments}\"}}");
        GameSettings game = DesktopSettings.Load(SettingsPath, log).Game;
        Assert.Equal(radioSeen, game.RadioStationAddress);
        Assert.Equal(tournamentSeen, game.TournamentServiceAddress);
    }

    private void AssertDefaultsWithReport()
    {
        var defaults = new DesktopSettings();
        DesktopSettings settings = DesktopSettings.Load(SettingsPath, log);
        Assert.Equal(defaults.StoreAddress, settings.StoreAddress);
        Assert.Equal(defaults.TimeService, settings.TimeService);
        Assert.Equal(defaults.Ads.Primary.CloseCountdownSeconds, settings.Ads.Primary.CloseCountdownSeconds);
        // Single makes a second warning for the same file a failure too.
        string report = Assert.Single(log.AtLeast(LogLevel.Warning));
        Assert.Contains(SettingsPath, report, StringComparison.Ordinal);
        // At least five characters must follow a colon and a space, so a message that ends with
        // the path does not pass.
        Assert.Matches(": .{5,}$", report); // and why
    }
}
