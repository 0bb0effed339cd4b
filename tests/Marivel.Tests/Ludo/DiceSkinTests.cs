/*
 * Checks which dice skin each side wears at rest, while rolling and on the face it lands on. The
 * player's choice is stored before the match starts, and the tests read pictures and animation
 * states from the engine's dice views, where index 0 is side 1 and index 2 is side 3.
 */
using Marivel.Core;
using Marivel.Ludo;

namespace Marivel.Tests.Ludo;

public class DiceSkinTests
{
    [Fact]
    public void Without_a_chosen_skin_every_dice_wears_skin_one()
    {
        var m = MatchFixture.Start(MatchKind.PassAndPlay, sides: 4);
        Assert.All(m.Engine.DiceViews, d => Assert.Equal("DiceMainFace1", d.Face.Sprite));
        m.RollAndShow(1, 4);
        // Face pictures count from zero, so a 4 is picture 3.
        Assert.Equal("DiceFaces1/3", m.Engine.DiceViews[0].Face.Sprite);
        Assert.Equal(4, m.Engine.DiceViews[0].ShownValue);
    }

    [Fact]
    public void The_computer_rolls_with_the_player_s_skin()
    {
        var m = MatchFixture.Start(MatchKind.Computer, before: g => g.Data.SetInt(Keys.DiceNum, 7));
        m.PlayUntilTurnOf(3);
        // Keeps the computer from rolling by itself before the test's own roll.
        m.Engine.Element.StopAllSequences();
        m.Roll(3, 5);
        Assert.Equal("Anim 7", m.Engine.DiceViews[2].Animator.CurrentState);
        // The animation plays first; the face is looked at half a second later.
        m.Advance(0.5f);
        Assert.Equal("DiceFaces7/4", m.Engine.DiceViews[2].Face.Sprite);
    }

    [Fact]
    public void The_online_opponent_keeps_its_own_skin_all_match()
    {
        var m = MatchFixture.Start(MatchKind.Online, firstSide: 3, before: g => g.Data.SetInt(Keys.DiceNum, 4));
        // The skin is drawn at random, so expectations are built from this value, and reading it
        // once shows that later turns keep it.
        int skin = m.Engine.rand;
        Assert.InRange(skin, 1, 16);
        Assert.Equal(DiceSkins.RestingFace(skin), m.Engine.DiceViews[2].Face.Sprite);
        Assert.Equal("DiceMainFace4", m.Engine.DiceViews[0].Face.Sprite);
        for (int i = 0; i < 3; i++)
        {
            m.PlayUntilTurnOf(3);
            m.Engine.Element.StopAllSequences();
            m.Roll(3, 2);
            Assert.Equal(DiceSkins.AnimationState(skin), m.Engine.DiceViews[2].Animator.CurrentState);
            m.Advance(0.5f);
            Assert.Equal(DiceSkins.Face(skin, 2), m.Engine.DiceViews[2].Face.Sprite);
            // The turn goes round: the player rolls with their own skin in between.
            m.Advance(OfflineGameController.PassSeconds);
        }
    }
}
