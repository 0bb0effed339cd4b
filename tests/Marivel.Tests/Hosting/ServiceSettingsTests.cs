using Marivel.Desktop.Hosting;
using Marivel.Desktop.Platform;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Hosting;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("marivel-services-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private DesktopSettings Load(string json)
    {
        string path = Path.Combine(dir, SettingsFile.FileName);
        File.WriteAllText(path, json);
        return DesktopSettings.Load(path, NullLogger.Instance);
    }

    [Theory]
    [InlineData("""{ "CloudFolder": "/home/ana/Sync", "SocialNetworkFails": "true", "GamesServiceFails": true }""", "/home/ana/Sync", true, true)]
    [InlineData("""{ "CloudFolder": "Sync/marivel", "SocialNetworkFails": "maybe" }""", "", false, false)]
    [InlineData("""{ }""", "", false, false)]
    public void The_progress_folder_must_be_a_full_path_and_the_failure_switches_are_plain_true_or_false(string json, string folder, bool socialFails, bool gamesFails)
    {
        DesktopSettings s = Load(json);
        Assert.Equal((folder, socialFails, gamesFails), (s.CloudFolder, s.SocialNetworkFails, s.GamesServiceFails));
    }

    [Fact]
    public void A_progress_folder_that_is_not_a_full_path_is_logged_as_turning_the_record_off()
    {
        string path = Path.Combine(dir, SettingsFile.FileName);
        File.WriteAllText(path, """{ "CloudFolder": "Sync/marivel" }""");
        var log = new Marivel.Tests.Store.RecordingLogger();
        Assert.Equal("", DesktopSettings.Load(path, log).CloudFolder);
        Assert.Contains(log.AtLeast(Microsoft.Extensions.Logging.LogLevel.Warning), l => l.Contains("CloudFolder", StringComparison.Ordinal));
    }

    [Fact]
    public void Replacing_or_deleting_a_data_file_says_which_so_a_picture_made_from_it_is_read_again()
    {
        var folder = new DesktopDataFolder(dir, NullLogger.Instance);
        var changed = new List<string>();
        folder.Changed += changed.Add;
        folder.WriteAllBytes("Profilepic.jpg", [1, 2, 3]);
        folder.Delete("Profilepic.jpg");
        Assert.Equal(["Profilepic.jpg", "Profilepic.jpg"], changed);
    }
}
