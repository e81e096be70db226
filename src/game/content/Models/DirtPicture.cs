namespace Mudhaul.Game.Content.Models;

/// <summary>
/// The pulling lane's packed dirt, drawn into a picture: speckled earth, darker tyre ruts along the lane and a few
/// pale dry patches. Deterministic: the same picture every time.
/// </summary>
public static class DirtPicture
{
    private static readonly Color Earth = Color.FromHex(0x8A6A48);
    private static readonly Color Rut = Color.FromHex(0x5E4530);
    private static readonly Color Dry = Color.FromHex(0xA8896A);

    /// <summary>A lane picture <paramref name="width"/> by <paramref name="height"/> pixels; ruts at <paramref name="ruts"/> (fractions of the width).</summary>
    public static Picture Draw(int width, int height, params float[] ruts) => Draw(width, height, Earth, Rut, Dry, ruts);

    /// <summary>The same lane in other colours: its <paramref name="earth"/>, tyre ruts and dry patches (grass, mud, sand).</summary>
    public static Picture Draw(int width, int height, Color earth, Color rut, Color dry, params float[] ruts)
    {
        var p = new Picture(width, height, "Lane Dirt");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var n = Noise(x, y);
                var patch = Noise(x / 9, y / 9) * 0.6f + (Noise(x / 4, y / 4) * 0.4f);
                var c = Color.Lerp(earth, dry, MathF.Max(0f, patch - 0.55f) * 1.8f);
                foreach (var r in ruts)
                {
                    var d = MathF.Abs((x / (float)width) - r) * width;
                    if (d < 3.5f)
                    {
                        c = Color.Lerp(c, rut, 0.55f * (1f - (d / 3.5f)));
                    }
                }
                c *= 0.9f + (0.2f * n);
                p.SetPixel(x, y, c with { A = 1f });
            }
        }
        p.Apply();
        return p;
    }

    /// <summary>A fixed hash of a cell to [0, 1).</summary>
    public static float Noise(int x, int y)
    {
        var h = (uint)((x * 374761393) + (y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFF) / 65536f;
    }
}
