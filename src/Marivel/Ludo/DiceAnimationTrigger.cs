using Marivel.Core;
using Marivel.Engine.UI;

namespace Marivel.Ludo;

/// <summary>
/// Sits on a dice's animation element: when created it sets the player's skin on the
/// player's dice and, in an online match, a random skin of its own on the opponent's.
/// </summary>
public sealed class DiceAnimationTrigger : Component
{
    public required OfflineGameController offlinegameecontroller { get; init; }
    public required bool MyDice { get; init; }
    public Animator? animator { get; private set; }

    public void Created(bool online)
    {
        animator = Element.Get<Animator>();
        if (animator is null)
            return;
        setAnim();
        if (online)
            randomForOnline();
    }

    public void setAnim()
    {
        int skin = offlinegameecontroller.Run.Data.GetInt(Keys.DiceNum);
        if (!MyDice || !DiceSkins.IsSkin(skin))
            return;
        animator?.Play(DiceSkins.AnimationState(skin));
        offlinegameecontroller.DiceViews[0].ShowResting(skin);
    }

    public void randomForOnline()
    {
        int r = offlinegameecontroller.Run.Platform.Random.Range(1, DiceSkins.Count + 1);
        animator?.Play(DiceSkins.AnimationState(r));
        offlinegameecontroller.DiceViews[2].ShowResting(r);
    }
}
