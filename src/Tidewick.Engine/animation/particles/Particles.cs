using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>
/// Emits sprites that fly, spin and fade. Lengths are cells in the world and canvas units under a <see cref="ParticleImage"/>.
/// </summary>
public sealed partial class Particles : Renderer
{
    readonly List<Particle> live = [];
    float played;
    float due;

    /// <summary>A white square when unset.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public bool Looping { get; set; } = true;

    /// <summary>How long an emitter that does not loop keeps up its rate.</summary>
    public float Duration { get; set; }

    public bool PlayOnEnable { get; set; } = true;
    public int MaxCount { get; set; } = 1000;
    public float Lifetime { get; set; } = 1;

    /// <summary>The length of the sprite's longer side.</summary>
    public float StartSize { get; set; } = 0.25f;

    /// <summary>The size at death, as a factor of the start size.</summary>
    public float EndSize { get; set; } = 1;

    public float StartSpeed { get; set; }

    /// <summary>Degrees: 0 is right and 90 is up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of the fan, in degrees.</summary>
    public float Spread { get; set; }

    /// <summary>The size of the rectangle in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>Acceleration down the screen.</summary>
    public float Gravity { get; set; }

    /// <summary>The fastest spin either way, in degrees a second.</summary>
    public float Spin { get; set; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; set; } = 0.3f;

    /// <summary>The share by which lifetime, size and speed differ between particles.</summary>
    public float Variation { get; set; } = 0.25f;

    /// <summary>Particles stay behind when the emitter moves, and ignore its rotation and scale.</summary>
    public bool WorldSpace { get; set; }

    public bool Unscaled { get; set; }

    /// <summary>Destroys the object once emission has ended and the last particle has died.</summary>
    public bool DestroyWhenDone { get; set; }

    [NotCopied]
    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Live => CollectionsMarshal.AsSpan(live);

    public void Play()
    {
        (IsPlaying, played, due) = (true, 0, Burst);
    }

    /// <summary>Ends emission; the live particles run their course.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => live.Clear();

    public void Emit(int count)
    {
        for (int i = 0; i < count && live.Count < MaxCount; i++)
            live.Add(NewParticle());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
    }

    protected override void OnUpdate()
    {
        float seconds = Unscaled ? Clock.UnscaledDelta : Clock.Delta;
        Fly(seconds);
        if (IsPlaying)
            EmitDue(seconds);
        else if (DestroyWhenDone && live.Count == 0)
            Owner.Destroy();
    }

    /// <summary>Moves the particles and drops those whose time is up, in one pass over the hundreds of a shower.</summary>
    void Fly(float seconds)
    {
        var all = CollectionsMarshal.AsSpan(live);
        int kept = 0;
        for (int i = 0; i < all.Length; i++)
        {
            ref var particle = ref all[i];
            particle.Velocity.Y -= Gravity * seconds;
            particle.Place += particle.Velocity * seconds;
            particle.Degrees += particle.Spin * seconds;
            particle.Remaining -= seconds;
            if (!(particle.Remaining <= 0))
                all[kept++] = particle;
        }
        CollectionsMarshal.SetCount(live, kept);
    }

    void EmitDue(float seconds)
    {
        due += Rate * seconds;
        Emit((int)due);
        due %= 1;
        played += seconds;
        IsPlaying = Looping || played < Duration;
    }

    Particle NewParticle()
    {
        var (sin, cos) = MathF.SinCos((Direction + Spread * Dice.Range(-0.5f, 0.5f)) * Maths.Deg2Rad);
        var origin = WorldSpace ? Owner.Position.XZ() : Vector2.Zero;
        float lifetime = Vary(Lifetime);
        return new Particle
        {
            Place = origin + Area * new Vector2(Dice.Range(-0.5f, 0.5f), Dice.Range(-0.5f, 0.5f)),
            Velocity = new Vector2(cos, sin) * Vary(StartSpeed),
            Size = Vary(StartSize),
            Degrees = Spin == 0 ? 0 : Dice.Range(0f, 360f),
            Spin = Dice.Range(-Spin, Spin),
            Lifetime = lifetime,
            Remaining = lifetime,
        };
    }

    float Vary(float value) => value * (1 + Dice.Range(-Variation, Variation));
}
