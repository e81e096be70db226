namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// Keeps the rain emitter over the view: each frame, after the cameras have moved, it goes above the first world
/// camera (one that clears to the sky), a little ahead of it, so the drops always fall round what is seen.
/// </summary>
public sealed class MissionWeatherRain : Component
{
    /// <summary>Half the side of the square the drops are born across, m.</summary>
    public const float HalfWidth = 20f;

    /// <summary>Height above the camera the drops are born at, m (they fall through the view in about a second).</summary>
    public const float Height = 14f;

    /// <summary>How far ahead of the camera the square's middle sits, m.</summary>
    public const float Ahead = 10f;

    protected override void OnAfterFrame()
    {
        var cameras = Scene.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled || camera.Clear != CameraClear.Sky)
            {
                continue;
            }
            var t = camera.Transform;
            var f = t.Forward;
            var flat = new Vector3(f.X, 0f, f.Z);
            flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
            Transform.Position = t.Position + (flat * Ahead) + new Vector3(0f, Height, 0f);
            return;
        }
    }
}
