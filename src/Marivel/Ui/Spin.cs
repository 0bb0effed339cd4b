using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Ui;

/// <summary>Turns its element steadily while it is shown (a searching radar, a loading ring).</summary>
public sealed class Spin : Behaviour
{
    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float DegreesPerSecond { get; init; } = -120f;

    protected override void OnEnable() => Element.Run(Turn());

    private IEnumerator<Wait> Turn()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            Element.Rotation = (Element.Rotation + (DegreesPerSecond * Stage.Clock.DeltaTime)) % 360f;
        }
    }
}
