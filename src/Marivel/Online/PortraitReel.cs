using Marivel.Engine.Timing;
using Marivel.Engine.UI;
using Marivel.Ui;

namespace Marivel.Online;

/// <summary>Flicks through opponents' portraits while the search is on, like a slot reel.</summary>
public sealed class PortraitReel : Behaviour
{
    public const float StepSeconds = 0.12f;
    private const int Faces = 12;

    private int step;

    public required GameRun Run { get; init; }
    public required Image Picture { get; init; }

    protected override void OnEnable() => Element.Run(Roll());

    private IEnumerator<Wait> Roll()
    {
        while (true)
        {
            // Not the game's random source: the reel is decoration and must not shift the
            // draws. A dozen faces are enough and keep the pictures in memory few.
            step = (step + 1) % Faces;
            int n = step * 37 % Content.LudoOpponents.OnlineCount;
            Picture.Sprite = PicturePaths.Portrait(n);
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
