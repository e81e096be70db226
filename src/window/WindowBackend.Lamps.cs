/*
 * Chooses the lamps nearest a camera and hands them to the lit shader. SetLighting calls SetLamps
 * in each camera pass, before the meshes are drawn, because the choice depends on where that
 * camera stands. The six arrays are scratch space reused from pass to pass: the near pair holds
 * the sorted candidates, and the four lamp arrays run in parallel, so slot i describes the same
 * lamp in each. Slots from count upward may hold leftovers, so count has to travel with the
 * arrays.
 */
namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    private readonly Vector3[] lampPosition = new Vector3[Lighting.MaxLamps];
    private readonly Vector3[] lampDirection = new Vector3[Lighting.MaxLamps];
    private readonly Vector3[] lampColor = new Vector3[Lighting.MaxLamps];
    private readonly Vector3[] lampShape = new Vector3[Lighting.MaxLamps];
    private readonly Lamp[] nearLamps = new Lamp[Lighting.MaxLamps];
    private readonly float[] nearDistance = new float[Lighting.MaxLamps];

    /// <summary>Hands the shader the lamps nearest the camera (a lamp out of reach of the camera's view still lights what is near it) and the wetness.</summary>
    private void SetLamps(SceneRendering rendering, Camera camera)
    {
        var light = rendering.Light;
        var count = 0;
        if (light.LampScale > 0f)
        {
            var eye = camera.Transform.Position;
            var lamps = rendering.Lamps;
            for (var i = 0; i < lamps.Count; i++)
            {
                var lamp = lamps[i];
                // Dark or disabled lamps are dropped here so that they take no slot from one that
                // gives light.
                if (!lamp.IsActiveAndEnabled || lamp.Intensity <= 0f)
                {
                    continue;
                }
                // Keep the nearest few, in order, by insertion into a short array.
                var d = Vector3.DistanceSquared(lamp.Transform.Position, eye);
                var at = count;
                // Held squared distances 4, 9, 25 and a new 16 stop at slot 2, and 25 moves up
                // one. Equal distances keep list order.
                while (at > 0 && nearDistance[at - 1] > d)
                {
                    at--;
                }
                if (at >= Lighting.MaxLamps)
                {
                    continue;
                }
                // In a full array the shift starts at the last slot, so the farthest lamp is
                // overwritten.
                for (var k = Math.Min(count, Lighting.MaxLamps - 1); k > at; k--)
                {
                    nearLamps[k] = nearLamps[k - 1];
                    nearDistance[k] = nearDistance[k - 1];
                }
                nearLamps[at] = lamp;
                nearDistance[at] = d;
                count = Math.Min(count + 1, Lighting.MaxLamps);
            }
            for (var i = 0; i < count; i++)
            {
                var lamp = nearLamps[i];
                lampPosition[i] = GlSpace.Mirror(lamp.Transform.Position);
                lampDirection[i] = GlSpace.Mirror(lamp.Transform.Forward);
                lampColor[i] = GlSpace.Rgb(lamp.Color) * (lamp.Intensity * light.LampScale);
                // A 60 degree spot gives a half angle of 30, so its cosines are 0.866 at the edge
                // and 0.914 at 24 degrees. Round lamps get -1, which no cosine falls below.
                var round = lamp.SpotAngle <= 0f || lamp.SpotAngle >= 180f;
                var half = lamp.SpotAngle * 0.5f * MathF.PI / 180f;
                // The beam's edge softens over its outer fifth.
                lampShape[i] = round ? new Vector3(lamp.Range, -1f, -1f) : new Vector3(lamp.Range, MathF.Cos(half), MathF.Cos(half * 0.8f));
                // Clearing the slot keeps this array from holding on to a lamp after its scene is
                // gone.
                nearLamps[i] = null!;
            }
        }
        shader!.SetLamps(count, lampPosition, lampDirection, lampColor, lampShape, light.Wetness);
    }
}
