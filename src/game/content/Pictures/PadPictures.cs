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

    private static void Rounded(Picture p, int x, int y, int w, int h, int r, Color c)
    {
        r = Math.Min(r, Math.Min(w, h) / 2);
        p.FillRect(x + r, y, w - (2 * r), h, c);
        p.FillRect(x, y + r, w, h - (2 * r), c);
        p.FillCircle(x + r, y + r, r, c);
        p.FillCircle(x + w - r, y + r, r, c);
        p.FillCircle(x + r, y + h - r, r, c);
        p.FillCircle(x + w - r, y + h - r, r, c);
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
