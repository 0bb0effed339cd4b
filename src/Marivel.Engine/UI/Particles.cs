using System.Numerics;
using Marivel.Engine.Services;

namespace Marivel.Engine.UI;

/// <summary>
/// A particle emitter. The engine only moves the particles, on game time and in the
/// element's local space so they follow the element; the renderer draws them. All
/// chance comes from the given source, so an effect replays the same from its seed.
/// </summary>
public sealed class Particles : Behaviour
{
    private readonly IRandomSource random;
    private readonly List<Particle> alive = [];
    private float emitted;
    private float owed;
    private ParticleSettings settings;

    public Particles(IRandomSource random, ParticleSettings? settings = null)
    {
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.settings = settings ?? new ParticleSettings();
    }

    /// <summary>Fixed once made (its values are init-only), so new looks come as new settings.</summary>
    public ParticleSettings Settings { get => settings; set => Set(ref settings, value); }

    public bool IsEmitting { get; private set; }

    public int AliveCount => alive.Count;

    /// <summary>Oldest first, which is also drawing order.</summary>
    public IReadOnlyList<Particle> Alive => alive;

    /// <summary>Emitting, or particles still to finish.</summary>
    public bool IsPlaying => IsEmitting || alive.Count > 0;

    /// <summary>Starts emitting from the beginning, with the burst at once.</summary>
    public void Play()
    {
        IsEmitting = true;
        emitted = 0;
        owed = 0;
        Emit(Settings.Burst);
    }

    /// <summary>Stops emitting; living particles run out their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear()
    {
        if (alive.Count == 0)
            return;
        alive.Clear();
        MarkDrawnChanged();
    }

    /// <summary>Adds up to <paramref name="count"/> particles now, as many as the cap allows.</summary>
    public void Emit(int count)
    {
        ParticleSettings s = Settings;
        int room = Math.Max(0, s.MaxParticles) - alive.Count;
        for (int i = 0; i < Math.Min(count, room); i++)
            alive.Add(Spawn(s));
        if (count > 0 && room > 0)
            MarkDrawnChanged();
    }

    protected override void Update()
    {
        float dt = Stage.Clock.DeltaTime;
        if (dt <= 0)
            return;
        Step(dt);
        if (IsEmitting)
            Produce(dt);
    }

    // Hidden effects do not linger; a one-shot has had its moment, a looping one resumes when shown.
    protected override void OnDisable()
    {
        Clear();
        owed = 0;
        if (!Settings.Loop)
            IsEmitting = false;
    }

    private void Step(float dt)
    {
        if (alive.Count == 0)
            return;
        // Every living particle moves, so a frame with any is a new picture.
        MarkDrawnChanged();
        ParticleSettings s = Settings;
        int kept = 0;
        for (int i = 0; i < alive.Count; i++)
        {
            Particle p = alive[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity += s.Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            float life = p.Life;
            p.Size = p.StartSize * (1 + ((s.EndSizeFactor - 1) * life));
            p.Opacity = s.FadeOut ? 1 - life : 1;
            alive[kept++] = p;
        }
        alive.RemoveRange(kept, alive.Count - kept);
    }

    private void Produce(float dt)
    {
        ParticleSettings s = Settings;
        float span = dt;
        if (!s.Loop)
        {
            span = Math.Clamp(s.Duration - emitted, 0, dt);
            emitted += dt;
            if (emitted >= s.Duration)
                IsEmitting = false;
        }
        owed += Math.Max(0, s.EmissionRate) * span;
        int count = (int)owed;
        owed -= count;
        Emit(count);
    }

    private Particle Spawn(ParticleSettings s)
    {
        float lifetime = random.Range(s.LifetimeMin, s.LifetimeMax);
        float speed = random.Range(s.SpeedMin, s.SpeedMax);
        float angle = (s.Direction + random.Range(-s.Spread / 2, s.Spread / 2)) * MathF.PI / 180f;
        var offset = new Vector2(random.Range(-0.5f, 0.5f) * s.EmitBox.X, random.Range(-0.5f, 0.5f) * s.EmitBox.Y);
        float size = random.Range(s.SizeMin, s.SizeMax);
        Rgba color = s.Colors.Count > 0 ? s.Colors[random.Range(0, s.Colors.Count)] : Rgba.White;
        float spin = random.Range(s.RotationSpeedMin, s.RotationSpeedMax);
        float turn = s.RandomStartRotation ? random.Range(0f, 360f) : 0f;
        return new Particle
        {
            Position = offset,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = lifetime,
            StartSize = size,
            Size = size,
            Rotation = turn,
            RotationSpeed = spin,
            Color = color,
            Opacity = 1,
        };
    }
}
