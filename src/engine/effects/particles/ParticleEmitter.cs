using System.Numerics;
using System.Runtime.InteropServices;

namespace SkarnVale.Engine;

/// <summary>
/// A particle system in its object's plane, which starts over whenever it is enabled. A <see cref="UI.ParticleView"/> on or
/// above its object draws it. Main thread only.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private readonly List<Particle> _particles = [];
    private ParticlePainter? _painter;
    private float _time;
    private float _owed;

    /// <summary>Seconds for which it emits, unless it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; } = true;

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles emitted at once at the start of each run.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 1000;

    public float Lifetime { get; set; } = 1;

    /// <summary>The least and the greatest starting speed, in units per second.</summary>
    public Vector2 SpeedRange { get; set; } = new(100);

    /// <summary>The width in degrees of the fan about the y axis that particles leave in.</summary>
    public float Spread { get; set; } = 360;

    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 10;

    public float EndSize { get; set; } = 10;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>A particle's picture; without one it is a dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How fast its time runs against game time.</summary>
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>The oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    internal ParticlePainter Painter => _painter ??= new ParticlePainter(this);

    /// <summary>Advances it by so many seconds, times its simulation speed, from where it is.</summary>
    public void Simulate(float seconds)
    {
        float step = seconds * SimulationSpeed;
        if (step <= 0)
            return;

        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            Move(ref particle, step);
        RemoveExpired();
        EmitDuring(step);
    }

    protected override void OnEnable()
    {
        (_time, _owed) = (0, 0);
        _particles.Clear();
        EmitBurst(0);
    }

    protected override void OnUpdate() => Simulate(Clock.DeltaTime);

    protected override void OnDestroy() => _painter?.Dispose();

    private void Move(ref Particle particle, float seconds)
    {
        particle.Position += (particle.Velocity + Gravity * seconds / 2) * seconds;
        particle.Velocity += Gravity * seconds;
        particle.Age += seconds;
    }

    private void RemoveExpired()
    {
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            if (_particles[i].Age < Lifetime)
                _particles[kept++] = _particles[i];
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    // Each particle is born at its own moment inside the step, so that a long frame does not bunch them up.
    private void EmitDuring(float step)
    {
        float emitting = Loop ? step : Math.Clamp(Duration - _time, 0, step);
        float owed = _owed + emitting * Rate;
        _owed = owed % 1;
        for (int left = (int)Math.Min(owed, MaxParticles) - 1; left >= 0; left--)
            Emit((_owed + left) / Rate + step - emitting);

        _time += step;
        if (Loop && Duration > 0 && _time >= Duration)
        {
            _time %= Duration;
            EmitBurst(_time);
        }
    }

    private void EmitBurst(float age)
    {
        for (int i = 0; i < Burst; i++)
            Emit(age);
    }

    private void Emit(float age)
    {
        if (_particles.Count >= MaxParticles || age >= Lifetime)
            return;

        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Spread * (Random.Shared.NextSingle() - 0.5f)));
        float speed = float.Lerp(SpeedRange.X, SpeedRange.Y, Random.Shared.NextSingle());
        var particle = new Particle(Vector2.Zero, new Vector2(sin, cos) * speed, 0);
        Move(ref particle, age);
        _particles.Add(particle);
    }
}
