/*
 * Checks a shelf that holds clip files by name and turns each into a device clip at its first Get.
 * The nested Device serves as the shelf's make function and records every file it is handed, so
 * the tests can tell when a clip was made and how often. Put stores a file, Get makes or returns
 * the clip, and Clear hands back the made ones.
 */
using Marivel.Desktop.Audio;

namespace Marivel.Tests.Audio;

public sealed class ClipShelfTests
{
    // What the device was handed: one made clip per file, in the order they were made.
    private sealed class Device
    {
        public List<byte[]> Made { get; } = [];

        /// <summary>
        /// The file is recorded before the empty check, so a failed attempt counts too. The name
        /// joins the running count and the first byte: [3] and then [4] give clip1:3 and clip2:4.
        /// </summary>
        public string? Make(byte[] file)
        {
            Made.Add(file);
            return file.Length == 0 ? null : $"clip{Made.Count}:{file[0]}";
        }
    }

    [Fact]
    public void A_clip_reaches_the_device_only_when_first_played_and_only_once()
    {
        var device = new Device();
        var shelf = new ClipShelf<string>(device.Make);
        byte[] dice = [1, 2], coin = [7];
        shelf.Put("dice", dice);
        shelf.Put("coin", coin);

        Assert.Empty(device.Made);
        Assert.Equal(2, shelf.Waiting);

        string? first = shelf.Get("dice");
        Assert.Equal("clip1:1", first);
        // Each Make builds a new string object, so being the same object proves the clip was not
        // made again.
        Assert.Same(first, shelf.Get("dice"));
        Assert.Equal([dice], device.Made);
        Assert.Equal(1, shelf.Waiting);
        Assert.Equal(["clip1:1"], shelf.Made);
    }

    [Fact]
    public void An_unknown_or_broken_clip_plays_nothing_and_is_not_tried_again()
    {
        var device = new Device();
        var shelf = new ClipShelf<string>(device.Make);
        shelf.Put("broken", []);

        Assert.Null(shelf.Get("nothing"));
        Assert.Null(shelf.Get("broken"));
        Assert.Null(shelf.Get("broken"));
        Assert.Single(device.Made);
        Assert.Empty(shelf.Made);
    }

    [Fact]
    public void A_clip_put_again_hands_back_the_old_one_and_the_next_play_makes_the_new_file()
    {
        var device = new Device();
        var shelf = new ClipShelf<string>(device.Make);
        shelf.Put("win", [3]);
        string? old = shelf.Get("win");

        Assert.Same(old, shelf.Put("win", [4]));
        Assert.Equal("clip2:4", shelf.Get("win"));
        Assert.Null(shelf.Put("lose", [5]));

        // The clip for "lose" was never played, so Clear has nothing to return for it, yet its
        // waiting file is dropped as well.
        Assert.Equal(["clip2:4"], shelf.Clear());
        Assert.Null(shelf.Get("lose"));
        Assert.Equal(0, shelf.Waiting);
    }
}
