/*
 * Drives the whole game through the harness to the main menu and checks how the radio stream, the
 * menu music and the spinning record share the sound. Menu sets the connection, the station and
 * the music setting, starts the game and clears the popups; the tests then tap the record or the
 * settings button. Results are read from the harness's radio, audio and toasts and from the
 * record's DiscRotation. Online with a station the stream takes over, while offline or without one
 * the menu music depends on the saved setting.
 */
using Marivel.Audio;
using Marivel.Core;
using Marivel.Engine.UI;
using Marivel.Harness;
using Marivel.Menu;

namespace Marivel.Tests.Audio;

public class RadioTests
{
    private const string Station = "http://radio.test/live";

    /// <summary>
    /// Connection and saved settings go in before Start, so the game comes up with them already in
    /// place. The defaults give a connected player with a station and music switched on.
    /// </summary>
    private static GameHarness Menu(bool online = true, bool station = true, int music = 1)
    {
        var game = new GameHarness(radioStation: station ? Station : "");
        game.Network.Online = online;
        game.Data.SetString(Keys.PlayerName, "Ana");
        game.Data.SetInt(Keys.WelcomeScreenShowed, 1);
        game.Data.SetInt(Keys.PlayerMusic, music);
        game.Start();
        game.Advance(Launcher.SplashSeconds + 0.1f);
        // Each pass does one thing: close the ad if its button can be pressed, go back from the
        // daily reward once no ad is shown, or let a frame pass. The limit of 900 passes keeps a
        // popup that won't close from hanging the run; the check after the loop then fails
        // instead.
        for (int i = 0; i < 900 && (game.IsShown("CloseAd") || game.IsShown("SevenDayReward")); i++)
        {
            if (game.IsShown("CloseAd") && game.Find("CloseAd").Get<Button>() is { Interactable: true })
                game.Click("CloseAd");
            else if (!game.IsShown("CloseAd") && game.IsShown("SevenDayReward"))
                game.Back();
            else
                game.Frames(1);
        }
        Assert.True(game.IsShown("Modeselectpanel"));
        return game;
    }

    private static DiscRotation Disc(GameHarness game) => game.Find("ToggleMusic").Require<DiscRotation>();

    /// <summary>
    /// Two things must hold, because a paused clip stays loaded: the menu clip is the current music
    /// and it is not paused. Volume plays no part.
    /// </summary>
    private static bool LocalPlaying(GameHarness game) => game.Audio.Music == AudioSourceBackground.MusicClip && !game.Audio.IsMusicPaused;

    [Fact]
    public void With_a_connection_the_record_plays_the_station_in_place_of_the_menu_music()
    {
        GameHarness game = Menu();
        Assert.Equal([new Uri(Station)], game.Radio.Plays);
        Assert.True(game.Radio.IsPlaying);
        Assert.True(Disc(game).IsSpinning);
        Assert.False(LocalPlaying(game));
        float before = Disc(game).Element.Rotation;
        game.Frames(10);
        Assert.NotEqual(before, Disc(game).Element.Rotation);
    }

    /// <summary>
    /// Sixty frames make one second here, so ten steps in that time are 12 degrees each, with the
    /// record standing still on the frames between them.
    /// </summary>
    [Fact]
    public void A_spinning_record_turns_120_degrees_a_second_in_ten_steps()
    {
        GameHarness game = Menu();
        Element disc = Disc(game).Element;
        float start = disc.Rotation;
        int changes = 0;
        for (int i = 0; i < 60; i++)
        {
            float before = disc.Rotation;
            game.Frames(1);
            if (disc.Rotation != before)
                changes++;
        }
        // The angle falls as the record turns. Adding 720 before the remainder keeps the result
        // positive when the angle wraps: from 10 to 250 gives -240 + 720 = 480, and 480 % 360 =
        // 120.
        Assert.Equal(120f, (start - disc.Rotation + 720f) % 360f, 1);
        // One step either way is allowed, since the first or last may land just outside the sixty
        // frames.
        Assert.InRange(changes, 9, 11);

        Disc(game).speed = DiscRotation.Still;
        float resting = disc.Rotation;
        game.Frames(30);
        Assert.Equal(resting, disc.Rotation);
    }

