namespace Mudhaul.Game.Content.Contest;

/// <summary>
/// The look and ground feel of one contest arena: its skies, the colours of its lane and ground, which tyre effects
/// its ground throws up, and how its ground holds the tyres. Every arena holds the same contest.
/// </summary>
public sealed record ArenaStyle
{
    /// <summary>The arena's scene name.</summary>
    public required string Name { get; init; }

    /// <summary>Sky colour at the horizon; the fog takes it too, so every sky of the arena shares it.</summary>
    public required Color Horizon { get; init; }

    /// <summary>The skies of the arena's scenery sets, one picked with its set: colour straight up and below the horizon.</summary>
    public required (Color Top, Color Bottom)[] Skies { get; init; }

    /// <summary>Colour and strength of the sun, and the shadow side's light.</summary>
    public required Color Sun { get; init; }

    public required Color Ambient { get; init; }

    /// <summary>The lane's earth, its tyre ruts and its dry patches.</summary>
    public required Color LaneEarth { get; init; }

    public required Color LaneRut { get; init; }

    public required Color LaneDry { get; init; }

    /// <summary>Trampled ground round the lane, two shades mixed by a fixed noise.</summary>
    public required Color NearA { get; init; }

    public required Color NearB { get; init; }

    /// <summary>The open field and the hills beyond, two shades, and the colour the hill tops fade to.</summary>
    public required Color FieldA { get; init; }

    public required Color FieldB { get; init; }

    public required Color Hills { get; init; }

    /// <summary>Tyre effects the ground throws up: dust (or clods), grass, water; any together.</summary>
    public bool Dust { get; init; }

    public bool Grass { get; init; }

    public bool Water { get; init; }

    /// <summary>Colours of the dust the tyres throw up (the clods on mud, pale grains on sand).</summary>
    public required Color[] DustColors { get; init; }

    /// <summary>How well the ground holds a tyre: a multiple of a tyre's own grip (1: packed dirt).</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>How the ground drags at a rolling vehicle: linear damping added to each tractor's body, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Puddles of standing water on and beside the lane.</summary>
    public int Puddles { get; init; }

    /// <summary>The contest asks whether the player's tractor is up to this arena as the race starts.</summary>
    public bool UpgradeCheckAtStart { get; init; }
}
