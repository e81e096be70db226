using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Sets its object gliding back and forth for ever (a pointing arrow): one linear ping-pong move of half a second
/// a leg, towards world x and z of three times its local x and z scale. Starts just before its first frame; main thread.
/// </summary>
public sealed class GlideScaling : Component
{
    /// <summary>Seconds of one leg of the glide.</summary>
    public const float LegSeconds = 0.5f;

    /// <summary>The running glide, once started.</summary>
    public Tween? Glide { get; private set; }

    protected override void OnFirstFrame()
    {
        var scale = Transform.LocalScale;
        Glide = TweenSystem.Of(GameObject).Move(
            GameObject,
            TweenAxes.X | TweenAxes.Z,
            new Vector3(3f * scale.X, 0f, 3f * scale.Z),
            LegSeconds,
            new TweenOptions { Ease = Ease.Linear, Loop = LoopType.PingPong });
    }
}
