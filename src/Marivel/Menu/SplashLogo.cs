using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Menu;

/// <summary>The loading label of the splash: its dots cycle every half second while it shows.</summary>
public sealed class SplashLogo : Behaviour
{
    public const float FrameSeconds = 0.5f;

    public required Text LoadingText { get; init; }

    protected override void OnEnable() => LoadingText.Element.Run(CycleLoadingText());

    private IEnumerator<Wait> CycleLoadingText()
    {
        while (true)
        {
            foreach (string frame in Texts.LoadingFrames)
            {
                yield return Wait.Seconds(FrameSeconds);
                LoadingText.Value = frame;
            }
        }
    }
}
