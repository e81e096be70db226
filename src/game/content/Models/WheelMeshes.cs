namespace Mudhaul.Game.Content.Models;

/// <summary>
/// Wheel meshes: a tyre around the local X axis with tread lugs, a rim and a hub, centred on the axle and
/// symmetric left to right, so one mesh serves both sides (and the window draws a pair in one instanced call).
/// Made once per size and kept, since every tractor of a kind shares them.
/// </summary>
public static class WheelMeshes
{
    private static readonly Color Rubber = Color.FromHex(0x232323);
    private static readonly Color Hub = Color.FromHex(0x3A3A3A);
    private static readonly MeshCache<(float Radius, float Width, int Lugs, uint Rim, bool Dual)> Made = new();

    /// <summary>A wheel of <paramref name="radius"/> and <paramref name="width"/> (m) with <paramref name="lugs"/> tread bars; a dual wheel puts two tyres side by side.</summary>
    public static Mesh Get(float radius, float width, int lugs, Color rim, bool dual = false) =>
        Made.Get((radius, width, lugs, ModelKit.PaintKey(rim), dual), (radius, width, lugs, rim, dual), static w => Build(w.radius, w.width, w.lugs, w.rim, w.dual));

    private static Mesh Build(float radius, float width, int lugs, Color rim, bool dual)
    {
        var kit = new ModelKit();
        var tyres = dual ? 2 : 1;
        for (var t = 0; t < tyres; t++)
        {
            var x = dual ? (t - 0.5f) * (width + 0.04f) : 0f;
            kit.Cylinder(new Vector3(x, 0f, 0f), radius * 0.93f, width, Axis.X, Rubber);
            kit.Cylinder(new Vector3(x, 0f, 0f), radius * 0.62f, width + 0.02f, Axis.X, rim);
            kit.Cylinder(new Vector3(x, 0f, 0f), radius * 0.22f, width + 0.08f, Axis.X, Hub);
            // Tread bars stand proud of the tyre, so a turning wheel shows it turns; the halves stagger like a tread.
            for (var i = 0; i < lugs; i++)
            {
                var a = i * 360f / lugs;
                var c = Around(a, radius * 0.95f);
                var side = (i % 2 == 0 ? 0.22f : -0.22f) * width;
                kit.Box(new Vector3(x + side, c.Y, c.Z), new Vector3(width * 0.56f, radius * 0.12f, radius * 0.15f), Rubber, new Vector3(a, 0f, 0f));
            }
        }
        return kit.Build($"Wheel {radius:0.00}");
    }

    private static Vector3 Around(float degrees, float r)
    {
        var t = degrees * MathF.PI / 180f;
        return new Vector3(0f, MathF.Cos(t) * r, MathF.Sin(t) * r);
    }
}
