/*
 * Exercises DesktopImagePicker, which runs an external chooser program and passes the picked file
 * to a callback. Chooser writes a shell script that plays that program, and Pick starts it and
 * ticks a stage until the callback has run or the wait is used up. The remaining tests call Read
 * directly, use the typed path that replaces an absent chooser, or dispose the picker while its
 * program still runs. Scripts, pictures and logs live in one temporary directory, which lasts for
 * a single test.
 */
using Marivel.Desktop.Platform;
using Marivel.Engine;
using Marivel.Engine.Services;
using Microsoft.Extensions.Logging.Abstractions;

namespace Marivel.Tests.Menu;

/// <summary>The desktop's picture chooser, with a small script standing in for the system's one.</summary>
public sealed class FileChooserTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own directory and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("marivel-chooser-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // Writes each argument it gets on a line of its own, waits a little, then answers as told.
    private string Chooser(string answer, int exitCode)
    {
        // The name is fixed, so a second call in the same test replaces the first script.
        string script = Path.Combine(dir, "chooser");
        // The raw string drops the indentation of its closing quotes, which puts #! at the very
        // start of the file. Carriage returns are removed because the system would otherwise look
        // for an interpreter named with one at its end.
        File.WriteAllText(script, $"""
            #!/bin/sh
            for a in "$@"; do printf '%s\n' "$a" >> '{dir}/args.txt'; done
            sleep 0.2
            printf '%s\n' '{answer}'
            exit {exitCode}
            """.Replace("\r", "", StringComparison.Ordinal));
        // Without the execute bit the script cannot be started, and setting Unix modes is not
        // supported on Windows.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    private static (bool Answered, PickedImage? Picked, bool AnsweredAtOnce) Pick(string chooser, long maxBytes = 1 << 20)
    {
        // Skip.If works by throwing, so tests that call Pick need SkippableFact rather than Fact.
        Skip.If(OperatingSystem.IsWindows(), "the stand-in chooser is a shell script");
        var stage = new Stage(new System.Numerics.Vector2(1080, 1920));
        var picker = new DesktopImagePicker(stage, NullLogger.Instance, chooser);
        bool answered = false;
        PickedImage? picked = null;
        picker.PickImage("image/*", maxBytes, p =>
        {
            answered = true;
            picked = p;
        });
        // Read before the first tick, so it tells whether the callback ran inside PickImage
        // itself.
        bool atOnce = answered;
        // The frames go on while the chooser is open; its answer arrives in one of them.
        for (int i = 0; i < 1000 && !answered; i++)
        {
            // The script is a separate process that simulated time does not move, so each frame
            // also sleeps 10 ms. 1000 rounds allow about ten seconds before the wait gives up with
            // answered still false.
            stage.Tick(Stage.FixedStep);
            Thread.Sleep(10);
        }
        return (answered, picked, atOnce);
    }

    [SkippableFact]
    public void The_chooser_gets_its_arguments_untouched_and_its_answer_is_read_on_a_later_frame()
    {
        // Spaces, brackets and a $ would be split or expanded if a shell parsed the path again.
        string picture = Path.Combine(dir, "my photo (1) $HOME.png");
        File.WriteAllBytes(picture, [137, 80, 78, 71, 1, 2, 3]);
        var (answered, picked, atOnce) = Pick(Chooser(picture, 0));

        Assert.False(atOnce);
        Assert.True(answered);
        Assert.Equal(picture, picked!.Path);
        Assert.Equal([137, 80, 78, 71, 1, 2, 3], picked.Bytes);
        // The script logs one argument per line, so an argument split at a space would show up as
        // an extra line.
        Assert.Equal(DesktopImagePicker.Arguments, File.ReadAllLines(Path.Combine(dir, "args.txt")));
        Assert.Contains("--file-filter=Pictures | *.png *.PNG *.jpg *.JPG *.jpeg *.JPEG", DesktopImagePicker.Arguments);
    }

    [SkippableFact]
    public void A_cancelled_chooser_answers_nothing_and_a_file_over_the_cap_is_not_read()
    {
        // The script prints a path but exits with 1, so the exit code has to win over the output.
        var (answered, picked, _) = Pick(Chooser(Path.Combine(dir, "whatever.png"), 1));
        Assert.True(answered);
        Assert.Null(picked);

        string big = Path.Combine(dir, "big.png");
        // 5000 bytes against a cap of 4096: the answer is still a picked image, but with null
        // Bytes and a Problem that gives the reason.
        File.WriteAllBytes(big, new byte[5000]);
        (answered, picked, _) = Pick(Chooser(big, 0), maxBytes: 4096);
        Assert.True(answered);
        Assert.Null(picked!.Bytes);
        Assert.StartsWith(nameof(ReadOutcome.TooLarge), picked.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Why_a_picked_file_was_not_read_never_names_it()
    {
        string picture = Path.Combine(dir, "ana at the beach.jpg");
        File.WriteAllBytes(picture, [0xFF, 0xD8, 0xFF]);
        // The picture does exist on disk, so the refusal comes from the faulty file access passed
        // in and not from a missing file.
        PickedImage picked = DesktopImagePicker.Read(Marivel.Tests.Store.FaultyFiles.Unopenable("ana at the beach.jpg"), picture, 1 << 20);

        Assert.Null(picked.Bytes);
        Assert.StartsWith(nameof(ReadOutcome.Denied), picked.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain("beach", picked.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain(dir, picked.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_chooser_the_typed_path_is_read_away_from_the_frame_loop_and_answered_on_a_later_frame()
    {
        string picture = Path.Combine(dir, "typed.png");
        File.WriteAllBytes(picture, [137, 80, 78, 71, 9]);
        var game = new Marivel.Harness.GameHarness();
        // No program exists at this path, which makes the picker show its own field for a typed
        // path.
        var picker = new DesktopImagePicker(game.Stage, NullLogger.Instance, Path.Combine(dir, "no-such-chooser"));
        var answers = new List<PickedImage?>();
        picker.PickImage("image/*", 1 << 20, answers.Add);
        game.Frames(1);
        game.Click("PhotoPath");
        game.Type(picture);
        game.Click("PhotoPathUse");

        Assert.Empty(answers);
        // The field closes at once, although the answer is still on its way.
        Assert.False(game.IsShown(DesktopImagePicker.FieldName));
        for (int i = 0; i < 500 && answers.Count == 0; i++)
        {
            game.Frames(1);
            Thread.Sleep(5);
        }
        Assert.Equal([137, 80, 78, 71, 9], Assert.Single(answers)!.Bytes);
    }

    [SkippableFact]
    public void A_chooser_still_open_when_the_game_ends_is_closed_with_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the chooser's state is read from /proc");
        string script = Path.Combine(dir, "slow-chooser");
        string pidFile = Path.Combine(dir, "pid");
        // exec replaces the shell with sleep under the same process id, so the id written by echo
        // stays that of the process the picker started.
        File.WriteAllText(script, $"#!/bin/sh\necho $$ > '{pidFile}'\nexec sleep 60\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var picker = new DesktopImagePicker(new Stage(new System.Numerics.Vector2(1080, 1920)), NullLogger.Instance, script);
        picker.PickImage("image/*", 1 << 20, _ => { });
        // Waits for the closing newline too, as the file may exist for a moment before the id is
        // in it.
        for (int i = 0; i < 500 && !(File.Exists(pidFile) && File.ReadAllText(pidFile).EndsWith('\n')); i++)
            Thread.Sleep(10);
        string proc = "/proc/" + File.ReadAllText(pidFile).Trim();
        // Gone, or a zombie waiting to be reaped: either way it was ended.
        bool Running()
        {
            try
            {
                // The third field of stat is the process state. Splitting on spaces works because
                // the name in the second field, sleep, contains none.
                return File.ReadAllText(proc + "/stat").Split(' ')[2] is not "Z" and not "X";
            }
            catch (Exception e) when (e is IOException)
            {
                // The stat file disappears once the process has been reaped.
                return false;
            }
        }

        // Without this check the last assertion would also pass for a chooser that never started.
        Assert.True(Running());

        picker.Dispose();
        for (int i = 0; i < 1000 && Running(); i++)
            Thread.Sleep(10);
        Assert.False(Running());
    }
}
