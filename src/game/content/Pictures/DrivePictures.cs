namespace Mudhaul.Game.Content.Pictures;

/// <summary>
/// The mission HUD's driving controls, drawn in code: the steering wheel, the pedals, the steer buttons and the
/// throttle lever's knob. Made once each and shared.
/// </summary>
public static class DrivePictures
{
    private static readonly Color Rubber = Color.FromHex(0x22262A);
    private static readonly Color Metal = Color.FromHex(0x9AA3AB);
    private static readonly Color Trim = Color.FromHex(0xE8A317);
    private static readonly Color Go = Color.FromHex(0x3DA858);
    private static readonly Color Back = Color.FromHex(0xC8462B);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.35f);
    private static readonly Lazy<Picture> WheelPicture = new(MakeWheel);
    private static readonly Lazy<Picture> GasPicture = new(() => MakePedal(Go, up: true, "pedal forward"));
    private static readonly Lazy<Picture> ReversePicture = new(() => MakePedal(Back, up: false, "pedal reverse"));
    private static readonly Lazy<Picture> LeftPicture = new(() => MakeSteerButton(right: false));
    private static readonly Lazy<Picture> RightPicture = new(() => MakeSteerButton(right: true));
    private static readonly Lazy<Picture> LeverPicture = new(MakeLever);

    /// <summary>The steering wheel seen from the driver's seat, 128 × 128, its top marked so a turn shows.</summary>
    public static Picture Wheel => WheelPicture.Value;

    /// <summary>The forward pedal, 64 × 96.</summary>
    public static Picture Gas => GasPicture.Value;

    /// <summary>The reverse pedal, 64 × 96.</summary>
    public static Picture Reverse => ReversePicture.Value;

    /// <summary>The steer-left and steer-right buttons, 64 × 64.</summary>
    public static Picture SteerLeft => LeftPicture.Value;

    public static Picture SteerRight => RightPicture.Value;

    /// <summary>The throttle lever's knob, 48 × 48.</summary>
    public static Picture Lever => LeverPicture.Value;

    private static Picture MakeWheel()
    {
        const int size = 128;
        const float c = size / 2f;
        var p = new Picture(size, size, "steering wheel");
        p.FillCircle(c + 2f, c + 3f, 61f, Shade);
        p.FillCircle(c, c, 60f, Rubber);
        p.FillCircle(c, c, 48f, Color.Clear);
        // Three spokes: left, right and down, as a truck's wheel.
        Spoke(p, c, -1f, 0f);
        Spoke(p, c, 1f, 0f);
        Spoke(p, c, 0f, 1f);
        p.FillCircle(c, c, 17f, Rubber);
        p.FillCircle(c, c, 12f, Metal);
        p.FillCircle(c, c, 5f, Trim);
        // The top mark: a band of colour on the rim at twelve o'clock.
        for (var y = 4; y < 16; y++)
        {
            p.FillRect((int)c - 5, y, 10, 1, Trim);
        }
        p.Apply();
        return p;
    }

    private static void Spoke(Picture p, float c, float dx, float dy)
    {
        for (var t = 14f; t < 52f; t += 1f)
        {
            p.FillCircle(c + (dx * t), c + (dy * t), 5f, Metal);
        }
    }

    private static Picture MakePedal(Color tone, bool up, string name)
    {
        var p = new Picture(64, 96, name);
        p.FillRect(4, 6, 58, 88, Shade);
        p.FillRect(2, 2, 58, 88, Rubber);
        p.FillRect(6, 6, 50, 80, tone);
        // Grip ribs across the pad.
        for (var y = 12; y < 82; y += 10)
        {
            p.FillRect(10, y, 42, 3, Dim(tone, 0.7f));
        }
        // A chevron pointing the way the pedal drives.
        for (var i = 0; i < 12; i++)
        {
            var y = up ? 34 + i : 58 - i;
            p.FillRect(31 - i, y, 3, 3, Color.White);
            p.FillRect(28 + i, y, 3, 3, Color.White);
        }
        p.Apply();
        return p;
    }

    private static Picture MakeSteerButton(bool right)
    {
        var p = new Picture(64, 64, right ? "steer right" : "steer left");
        p.FillCircle(33f, 34f, 30f, Shade);
        p.FillCircle(32f, 32f, 30f, Rubber);
        p.FillCircle(32f, 32f, 26f, Dim(Metal, 0.8f));
        for (var i = 0; i < 14; i++)
        {
            var x = right ? 22 + i : 42 - i;
            p.FillRect(x, 18 + i, 4, 28 - (2 * i), Color.White);
        }
        p.Apply();
        return p;
    }

    /// <summary>A darker shade of <paramref name="c"/>, still opaque.</summary>
    internal static Color Dim(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Picture MakeLever()
    {
        var p = new Picture(48, 48, "throttle lever");
        p.FillCircle(25f, 26f, 21f, Shade);
        p.FillCircle(24f, 24f, 21f, Rubber);
        p.FillCircle(24f, 24f, 16f, Trim);
        p.FillRect(10, 22, 28, 4, Rubber);
        p.Apply();
        return p;
    }
}
