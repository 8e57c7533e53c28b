using System.Numerics;

namespace Varo.Engine.Rendering;

/// <summary>
/// Puffs, coin bursts and sparkles: particles emitted at a steady rate and in bursts, flying out from the
/// object, falling with gravity, shrinking or growing and fading out over their life. Particles live in a
/// fixed array of <see cref="MaxParticles"/>, so a running system allocates nothing; when it is full, new
/// ones are dropped. Simulated in the per-frame tick on scaled time; each particle is drawn as a quad.
/// </summary>
public sealed class ParticleSystem : Renderer2D
{
    private Particle[] _particles = new Particle[100];
    private float _cycleTime;
    private float _emitOwed; // fraction of a particle carried over to the next frame

    /// <summary>Image of each particle; none draws plain quads of <see cref="StartColor"/>.</summary>
    public Sprite? Sprite { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 2f;

    /// <summary>Height in units of the simulation space; a sprite keeps its aspect.</summary>
    public FloatRange StartSize { get; set; } = 0.2f;

    /// <summary>Pull on every particle, in units per second squared of the simulation space.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Direction particles fly off in, in degrees from the x axis (90 = up).</summary>
    public float Angle { get; set; } = 90f;

    /// <summary>Width in degrees of the fan around <see cref="Angle"/>; 360 sends them every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles are born anywhere within this radius of the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle: on Play, and again each lap when looping.</summary>
    public int CycleBurst { get; set; }

    /// <summary>Length of a cycle in seconds; a system that does not loop stops emitting after one.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;
    public bool FadeOut { get; set; } = true;

    /// <summary>Size at the end of a particle's life, as a fraction of its start size.</summary>
    public float EndSize { get; set; } = 1f;

    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>Starts playing each time the object is switched on.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Emitting (the live particles may outlast it).</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Playing, or particles still on screen.</summary>
    public bool IsAlive => IsPlaying || ParticleCount > 0;

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var resized = new Particle[Math.Max(0, value)];
            ParticleCount = Math.Min(ParticleCount, resized.Length);
            Array.Copy(_particles, resized, ParticleCount);
            _particles = resized;
        }
    }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        _cycleTime = 0;
        _emitOwed = 0;
        Burst(CycleBurst);
    }

    /// <summary>Stops emitting; the particles in flight live out their life.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => ParticleCount = 0;

    public void Burst(int count)
    {
        for (int i = 0; i < count && ParticleCount < _particles.Length; i++) Spawn();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    // A hidden effect is over: showing it again starts afresh rather than mid-flight.
    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    private void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (IsPlaying) EmitOver(dt);
    }

    private void Age(float dt)
    {
        var gravityStep = Gravity * dt;
        for (int i = ParticleCount - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--ParticleCount]; // order does not matter, so the last one fills the gap
                continue;
            }
            p.Velocity += gravityStep;
            p.Position += p.Velocity * dt;
        }
    }

    private void EmitOver(float dt)
    {
        float left = Duration - _cycleTime;
        float emitting = Loop || dt < left ? dt : MathF.Max(0, left);
        _cycleTime += dt;
        _emitOwed += EmissionRate * emitting;
        int due = (int)_emitOwed;
        _emitOwed -= due;
        Burst(due);

        if (_cycleTime < Duration) return;
        if (!Loop) IsPlaying = false;
        else if (Duration > 0)
        {
            _cycleTime %= Duration;
            Burst(CycleBurst);
        }
    }

    private void Spawn()
    {
        var random = Scene.Random;
        float degrees = Angle + (Spread == 0 ? 0 : random.Range(-Spread * 0.5f, Spread * 0.5f));
        float radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var origin = Vector2.Zero;
        if (ShapeRadius > 0)
        {
            float r = ShapeRadius * MathF.Sqrt(random.Value);
            float around = random.Value * 2 * MathF.PI;
            origin = new Vector2(MathF.Cos(around) * r, MathF.Sin(around) * r);
        }
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            var m = Transform.LocalToWorld;
            origin = Vector2.Transform(origin, m);
            var turned = Vector2.TransformNormal(direction, m);
            if (turned != Vector2.Zero) direction = Vector2.Normalize(turned);
        }

        ref var p = ref _particles[ParticleCount++];
        p.Position = origin;
        p.Velocity = direction * StartSpeed.Pick(random);
        p.Age = 0;
        p.Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random));
        p.Size = StartSize.Pick(random);
        p.Color = StartColor;
    }

    internal override void Emit(DrawList list, Camera camera)
    {
        if (ParticleCount == 0) return;
        var toWorld = SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
        var texture = Sprite?.Texture;
        float aspect = Sprite is { Height: > 0 } s ? s.Width / s.Height : 1f;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref _particles[i];
            float life = p.Age / p.Lifetime;
            float height = p.Size * (1 + (EndSize - 1) * life);
            var color = FadeOut ? p.Color.WithAlpha(p.Color.A * (1 - life)) : p.Color;
            var quad = new Rect(p.Position.X - height * aspect * 0.5f, p.Position.Y - height * 0.5f, height * aspect, height);
            WorldQuad.Emit(list, camera, toWorld, quad, texture, Vector2.Zero, Vector2.One, color, null);
        }
    }
}
