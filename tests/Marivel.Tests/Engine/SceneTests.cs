/*
 * Checks changes of screen on a stage: a background load held back until it is allowed to finish,
 * what survives a change, and the refusal of an unknown name. The first two tests begin on screen
 * A of a TestStage and move to B, running frames to let the change happen.
 */
using Marivel.Engine;
using Marivel.Engine.Scenes;
using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        var t = new TestStage();
        var changes = new List<string>();
        t.Stage.Scenes.ActiveSceneChanged += (old, now) => changes.Add($"{old?.Name}>{now.Name}");
        SceneLoad load = t.Stage.Scenes.LoadAsync("B");
        load.AllowSceneActivation = false;

        // Thirty frames change nothing more: progress stays at 0.9 and A stays active until the
        // flag is set, after which one frame is enough.
        t.Frames(30);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("A", t.Stage.Scenes.Active!.Name);

        load.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(["A>B"], changes);
    }

    [Fact]
    public void Kept_elements_and_their_sequences_survive_a_change_of_screen()
    {
        var t = new TestStage();
        Element kept = t.Add("AdsManager");
        Element dropped = t.Add("Panel");
        t.Stage.Scenes.KeepAcrossScenes(kept);
        int ticks = 0;
        // Both runs add to the same counter. Three ticks after three frames therefore mean that
        // only the kept element's sequence went on.
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                ticks++;
            }
        }
        SequenceHandle keptRun = kept.Run(Count());
        SequenceHandle droppedRun = dropped.Run(Count());

        t.Stage.Scenes.Load("B");
        t.Frames(3);

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.True(keptRun.IsRunning);
        Assert.False(droppedRun.IsRunning);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Loading_an_unknown_screen_is_refused()
    {
        var stage = new Stage(ReferenceCanvas.Size);
        // The call itself throws, with no frame needed.
        Assert.Throws<InvalidOperationException>(() => stage.Scenes.Load("Nowhere"));
    }
}
