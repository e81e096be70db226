namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A small particle system: square flakes in world space, drawn as camera-facing quads. It emits from its object's
/// position along its +Z (spread by <see cref="SpreadDegrees"/>) while <see cref="Emitting"/>, or in bursts. Draws come
/// from the engine's cosmetic generator, so particles never shift the game's randomness. It steps on scaled time
/// (a paused game freezes it) and, like any component, stops and clears when its object is hidden.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private Vector3[] position = new Vector3[256];
    private Vector3[] velocity = new Vector3[256];
    private float[] age = new float[256];
    private float[] life = new float[256];
    private Color[] color = new Color[256];
    private float emitDebt;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Seconds a particle lives, at least and at most.</summary>
    public float MinLifetime { get; set; } = 0.8f;

    public float MaxLifetime { get; set; } = 1.4f;

    /// <summary>Launch speed, m/s, at least and at most.</summary>
    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Half-angle of the launch cone about the object's +Z, degrees.</summary>
    public float SpreadDegrees { get; set; } = 30f;

    /// <summary>Acceleration along world Y, m/s² (negative falls).</summary>
    public float Gravity { get; set; } = -9.81f;

    /// <summary>Fraction of speed kept per second (air drag); 1 keeps it all.</summary>
    public float Drag { get; set; } = 0.5f;

    /// <summary>Edge of a flake at birth and at death, m.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.4f;

    /// <summary>Each particle takes one of these colours at random.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Whether it emits at <see cref="Rate"/>.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Round, soft-edged puffs (dust, spray); false: hard squares (confetti).</summary>
    public bool Soft { get; set; } = true;

    /// <summary>Fades particles out over the last part of their life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Half-size of the box (the object's own axes, m) particles are born in, about its position; zero: a point.</summary>
    public Vector3 SpawnExtents { get; set; }

    /// <summary>Seconds of travel each particle is drawn stretched over, as a streak along its velocity; 0: square flakes.</summary>
    public float StreakSeconds { get; set; }

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles
    {
        get => position.Length;
        set
        {
            var n = Math.Clamp(value, 1, 16384);
            Array.Resize(ref position, n);
            Array.Resize(ref velocity, n);
            Array.Resize(ref age, n);
            Array.Resize(ref life, n);
            Array.Resize(ref color, n);
            ParticleCount = Math.Min(ParticleCount, n);
        }
    }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount { get; private set; }

    public override RenderQueue Queue => RenderQueue.Transparent;

    /// <summary>Sets the tunables to one of the ready-made looks.</summary>
    public void Use(ParticleKind kind)
    {
        switch (kind)
        {
            case ParticleKind.Dust:
                (Rate, MinLifetime, MaxLifetime, MinSpeed, MaxSpeed) = (25f, 0.8f, 1.6f, 0.4f, 1.2f);
                (SpreadDegrees, Gravity, Drag, StartSize, EndSize) = (60f, 0.6f, 0.3f, 0.25f, 0.9f);
                Colors = [Color.FromHex(0x8A7355, 0.8f), Color.FromHex(0x9E8A6A, 0.7f), Color.FromHex(0x6F5B43, 0.8f)];
                break;
            case ParticleKind.Spray:
                (Rate, MinLifetime, MaxLifetime, MinSpeed, MaxSpeed) = (80f, 0.4f, 0.9f, 3f, 6f);
                (SpreadDegrees, Gravity, Drag, StartSize, EndSize) = (25f, -9.81f, 0.8f, 0.08f, 0.16f);
                Colors = [Color.FromHex(0xE8F4FF, 0.9f), Color.FromHex(0xA9D4F5, 0.8f)];
                break;
            case ParticleKind.Confetti:
                (Rate, MinLifetime, MaxLifetime, MinSpeed, MaxSpeed) = (60f, 2f, 3.5f, 4f, 8f);
                (SpreadDegrees, Gravity, Drag, StartSize, EndSize) = (35f, -3f, 0.25f, 0.15f, 0.15f);
                Colors = [Color.FromHex(0xFF3B30), Color.FromHex(0xFFCC00), Color.FromHex(0x34C759), Color.FromHex(0x007AFF), Color.FromHex(0xAF52DE)];
                break;
            case ParticleKind.Rain:
                (Rate, MinLifetime, MaxLifetime, MinSpeed, MaxSpeed) = (900f, 1.1f, 1.3f, 13f, 16f);
                (SpreadDegrees, Gravity, Drag, StartSize, EndSize) = (4f, -9.81f, 1f, 0.025f, 0.025f);
                Colors = [Color.FromHex(0xC8D6E2, 0.55f), Color.FromHex(0xAFC3D4, 0.45f), Color.FromHex(0xE4ECF2, 0.5f)];
                MaxParticles = Math.Max(MaxParticles, 1400);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such particle look");
        }
        FadeOut = kind is not (ParticleKind.Confetti or ParticleKind.Rain);
        Soft = kind is not (ParticleKind.Confetti or ParticleKind.Rain);
        // Rain's drops read as streaks only when drawn along their fall.
        StreakSeconds = kind == ParticleKind.Rain ? 0.045f : 0f;
    }

    /// <summary>Emits <paramref name="count"/> particles at once (as many as there is room for).</summary>
    public void Burst(int count)
    {
        if (!Engine.SimulateCosmetics)
        {
            return;
        }
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++)
        {
            Spawn();
        }
    }

    /// <summary>Removes every particle.</summary>
    public void Clear()
    {
        ParticleCount = 0;
        emitDebt = 0f;
    }

    /// <summary>The streak particle i is drawn along, world space (m): its velocity times <see cref="StreakSeconds"/>.</summary>
    public Vector3 GetStreak(int i) => velocity[i] * StreakSeconds;

    /// <summary>A particle's world position, edge (m) and colour with its fade; i below <see cref="ParticleCount"/>.</summary>
    public (Vector3 Position, float Size, Color Color) GetParticle(int i)
    {
        var t = life[i] > 0f ? Math.Clamp(age[i] / life[i], 0f, 1f) : 1f;
        var c = color[i];
        if (FadeOut && t > 0.6f)
        {
            c = c.WithAlpha(c.A * (1f - ((t - 0.6f) / 0.4f)));
        }
        return (position[i], StartSize + ((EndSize - StartSize) * t), c);
    }

    /// <summary>A field-by-field copy shares its original's arrays: it gets its own (keeping any early burst).</summary>
    internal override void ResetAfterCopy()
    {
        // Only copies: an emitter built with its scene keeps the arrays it has, so showing it allocates nothing.
        position = (Vector3[])position.Clone();
        velocity = (Vector3[])velocity.Clone();
        age = (float[])age.Clone();
        life = (float[])life.Clone();
        color = (Color[])color.Clone();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnFrame()
    {
        if (Engine.SimulateCosmetics)
        {
            Step(Time.DeltaTime);
        }
    }
}
