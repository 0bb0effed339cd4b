/*
 * Checks the particle emitter on a stage whose time the tests move forward by hand. Emitter puts a
 * Particles component with a seeded random source on a fresh element, and nothing is emitted until
 * Play is called. The tests then advance time and compare the living particles with values worked
 * out from the settings. Where frame steps make a count or a value inexact, the check uses a
 * narrow range.
 */
using System.Numerics;
using Marivel.Engine.Services;
using Marivel.Engine.UI;

namespace Marivel.Tests.Engine;

public class ParticlesTests
{
    /// <summary>
    /// The fixed default seed makes a run repeatable, so a failure shows up again with the same
    /// particles.
    /// </summary>
    private static (TestStage T, Element Host, Particles Fx) Emitter(ParticleSettings settings, int seed = 7)
    {
        var t = new TestStage();
        Element host = t.Add("Fx");
        Particles fx = host.Add(new Particles(new SeededRandom(seed), settings));
        return (t, host, fx);
    }

    /// <summary>
    /// Gives almost every random setting a real range, so a change in how random numbers are drawn
    /// shows up in the seed test. The shortest life is 0.5 seconds, longer than that test's 0.4, so
    /// no particle has died when the runs are compared.
    /// </summary>
    private static ParticleSettings Confetti() => new()
    {
        MaxParticles = 500,
        EmissionRate = 30,
        Burst = 20,
        LifetimeMin = 0.5f,
        LifetimeMax = 1f,
        Spread = 360,
        Gravity = new Vector2(0, -600),
        SizeMin = 8,
        SizeMax = 20,
        EndSizeFactor = 0.5f,
        Colors = [new Rgba(255, 0, 0), new Rgba(0, 255, 0), new Rgba(0, 0, 255)],
        RotationSpeedMin = -90,
        RotationSpeedMax = 90,
        RandomStartRotation = true,
        EmitBox = new Vector2(100, 10),
    };

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_does_not()
    {
        List<Particle> Run(int seed)
        {
            var (t, _, fx) = Emitter(Confetti(), seed);
            fx.Play();
            t.Seconds(0.4f);
            // Copies the living particles into a list, so each run keeps its own result.
            return [.. fx.Alive];
        }

        List<Particle> first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        Assert.Equal(3, first.Select(p => p.Color).Distinct().Count());
    }

    [Fact]
    public void A_burst_appears_at_once_and_dies_after_its_lifetime()
    {
        var (t, _, fx) = Emitter(new ParticleSettings { Burst = 12, EmissionRate = 0, LifetimeMin = 0.5f, LifetimeMax = 0.5f });
        fx.Play();
        // The burst comes from Play itself: no frame has run yet, so the particles still sit at
        // the origin.
        Assert.Equal(12, fx.AliveCount);
        Assert.All(fx.Alive, p => Assert.Equal(Vector2.Zero, p.Position));

        // At 0.45 of 0.5 seconds a tenth of the life is left, so the opacity should be near 0.1.
        t.Seconds(0.45f);
        Assert.Equal(12, fx.AliveCount);
        Assert.All(fx.Alive, p => Assert.InRange(p.Opacity, 0.05f, 0.15f));
        t.Seconds(0.1f);
        Assert.Equal(0, fx.AliveCount);
        // An emitter can be emitting with nothing alive: running out of particles does not stop
        // it.
        Assert.True(fx.IsEmitting);
    }

