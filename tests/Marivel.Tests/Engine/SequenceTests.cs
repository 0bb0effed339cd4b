using Marivel.Engine.Timing;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class SequenceTests
{
    private static IEnumerator<Wait> Steps(List<string> log, params Wait[] waits)
    {
        log.Add("start");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"after {i}");
        }
    }

    [Fact]
    public void The_first_step_runs_at_once_and_a_wait_resumes_on_the_first_frame_it_is_over()
    {
        var t = new TestStage();
        var log = new List<string>();
        t.Add("Owner").Run(Steps(log, Wait.Seconds(0.5f)));
        Assert.Equal(["start"], log);

        t.Frames(29);
        Assert.Equal(["start"], log);
        t.Frames(1);
        Assert.Equal(["start", "after 0"], log);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_game_seconds_but_not_real_seconds()
    {
        var t = new TestStage();
        var scaled = new List<string>();
        var real = new List<string>();
        t.Stage.Clock.TimeScale = 0;
        t.Add("A").Run(Steps(scaled, Wait.Seconds(0.1f)));
        t.Add("B").Run(Steps(real, Wait.Realtime(0.1f)));

        t.Seconds(1);

        Assert.Equal(["start"], scaled);
        Assert.Equal(["start", "after 0"], real);
        t.Stage.Clock.TimeScale = 1;
        t.Seconds(0.2f);
        Assert.Equal(["start", "after 0"], scaled);
    }

    [Fact]
    public void Next_frame_until_and_nested_sequences_resume_in_order()
    {
        var t = new TestStage();
        var log = new List<string>();
        bool open = false;
        IEnumerator<Wait> Inner()
        {
            log.Add("inner");
            yield return Wait.NextFrame;
            log.Add("inner done");
        }
        t.Add("Owner").Run(Steps(log, Wait.NextFrame, Wait.Until(() => open), Wait.For(Inner())));

        t.Frames(1);
        Assert.Equal(["start", "after 0"], log);
        t.Frames(5);
        Assert.Equal(["start", "after 0"], log);
        open = true;
        t.Frames(1);
        Assert.Equal(["start", "after 0", "after 1", "inner"], log);
        t.Frames(1);
        Assert.Equal(["start", "after 0", "after 1", "inner", "inner done", "after 2"], log);
    }

    public static TheoryData<string> Stoppers => ["hide owner", "hide parent", "destroy owner", "leave scene", "handle"];

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_sequence_stops_for_good_when_its_owner_goes_away(string how)
    {
        var t = new TestStage();
        var log = new List<string>();
        Element parent = t.Add("Parent");
        Element owner = parent.Child("Owner");
        SequenceHandle handle = owner.Run(Steps(log, Wait.Seconds(0.2f)));

        switch (how)
        {
            case "hide owner":
                owner.SetActive(false);
                break;
            case "hide parent":
                parent.SetActive(false);
                break;
            case "destroy owner":
                owner.Destroy();
                break;
            case "leave scene":
                t.Stage.Scenes.Load("B");
                break;
            case "handle":
                handle.Stop();
                break;
        }
        owner.SetActive(true);
        parent.SetActive(true);
        t.Seconds(1);

        Assert.False(handle.IsRunning);
        Assert.Equal(["start"], log);
    }

    [Fact]
    public void A_sequence_on_a_hidden_element_does_not_start()
    {
        var t = new TestStage();
        var log = new List<string>();
        Element owner = t.Add("Owner");
        owner.SetActive(false);
        Assert.False(owner.Run(Steps(log)).IsRunning);
        Assert.Empty(log);
    }

    [Fact]
    public void The_next_due_wait_is_known_so_idle_frames_can_be_skipped()
    {
        var t = new TestStage();
        var log = new List<string>();
        t.Add("A").Run(Steps(log, Wait.Seconds(3f)));
        t.Add("B").Run(Steps([], Wait.Seconds(5f)));

        double? due = t.Stage.Scheduler.NextDueTime();
        Assert.NotNull(due);
        Assert.Equal(3.0, due.Value, 3);
        t.Stage.Tick((float)due.Value);
        Assert.Equal(["start", "after 0"], log);
    }

    [Fact]
    public void The_next_real_time_wait_is_known_apart_from_game_time_ones()
    {
        var t = new TestStage();
        t.Stage.Clock.TimeScale = 0;
        t.Add("A").Run(Steps([], Wait.Seconds(1f)));
        t.Add("B").Run(Steps([], Wait.Realtime(2f), Wait.Realtime(4f)));
        t.Add("C").Run(Steps([], Wait.Realtime(3f)));

        Assert.Equal(2.0, t.Stage.Scheduler.NextRealtimeDue()!.Value, 3);
        t.Stage.Tick(2f);
        Assert.Equal(3.0, t.Stage.Scheduler.NextRealtimeDue()!.Value, 3);
        Assert.Equal(1.0, t.Stage.Scheduler.NextDueTime()!.Value, 3); // game time stood still
    }
}
