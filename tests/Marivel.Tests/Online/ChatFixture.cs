/*
 * Sets up a bare game whose screen holds nothing but the match's chat, so tests can drive it
 * without a board. Start makes the scripted random source, the harness and two scenes, then loads
 * the chat scene and runs one frame. Tests act through Chat and read the outcome from the played
 * sounds, the bubble and the clock. Leave swaps in the empty scene, to show what outlives the
 * chat.
 */
using Marivel.Audio;
using Marivel.Engine.Fakes;
using Marivel.Harness;
using Marivel.Online;

namespace Marivel.Tests.Online;

/// <summary>The match's chat alone on an empty screen, over a random source the test may script.</summary>
internal sealed class ChatFixture
{
    public const string Screen = "ChatScreen";
    public const string Elsewhere = "Elsewhere";

    private ChatFixture(GameHarness game, ScriptedRandom random, MatchChat parts)
    {
        Game = game;
        Random = random;
        Parts = parts;
    }

    public GameHarness Game { get; }
    public ScriptedRandom Random { get; }
    public MatchChat Parts { get; }
    public ChatController Chat => Parts.Chat;

    public static ChatFixture Start(bool online, int seed = 1, Action<GameHarness>? before = null)
    {
        var random = new ScriptedRandom(seed);
        var game = new GameHarness(seed, random: random);
        before?.Invoke(game);
        MatchChat? parts = null;
        // The lambda assigns parts when the scene loads, so the load below must precede the
        // return, which passes parts on as non-null.
        game.Stage.Scenes.Register(Screen, scene => parts = MatchChat.Build(scene.Root, game.Run, online, new AudioManager(game.Run)));
        game.Stage.Scenes.Register(Elsewhere, static _ => { });
        game.Stage.Scenes.Load(Screen);
        game.Frames(1);
        return new ChatFixture(game, random, parts!);
    }

    /// <summary>The opponent's answers (and unprompted emoji) heard so far.</summary>
    public int Answers => Game.Audio.Played.Count(c => c == AudioManager.MessageReceivedClip);

    public bool OtherBubbleShown => Parts.Chat.otherchatox.Element.ActiveInHierarchy;

    public double Now => Game.Stage.Clock.Time;

    public void Leave()
    {
        Game.Stage.Scenes.Load(Elsewhere);
        Game.Frames(1);
    }
}
