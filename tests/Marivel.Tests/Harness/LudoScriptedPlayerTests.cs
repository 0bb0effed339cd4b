using Marivel.Harness;
using Marivel.Ludo;

namespace Marivel.Tests.Harness;

public class LudoScriptedPlayerTests
{
    [Fact]
    public void The_person_plays_on_at_the_match_screen_opened_again()
    {
        var game = new GameHarness(3);
        MatchStarter.Prepare(game.Run, MatchKind.Computer);
        game.Stage.Scenes.Load(Scenes.GameOffline);
        game.Frames(1);
        OfflineGameController first = LudoSimulation.FindEngine(game);
        var person = new LudoScriptedPlayer(game.Stage, first);
        person.PlayTheMatchKind();
        void Play(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                game.Frames(1);
                person.AfterFrame();
            }
        }

        Play(4);
        Assert.True(first.RollCount > 0);
        first.Element.Parent!.Require<GameGuiControllerOffline>().Restart();
        Play(1);
        OfflineGameController second = LudoSimulation.FindEngine(game);
        Assert.NotSame(first, second);
        int pressesBefore = person.Presses;
        Play(8);
        Assert.True(person.Presses > pressesBefore);
        Assert.True(second.RollCount > 2);
    }
}
