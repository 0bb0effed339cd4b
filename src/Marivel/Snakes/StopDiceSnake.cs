using Marivel.Engine.UI;

namespace Marivel.Snakes;

/// <summary>On a panel that covers the board: the dice takes no taps while the panel is shown.</summary>
public sealed class StopDiceSnake : Behaviour
{
    public required Button diceCollider { get; init; }

    protected override void OnEnable() => diceCollider.Interactable = false;

    protected override void OnDisable() => diceCollider.Interactable = true;
}