    /// <summary>
    /// Unlike the offline case below, the record rests here even while the menu music plays; the
    /// setting decides the music alone.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Without_a_station_the_record_rests_and_the_menu_music_plays_when_switched_on(int music, bool playing)
    {
        GameHarness game = Menu(station: false, music: music);
        Assert.Empty(game.Radio.Plays);
        Assert.False(Disc(game).IsSpinning);
        Assert.Equal(playing, LocalPlaying(game));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Offline_the_record_turns_with_the_menu_music_when_it_is_switched_on(int music, bool spins)
    {
        GameHarness game = Menu(online: false, music: music);
        Assert.Empty(game.Radio.Plays);
        Assert.Equal(spins, Disc(game).IsSpinning);
        Assert.Equal(spins, LocalPlaying(game));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_stream_that_breaks_off_stops_the_record_and_hands_back_the_menu_music(int music, bool playing)
    {
        GameHarness game = Menu(music: music);
        game.Radio.Fail("the stream broke off");
        // The checks come one frame after the failure, so a reaction made during the frame update
        // is seen as well.
        game.Frames(1);
        Assert.False(Disc(game).IsSpinning);
        Assert.Equal(playing, LocalPlaying(game));
    }

    [Fact]
    public void Two_taps_while_connected_stop_and_start_the_stream_and_the_menu_music_stays_paused()
    {
        GameHarness game = Menu();
        game.Click("ToggleMusic");
        Assert.False(game.Radio.IsPlaying);
        Assert.False(Disc(game).IsSpinning);
        Assert.False(LocalPlaying(game));
        game.Click("ToggleMusic");
        Assert.True(game.Radio.IsPlaying);
        // The second tap asks for the station anew instead of resuming, hence a second entry in
        // Plays.
        Assert.Equal(2, game.Radio.Plays.Count);
        Assert.True(Disc(game).IsSpinning);
        Assert.False(LocalPlaying(game));
    }

    [Fact]
    public void Offline_taps_pause_the_menu_music_then_bring_it_back()
    {
        GameHarness game = Menu(online: false);
        game.Click("ToggleMusic");
        Assert.False(LocalPlaying(game));
        Assert.False(Disc(game).IsSpinning);
        Assert.Empty(game.Toasts);

        // The toast list was empty after the first tap, so Single also proves that the message
        // comes from this one.
        game.Click("ToggleMusic");
        Assert.True(LocalPlaying(game));
        Assert.True(Disc(game).IsSpinning);
        Assert.Equal(RadioDiskManger.PlayingLocal, game.Toasts.Single().Text);
        Assert.Empty(game.Radio.Plays);
    }

    [Fact]
    public void An_offline_tap_with_the_music_switched_off_only_says_where_to_turn_it_on()
    {
        GameHarness game = Menu(online: false, music: 0);
        game.Click("ToggleMusic");
        Assert.Equal("Turn on Music from Settings :)", game.Toasts.Single().Text);
        Assert.False(Disc(game).IsSpinning);
        // A null clip says more than LocalPlaying being false: the music was not loaded at all,
        // where a paused clip would still be named here.
        Assert.Null(game.Audio.Music);
        Assert.Empty(game.Radio.Plays);
    }

    [Fact]
    public void The_first_press_of_the_settings_button_stops_the_stream_and_the_next_plays_it()
    {
        GameHarness game = Menu();
        DiscRotation disc = Disc(game);
        game.Click("ShowPanel:settingpanel");
        game.Click("RadioButtonPressed");
        Assert.False(game.Radio.IsPlaying);
        Assert.False(disc.IsSpinning);
        game.Click("RadioButtonPressed");
        Assert.True(game.Radio.IsPlaying);
        Assert.True(disc.IsSpinning);
        Assert.Equal(2, game.Radio.Plays.Count);
    }

    [Fact]
    public void Offline_the_settings_button_says_so_and_does_nothing_else()
    {
        GameHarness game = Menu(online: false);
        DiscRotation disc = Disc(game);
        // Taken before the settings panel opens, because opening it already stops the record.
        // Without this value the last check could pass on a record that had never turned.
        bool spinning = disc.IsSpinning;
        game.Click("ShowPanel:settingpanel");
        // Counted after the panel has opened, so a stop made by its start is left out and the
        // comparison covers the press alone.
        int stops = game.Radio.Stops;
        game.Click("RadioButtonPressed");
        Assert.Equal("Internet Not Connected", game.Toasts.Single().Text);
        Assert.True(game.Toasts.Single().IsSystemToast);
        Assert.Equal(stops, game.Radio.Stops);
        Assert.Empty(game.Radio.Plays);
        // Its start, offline, stopped the record.
        Assert.True(spinning);
        Assert.False(disc.IsSpinning);
    }

    [Fact]
    public void Leaving_the_menu_ends_the_stream()
    {
        GameHarness game = Menu();
        Assert.True(game.Radio.IsPlaying);
        game.Stage.Scenes.Load(Scenes.Splash);
        game.Frames(1);
        Assert.False(game.Radio.IsPlaying);
    }
}
