namespace Mudhaul.Engine.Rendering;

/// <summary>Ready-made looks for a <see cref="ParticleEmitter"/>.</summary>
public enum ParticleKind
{
    /// <summary>Brown puffs that rise a little and fade (wheels in mud and dirt).</summary>
    Dust,

    /// <summary>Fast white-blue drops that fall (driving through water).</summary>
    Spray,

    /// <summary>Bright flakes thrown up that flutter down (a win).</summary>
    Confetti,

    /// <summary>
    /// Thin pale streaks that fall fast along the emitter's +Z (point it down) across its <see cref="ParticleEmitter.SpawnExtents"/>: rain.
    /// </summary>
    Rain,
}
