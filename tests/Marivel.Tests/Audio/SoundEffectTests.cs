/*
 * Checks which clip each sound effect plays and how the saved sound and music settings gate them.
 * The Effects table pairs every call on the two audio managers with its expected clip, and PlayAll
 * runs the table in order against one harness. The harness's Audio keeps a list of effects played
 * and, apart from it, the current music, which lets the tests show that the two settings are
 * independent.
 */
using Marivel.Audio;
using Marivel.Core;
using Marivel.Harness;

namespace Marivel.Tests.Audio;

public sealed class SoundEffectTests
{
    // Every effect of the match's and the menus' managers, with the clip it must play.
    private static readonly (string Clip, Action<AudioManager, AudioMangerOverall> Play)[] Effects =
    [
        (AudioManager.DiceRollClip, (m, _) => m.DiceRoll()),
        (AudioManager.TurnChangeClip, (m, _) => m.TurnChange()),
        (AudioManager.TokenMoveClip, (m, _) => m.TokenMove()),
        (AudioManager.WinClip, (m, _) => m.WinSoundPlay()),
        (AudioManager.KillClip, (m, _) => m.KillSoundPlay()),
        (AudioManager.ButtonClip, (m, _) => m.ButtonclickSound()),
        (AudioManager.CoinClip, (m, _) => m.CoinSoundPlay()),
        (AudioManager.MessageSentClip, (m, _) => m.MessageSendplay()),
        (AudioManager.MessageReceivedClip, (m, _) => m.otherMessageSendplay()),
        (AudioManager.ButtonClip, (_, o) => o.ButtonSoundPlay()),
        (AudioManager.CoinClip, (_, o) => o.CoinSoundPlay()),
        (AudioManager.WheelSpinClip, (_, o) => o.SpinSoundPlay()),
    ];

    /// <summary>
    /// Both managers share one run, so their effects land in the same Played list, in table order.
    /// Each entry uses the manager it needs and ignores the other.
    /// </summary>
    private static void PlayAll(GameHarness game)
    {
        var match = new AudioManager(game.Run);
        var menus = new AudioMangerOverall(game.Run);
        foreach (var (_, play) in Effects)
            play(match, menus);
    }

    [Fact]
    public void Each_effect_plays_its_own_clip_once()
    {
        var game = new GameHarness();

        PlayAll(game);

        // Compares whole sequences, so a wrong clip, a missing one, an extra one or a changed
        // order all fail. The button and coin clips are expected twice, once from each manager.
        Assert.Equal(Effects.Select(e => e.Clip), game.Audio.Played);
    }

    [Fact]
    public void Sound_off_silences_every_effect_but_not_the_music()
    {
        var game = new GameHarness();
        game.Data.SetInt(Keys.PlayerSound, 0);

        PlayAll(game);
        new AudioMangerOverall(game.Run).StartMenuMusic();

        Assert.Empty(game.Audio.Played);
        Assert.Equal(AudioSourceBackground.MusicClip, game.Audio.Music);
        Assert.True(game.Audio.IsMusicPlaying);
    }

    /// <summary>
    /// One manager lives through all four settings, so a value remembered from its creation would
    /// fail. Of 1, 0, 2, 1 the first and last play, which leaves two dice clips; 2 counts as off.
    /// </summary>
    [Fact]
    public void The_sound_setting_is_read_at_every_play_and_only_1_means_on()
    {
        var game = new GameHarness();
        var match = new AudioManager(game.Run);

        foreach (int setting in (int[])[1, 0, 2, 1])
        {
            game.Data.SetInt(Keys.PlayerSound, setting);
            match.DiceRoll();
        }

        Assert.Equal([AudioManager.DiceRollClip, AudioManager.DiceRollClip], game.Audio.Played);
    }

    /// <summary>
    /// A null setting leaves the key unwritten and so tests the default, under which music is on.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Menu_music_starts_only_while_music_is_on(int? setting, bool plays)
    {
        var game = new GameHarness();
        if (setting is int value)
            game.Data.SetInt(Keys.PlayerMusic, value);

        new AudioMangerOverall(game.Run).StartMenuMusic();

        Assert.Equal(plays ? AudioSourceBackground.MusicClip : null, game.Audio.Music);
        Assert.Equal(plays, game.Audio.IsMusicPlaying);
    }
}