    [Fact]
    public void Emission_follows_the_rate_and_stop_lets_living_particles_finish()
    {
        var (t, _, fx) = Emitter(new ParticleSettings { EmissionRate = 30, LifetimeMin = 1, LifetimeMax = 1 });
        fx.Play();
        t.Seconds(0.5f);
        // 30 a second for half a second is 15, or 14 if the last one falls just past the final
        // frame. None has died, as each lives a full second.
        Assert.InRange(fx.AliveCount, 14, 15);

        fx.Stop();
        int left = fx.AliveCount;
        t.Frames(1);
        Assert.False(fx.IsEmitting);
        Assert.Equal(left, fx.AliveCount);
        t.Seconds(1);
        Assert.Equal(0, fx.AliveCount);
        // IsEmitting turns false at the stop, but by the end, with the last particle gone,
        // IsPlaying is false as well.
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void A_one_shot_emits_for_its_duration_then_stops_by_itself()
    {
        var (t, _, fx) = Emitter(new ParticleSettings { Loop = false, Duration = 0.5f, EmissionRate = 60, LifetimeMin = 5, LifetimeMax = 5 });
        fx.Play();
        t.Seconds(2);

        Assert.False(fx.IsEmitting);
        // 60 a second for 0.5 seconds is 30. Particles live 5 seconds, so after 2 the count still
        // shows everything that was emitted.
        Assert.InRange(fx.AliveCount, 29, 30);
    }

    [Fact]
    public void The_cap_limits_bursts_emission_and_direct_emits()
    {
        // The burst of 25 is cut to 10, and lives of 5 seconds keep each place taken while the
        // rate and the direct emit ask for more.
        var (t, _, fx) = Emitter(new ParticleSettings { MaxParticles = 10, Burst = 25, EmissionRate = 100, LifetimeMin = 5, LifetimeMax = 5 });
        fx.Play();
        Assert.Equal(10, fx.AliveCount);
        t.Seconds(0.5f);
        fx.Emit(5);
        Assert.Equal(10, fx.AliveCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_in_local_space()
    {
        var (t, _, fx) = Emitter(new ParticleSettings
        {
            Burst = 5,
            EmissionRate = 0,
            Direction = 90,
            Spread = 0,
            SpeedMin = 300,
            SpeedMax = 300,
            Gravity = new Vector2(0, -600),
            LifetimeMin = 5,
            LifetimeMax = 5,
        });
        fx.Play();
        // After 0.25 seconds the height is about 75 - 19 = 56 and the upward speed 300 - 150 =
        // 150: still rising, but slowed.
        t.Seconds(0.25f);
        Assert.All(fx.Alive, p => Assert.True(p.Position.Y > 0 && p.Velocity.Y < 300));

        t.Seconds(1);
        // Thrown up at 300 px/s against 600 px/s²: back below the start after a second.
        Assert.All(fx.Alive, p =>
        {
            Assert.True(p.Position.Y < 0 && p.Velocity.Y < 0);
            Assert.Equal(0, p.Position.X, 3);
        });
    }

    [Fact]
    public void Particles_shrink_and_turn_over_their_lives()
    {
        var (t, _, fx) = Emitter(new ParticleSettings
        {
            Burst = 1,
            EmissionRate = 0,
            SizeMin = 20,
            SizeMax = 20,
            EndSizeFactor = 0.5f,
            RotationSpeedMin = 90,
            RotationSpeedMax = 90,
            LifetimeMin = 1,
            LifetimeMax = 1,
            FadeOut = false,
        });
        fx.Play();
        t.Seconds(0.5f);

        Particle p = Assert.Single(fx.Alive);
        // Half way through its life the size is midway between 20 and its end size of 10, and the
        // turn is 90 degrees a second for half a second.
        Assert.Equal(15, p.Size, 1);
        Assert.Equal(45, p.Rotation, 1);
        Assert.Equal(1, p.Opacity);
    }

    [Fact]
    public void Paused_game_time_freezes_the_particles()
    {
        var (t, _, fx) = Emitter(Confetti());
        fx.Play();
        t.Seconds(0.2f);
        List<Particle> before = [.. fx.Alive];
        // Lives are at most 1 second, so if this second counted the particles would age, move and
        // die.
        t.Stage.Clock.TimeScale = 0;
        t.Seconds(1);

        Assert.Equal(before, fx.Alive);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Hiding_the_element_clears_its_particles_and_ends_a_one_shot(bool loop, bool emitsWhenShown)
    {
        var (t, host, fx) = Emitter(new ParticleSettings { Loop = loop, Duration = 2, Burst = 10, EmissionRate = 60 });
        fx.Play();
        t.Seconds(0.2f);
        // About 10 from the burst and 12 from the rate are alive. Only 0.2 of the 2 seconds have
        // passed, so a one-shot that stays silent later was ended by the hiding, not by its
        // duration.
        Assert.True(fx.AliveCount > 10);

        host.SetActive(false);
        Assert.Equal(0, fx.AliveCount);
        // Play is not called again: a looping emitter starts again by itself once shown.
        host.SetActive(true);
        t.Seconds(0.2f);

        Assert.Equal(emitsWhenShown, fx.IsEmitting);
        Assert.Equal(emitsWhenShown, fx.AliveCount > 0);
    }
}
