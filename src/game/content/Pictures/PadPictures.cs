namespace Mudhaul.Game.Content.Pictures;

/// <summary>
/// The touch car's pad pictures, drawn in code: a tall ribbed gas pedal, a wide brake pedal, and the gear pad's two
/// faces (an arrow up for forward, an arrow down for reverse). Each is a rounded plate with a dark rim on a clear
/// ground, so the world shows round it. Made once and shared.
/// </summary>
public static class PadPictures
{
    /// <summary>Picture sizes, pixels (the pads' sizes in the world keep these proportions).</summary>
    public const int GasWidth = 112, GasHeight = 176, BrakeWidth = 160, BrakeHeight = 112, GearSize = 112;

    public static readonly Color GasColor = Color.FromHex(0x3FB950);
    public static readonly Color BrakeColor = Color.FromHex(0xE5534B);
    public static readonly Color ForwardColor = Color.FromHex(0x58A6FF);
    public static readonly Color ReverseColor = Color.FromHex(0xF2B632);

    private static readonly Color Rim = Color.FromHex(0x1B1F24, 0.9f);
    private static readonly Color Mark = Color.FromHex(0xF4F1E8);

    private static readonly Lazy<Picture> GasMade = new(DrawGas);
    private static readonly Lazy<Picture> BrakeMade = new(DrawBrake);
    private static readonly Lazy<Picture> ForwardMade = new(() => DrawGear(forward: true));
    private static readonly Lazy<Picture> ReverseMade = new(() => DrawGear(forward: false));

    public static Picture Gas => GasMade.Value;

    public static Picture Brake => BrakeMade.Value;

    public static Picture GearForward => ForwardMade.Value;

    public static Picture GearReverse => ReverseMade.Value;

    private static Picture DrawGas()
    {
        var p = new Picture(GasWidth, GasHeight, "gas pad");
        Plate(p, GasColor, 22);
        // Ribs across the pedal, and a chevron at the top: push to go.
        for (var i = 0; i < 6; i++)
        {
            p.FillRect(26, 70 + (i * 16), GasWidth - 52, 7, Mark.WithAlpha(0.85f));
        }
        Arrow(p, GasWidth / 2, 18, 40, up: true, Mark);
        return p;
    }

    private static Picture DrawBrake()
    {
        var p = new Picture(BrakeWidth, BrakeHeight, "brake pad");
        Plate(p, BrakeColor, 20);
        for (var i = 0; i < 4; i++)
        {
            p.FillRect(28 + (i * 28), 26, 14, BrakeHeight - 52, Mark.WithAlpha(0.85f));
        }
        return p;
    }

    private static Picture DrawGear(bool forward)
    {
        var p = new Picture(GearSize, GearSize, forward ? "gear forward" : "gear reverse");
        Plate(p, forward ? ForwardColor : ReverseColor, GearSize / 2 - 4);
        Arrow(p, GearSize / 2, forward ? 22 : GearSize - 22, 64, up: forward, Mark);
        return p;
    }

    /// <summary>A rounded plate with a dark rim filling the picture; <paramref name="corner"/> is the corner radius, pixels.</summary>
    private static void Plate(Picture p, Color fill, int corner)
    {
        Rounded(p, 0, 0, p.Width, p.Height, corner, Rim);
        Rounded(p, 5, 5, p.Width - 10, p.Height - 10, Math.Max(1, corner - 5), fill);
    }

    /// <summary>A rounded rectangle laid over what is there, its edge softened by a pixel.</summary>
    private static void Rounded(Picture p, int x, int y, int w, int h, int r, Color c)
    {
        r = Math.Min(r, Math.Min(w, h) / 2);
        var cx = x + (w / 2f);
        var cy = y + (h / 2f);
        for (var py = y; py < y + h; py++)
        {
            for (var px = x; px < x + w; px++)
            {
                var dx = MathF.Max(MathF.Abs(px + 0.5f - cx) - ((w / 2f) - r), 0f);
                var dy = MathF.Max(MathF.Abs(py + 0.5f - cy) - ((h / 2f) - r), 0f);
                var cover = Math.Clamp(r - MathF.Sqrt((dx * dx) + (dy * dy)) + 0.5f, 0f, 1f);
                if (cover <= 0f)
                {
                    continue;
                }
                var under = p.GetPixel(px, py);
                var a = c.A * cover;
                var blended = Color.Lerp(under.WithAlpha(1f), c.WithAlpha(1f), under.A > 0f ? a : 1f);
                p.SetPixel(px, py, blended.WithAlpha(MathF.Max(under.A, a)));
            }
        }
    }

    /// <summary>A solid arrow whose tip is at (<paramref name="cx"/>, <paramref name="tipY"/>), <paramref name="length"/> pixels long.</summary>
    private static void Arrow(Picture p, int cx, int tipY, int length, bool up, Color c)
    {
        var head = length / 2;
        var dir = up ? 1 : -1;
        for (var k = 0; k < head; k++)
        {
            var half = (k * 5 / 6) + 1;
            p.FillRect(cx - half, tipY + (dir * k), 2 * half, 1, c);
        }
        var shaft = length / 6;
        var from = up ? tipY + head : tipY - length;
        p.FillRect(cx - shaft, from, 2 * shaft, length - head, c);
    }
}
