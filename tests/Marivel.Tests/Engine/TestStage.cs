using Marivel.Engine;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

/// <summary>A bare stage with one scene, stepped at 1/60 s.</summary>
internal sealed class TestStage
{
    public TestStage()
    {
        Stage.Scenes.Register("A", _ => { });
        Stage.Scenes.Register("B", _ => { });
        Stage.Scenes.Load("A");
    }

    public Stage Stage { get; } = new(ReferenceCanvas.Size);
    public Element Screen => Stage.Scenes.Active!.Root;

    public Element Add(string name) => Screen.Child(name);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Stage.Tick(Stage.FixedStep);
    }

    public void Seconds(float s) => Frames((int)MathF.Round(s * 60));
}
