using Marivel.Engine.Fakes;
using Marivel.Harness;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

/// <summary>A match on the harness whose rolls the test decides.</summary>
internal sealed class MatchFixture
{
    private MatchFixture(GameHarness game, ScriptedRandom random)
    {
        Game = game;
        Random = random;
        Engine = LudoSimulation.FindEngine(game);
    }

    public GameHarness Game { get; }
    public ScriptedRandom Random { get; }
    public OfflineGameController Engine { get; }

    /// <summary>
    /// A match of that kind, its first frame run; <paramref name="before"/> adjusts the settings first.
    /// Online matches begin with side 1 unless told otherwise.
    /// </summary>
    public static MatchFixture Start(MatchKind kind, int sides = 2, bool quick = false, int seed = 1, int firstSide = 1, Action<GameHarness>? before = null)
    {
        var random = new ScriptedRandom(seed);
        var game = new GameHarness(seed, random: random);
        MatchStarter.Prepare(game.Run, kind, sides, quick);
        before?.Invoke(game);
        if (kind == MatchKind.Online)
        {
            random.Next(0, 2, firstSide == 1 ? 1 : 0);
        }
        game.Stage.Scenes.Load(Scenes.GameOffline);
        game.Frames(1);
        return new MatchFixture(game, random);
    }

    public GameGuiControllerOffline Gui => Game.Stage.Scenes.Active!.Root.Require<GameGuiControllerOffline>();

    public PawnController Pawn(int side, int k) => Engine.PawnsOf(side)[k];

    /// <summary>Puts a pawn on its route index, as if it had walked there.</summary>
    public void Place(int side, int k, int at)
    {
        PawnController p = Pawn(side, k);
        if (!p.ishome)
            p.Path[p.TotalStepsCount].Leave(p);
        p.StandOn(at);
    }

    /// <summary>
    /// Plays on until the side's turn has begun: every side before it rolls a one, which,
    /// with all its pawns in the yard, hands the turn on the game's own way.
    /// </summary>
    public void PlayUntilTurnOf(int side)
    {
        for (int passes = 0; Engine.PlayerTurnNum != side; passes++)
        {
            int current = Engine.PlayerTurnNum;
            if (passes == 4 || Engine.PawnsOf(current).Any(p => !p.ishome))
                throw new InvalidOperationException($"Side {current} cannot hand the turn on with a one.");
            Roll(current, 1);
            for (int frames = 0; Engine.PlayerTurnNum == current; frames++)
            {
                if (frames > 120)
                    throw new InvalidOperationException($"Side {current} kept the turn after rolling a one.");
                Game.Frames(1);
            }
        }
    }

    /// <summary>Rolls the side's dice (as its click would) with the value given.</summary>
    public void Roll(int side, int value)
    {
        Random.Next(1, 7, value);
        Engine.RollDice(side - 1);
    }

    /// <summary>Rolls and waits until the result is shown and the pawns are marked.</summary>
    public void RollAndShow(int side, int value)
    {
        Roll(side, value);
        Advance(OfflineGameController.ResultSeconds + 0.02f);
    }

    public void Advance(float seconds) => Game.Advance(seconds);

    /// <summary>
    /// Waits until the loading overlay of the advertisement a pause asks for has gone:
    /// while it shows it takes every press.
    /// </summary>
    public void PassAdOverlay()
    {
        for (int i = 0; i < 4 * 60 && Engine.Ads.panelInter!.ActiveInHierarchy; i++)
            Game.Frames(1);
    }

    public void Tap(PawnController pawn) => Game.Stage.Input.Tap(pawn.Element.CanvasCenter);

    public bool[] Marked(int side) => [.. Engine.PawnsOf(side).Select(p => p.IsMarked)];
}
