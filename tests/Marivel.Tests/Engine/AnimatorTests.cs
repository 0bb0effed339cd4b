/*
 * Checks the Animator's state machine by letting stage time run. Play or a trigger selects a
 * state, each frame moves its time on and poses the element, and a clip that does not loop raises
 * StateFinished at its end before going on to a next state, if it has one. Rig supplies three
 * states, idle, hop and win, whose clips write their own name and time to the element, so tests
 * can compare the pose with what the animator reports.
 */
using System.Numerics;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class AnimatorTests
{
    private sealed class Rig
    {
        public Rig()
        {
            // T and Finished come from property initializers, which run before this body, so both
            // are ready here.
            Target = T.Add("Target");
            Animator = Target.Add(new Animator());
            // Each clip writes its name and time to the element, so a pose shows who posed it and when.
            Animator.AddState("idle", Clip("idle", 1f, loop: true));
            Animator.AddState("hop", Clip("hop", 0.5f, loop: false));
            Animator.AddState("win", Clip("win", 0.25f, loop: false), next: "idle");
            Animator.StateFinished += Finished.Add;
        }

        public TestStage T { get; } = new();
        public Element Target { get; }
        public Animator Animator { get; }
        public List<string> Finished { get; } = [];

        /// <summary>
        /// The time last handed to a clip's pose, read back from the element. It can differ from
        /// StateTime if the animator advances without posing.
        /// </summary>
        public float PosedAt => Target.AnchoredPosition.X;
        public string? PosedBy => Target.Tag;

        public static AnimationClip Clip(string name, float duration, bool loop) =>
            new(name, duration, loop, (e, t) =>
            {
                e.Tag = name;
                e.AnchoredPosition = new Vector2(t, 0);
            });
    }

    [Fact]
    public void Play_poses_at_once_and_time_advances_with_game_time_only()
    {
        var r = new Rig();
        r.Animator.Play("idle");
        Assert.Equal(("idle", 0f), (r.PosedBy, r.PosedAt));
        Assert.True(r.Animator.IsPlaying);

        r.T.Seconds(0.5f);
        Assert.Equal(0.5f, r.PosedAt, 3);
        Assert.Equal(0.5f, r.Animator.StateTime, 3);

        // The stage still runs its frames, but scaled game time stands still, and so must the
        // pose.
        r.T.Stage.Clock.TimeScale = 0;
        r.T.Seconds(1);
        Assert.Equal(0.5f, r.PosedAt, 3);

        r.T.Stage.Clock.TimeScale = 1;
        r.T.Seconds(1);
        // A looping clip keeps counting past its length; wrapping is the clip's business.
        Assert.Equal(1.5f, r.PosedAt, 3);
        // A looping clip never ends, so it reports nothing even after passing its length of 1 s.
        Assert.Empty(r.Finished);
    }

    [Fact]
    public void A_non_looping_clip_holds_its_last_pose_and_reports_finishing_once()
    {
        var r = new Rig();
        r.Animator.Play("hop");
        r.T.Seconds(0.4f);
        Assert.Empty(r.Finished);

        // Runs to 1.4 s, well past the end at 0.5 s. The time must be held at exactly 0.5 and the
        // end reported once, not on each later frame.
        r.T.Seconds(1);

        Assert.Equal(["hop"], r.Finished);
        Assert.Equal(("hop", 0.5f), (r.PosedBy, r.PosedAt));
        Assert.Equal("hop", r.Animator.CurrentState);
        Assert.Equal(0.5f, r.Animator.StateTime);
        Assert.False(r.Animator.IsPlaying);
    }

    [Fact]
    public void A_finished_state_goes_on_to_its_next_state()
    {
        var r = new Rig();
        r.Animator.Play("win");
        // Exactly the length of win, so idle has only just begun and is posed at 0 in the same
        // frame.
        r.T.Seconds(0.25f);

        Assert.Equal(["win"], r.Finished);
        Assert.Equal("idle", r.Animator.CurrentState);
        Assert.Equal(("idle", 0f), (r.PosedBy, r.PosedAt));
        // Two more seconds in idle add no report, because idle loops.
        r.T.Seconds(2);
        Assert.Equal(["win"], r.Finished);
        Assert.True(r.Animator.IsPlaying);
    }

    [Fact]
    public void A_finish_handler_that_plays_another_state_wins_over_the_next_state()
    {
        var r = new Rig();
        r.Animator.AddState("encore", Rig.Clip("encore", 1f, loop: false), next: "hop");
        // The handler runs while win is ending. Its Play must stand, so the animator may not go on
        // to idle after the handlers return.
        r.Animator.StateFinished += name =>
        {
            if (name == "win")
                r.Animator.Play("encore");
        };
        r.Animator.Play("win");
        r.T.Seconds(0.25f);

        Assert.Equal(("encore", "encore", 0f), (r.Animator.CurrentState, r.PosedBy, r.PosedAt));
    }

    [Fact]
    public void Playing_the_current_state_again_restarts_it()
    {
        var r = new Rig();
        r.Animator.Play("hop");
        r.T.Seconds(1);
        r.Animator.Play("hop");

        Assert.True(r.Animator.IsPlaying);
        Assert.Equal(0f, r.PosedAt);
        r.T.Seconds(1);
        // The second entry shows that a restart also lets the end be reported again.
        Assert.Equal(["hop", "hop"], r.Finished);
    }

    [Theory]
    [InlineData("idle", "jump", "hop")]
    [InlineData("hop", "jump", "idle")]
    [InlineData("idle", "cheer", "win")]
    [InlineData("hop", "cheer", "win")]
    [InlineData("idle", "nothing", "idle")]
    [InlineData("hop", "cheer from idle only", "hop")]
    public void A_trigger_takes_the_transition_from_the_current_state_before_any_state(string from, string trigger, string expected)
    {
        var r = new Rig();
        r.Animator.AddTransition("idle", "jump", "hop");
        // Idle has its own jump to hop, which must win over this one; hop has none, so it falls
        // back to the wildcard and goes to idle.
        r.Animator.AddTransition("*", "jump", "idle");
        r.Animator.AddTransition("*", "cheer", "win");
        r.Animator.AddTransition("idle", "cheer from idle only", "win");
        r.Animator.Play(from);
        // Short enough that hop, at 0.5 s, is still running, and long enough to tell a state left
        // alone (0.1) from one restarted (0).
        r.T.Seconds(0.1f);

        r.Animator.SetTrigger(trigger);

        Assert.Equal(expected, r.Animator.CurrentState);
        Assert.Equal(expected, r.PosedBy);
        bool switched = expected != from;
        Assert.Equal(switched ? 0f : 0.1f, r.Animator.StateTime, 3);
    }

    [Fact]
    public void Unknown_states_and_transitions_into_unknown_states_leave_the_current_state_alone()
    {
        var r = new Rig();
        // Adding a transition to a state that does not exist is accepted; the trigger then has no
        // effect.
        r.Animator.AddTransition("*", "broken", "missing");
        r.Animator.Play("idle");
        r.T.Seconds(0.2f);

        r.Animator.Play("missing");
        r.Animator.SetTrigger("broken");

        Assert.Equal("idle", r.Animator.CurrentState);
        Assert.Equal(0.2f, r.Animator.StateTime, 3);
        // An animator with no states and no element must also ignore the name, leaving no current
        // state.
        var fresh = new Animator();
        fresh.Play("missing");
        Assert.Null(fresh.CurrentState);
        Assert.False(fresh.IsPlaying);
    }

    [Fact]
    public void A_hidden_element_holds_its_animation_until_shown_again()
    {
        var r = new Rig();
        r.Animator.Play("idle");
        r.T.Seconds(0.25f);
        r.Target.SetActive(false);
        r.T.Seconds(1);
        r.Target.SetActive(true);
        // 0.25 s before and 0.25 s after make 0.5; the hidden second is not made up.
        r.T.Seconds(0.25f);

        Assert.Equal(0.5f, r.Animator.StateTime, 3);
    }
}
