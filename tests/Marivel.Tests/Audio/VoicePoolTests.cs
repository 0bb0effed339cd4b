/*
 * Checks how a pool chooses among several copies of one clip: a silent copy first, otherwise the
 * one started longest ago. The nested Device keeps a flag per copy, and the pool reads those flags
 * through the function it is built with.
 */
using Marivel.Desktop.Audio;

namespace Marivel.Tests.Audio;

public sealed class VoicePoolTests
{
    // A stand-in for the sound device: a copy sounds from its start until it is marked silent.
    private sealed class Device
    {
        public Device(int voices) => Sounding = new bool[voices];

        public bool[] Sounding { get; }

        /// <summary>
        /// Next picks the copy and the flag is set straight afterwards; without it the pool would
        /// still take that copy for silent at the following call.
        /// </summary>
        public int Play(VoicePool pool)
        {
            int voice = pool.Next();
            Sounding[voice] = true;
            return voice;
        }
    }

    /// <summary>
    /// The pool asks the device's live array at each choice, so a test can silence a copy simply by
    /// clearing its flag.
    /// </summary>
    private static (VoicePool Pool, Device Device) Pool(int voices)
    {
        var device = new Device(voices);
        return (new VoicePool(voices, i => device.Sounding[i]), device);
    }

    [Fact]
    public void A_clip_played_again_while_it_sounds_goes_to_another_copy()
    {
        var (pool, device) = Pool(4);
        int[] voices = [.. Enumerable.Range(0, 4).Select(_ => device.Play(pool))];
        Assert.Equal([0, 1, 2, 3], voices);
    }

    [Fact]
    public void A_copy_that_has_fallen_silent_is_used_before_any_that_still_sounds()
    {
        var (pool, device) = Pool(4);
        for (int i = 0; i < 4; i++)
            device.Play(pool);
        device.Sounding[2] = false;
        Assert.Equal(2, device.Play(pool));

        device.Sounding[0] = false;
        device.Sounding[3] = false;
        // Copies 0 and 3 are both silent, and 0 also started earlier. Copy 1 is older than 3 but
        // still sounds, so it is passed over.
        Assert.Equal(0, device.Play(pool));
        Assert.Equal(3, device.Play(pool));
    }

    [Fact]
    public void With_every_copy_sounding_the_one_started_longest_ago_starts_over()
    {
        var (pool, device) = Pool(3);
        for (int i = 0; i < 3; i++)
            device.Play(pool);
        device.Sounding[0] = false;
        Assert.Equal(0, device.Play(pool));
        // Now 1 is the oldest, then 2, then 0.
        Assert.Equal([1, 2, 0, 1], [.. Enumerable.Range(0, 4).Select(_ => device.Play(pool))]);
    }
}
