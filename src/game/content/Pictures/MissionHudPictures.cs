namespace Mudhaul.Game.Content.Pictures;

/// <summary>What a mission HUD button shows.</summary>
public enum HudSymbol
{
    Pause,
    Camera,
    Accelerator,
    Reverse,
    Forward,
    Back,
    Left,
    Right,
    Blank,
}

/// <summary>
/// The mission HUD's pictures, drawn in code: round buttons with their symbol (each in a normal and a pressed
/// look), the pedals, the view icons, the lives heart, the steering wheel, the joystick pads, the pointing hand and
/// the panels. Build time only; a picture is made once per look and shared.
/// </summary>
public static class MissionHudPictures
{
    /// <summary>Button picture size, pixels.</summary>
    public const int Size = 64;

    private static readonly Color Ink = Color.FromHex(0xF4F1E8);
    private static readonly Color Face = Color.FromHex(0x1E2A33, 0.8f);
    private static readonly Color FacePressed = Color.FromHex(0xF2B632, 0.95f);
    private static readonly Color Rim = Color.FromHex(0xF2B632);
    private static readonly Dictionary<(HudSymbol, bool), Picture> Made = [];

    /// <summary>The button showing <paramref name="symbol"/>, pressed or not.</summary>
    public static Picture Button(HudSymbol symbol, bool pressed)
    {
        if (Made.TryGetValue((symbol, pressed), out var made))
        {
            return made;
        }
        var p = new Picture(Size, Size, $"{symbol}{(pressed ? " pressed" : "")}");
        var tall = symbol is HudSymbol.Accelerator or HudSymbol.Reverse;
        if (tall)
        {
            Pedal(p, pressed, symbol == HudSymbol.Reverse);
        }
        else if (symbol == HudSymbol.Blank)
        {
            // A plain plate for a worded button (its words are a text of their own).
            p.Fill(Rim);
            p.FillRect(4, 4, Size - 8, Size - 8, pressed ? FacePressed : Face);
        }
        else
        {
            p.FillCircle(32f, 32f, 31f, Rim);
            p.FillCircle(32f, 32f, 28f, pressed ? FacePressed : Face);
        }
        var ink = pressed ? Face.WithAlpha(1f) : Ink;
        switch (symbol)
        {
            case HudSymbol.Pause:
                p.FillRect(20, 18, 8, 28, ink);
                p.FillRect(36, 18, 8, 28, ink);
                break;
            case HudSymbol.Camera:
                p.FillRect(14, 22, 36, 24, ink);
                p.FillRect(22, 17, 12, 6, ink);
                p.FillCircle(32f, 34f, 8f, pressed ? FacePressed : Face);
                p.FillCircle(32f, 34f, 5f, ink);
                break;
            case HudSymbol.Forward:
                Triangle(p, 32f, 16f, 0f, -1f, ink);
                break;
            case HudSymbol.Back:
                Triangle(p, 32f, 48f, 0f, 1f, ink);
                break;
            case HudSymbol.Left:
                Triangle(p, 16f, 32f, -1f, 0f, ink);
                break;
            case HudSymbol.Right:
                Triangle(p, 48f, 32f, 1f, 0f, ink);
                break;
        }
        p.Apply();
        Made[(symbol, pressed)] = p;
        return p;
    }

    /// <summary>A pedal: a tall ribbed plate (the reverse one marked with a bar across its foot).</summary>
    private static void Pedal(Picture p, bool pressed, bool reverse)
    {
        p.FillRect(14, 2, 36, 60, Rim);
        p.FillRect(17, 5, 30, 54, pressed ? FacePressed : Face);
        for (var y = 10; y < 52; y += 8)
        {
            p.FillRect(21, y, 22, 3, pressed ? Face : Ink);
        }
        if (reverse)
        {
            p.FillRect(17, 52, 30, 7, Color.FromHex(0xC8462B));
        }
    }

    /// <summary>A filled arrow head with its tip at (tx, ty) pointing along (dx, dy) (picture rows grow downwards).</summary>
    private static void Triangle(Picture p, float tx, float ty, float dx, float dy, Color color)
    {
        const float length = 30f, half = 16f;
        for (var s = 0f; s <= length; s += 0.5f)
        {
            var w = half * s / length;
            var cx = tx - (dx * s);
            var cy = ty - (dy * s);
            for (var t = -w; t <= w; t += 0.5f)
            {
                p.SetPixel((int)(cx + (dy * t)), (int)(cy + (dx * t)), color);
            }
        }
    }

    /// <summary>The outside-view icon: a truck seen from the side.</summary>
    public static Picture OutsideView()
    {
        var p = new Picture(48, 32, "outside view");
        p.FillRect(2, 8, 28, 14, Rim);
        p.FillRect(30, 12, 14, 10, Ink);
        p.FillRect(34, 14, 6, 4, Face);
        p.FillCircle(10f, 24f, 5f, Ink);
        p.FillCircle(36f, 24f, 5f, Ink);
        p.Apply();
        return p;
    }

    /// <summary>The inside-view icon: the steering wheel seen from the seat.</summary>
    public static Picture InsideView()
    {
        var p = new Picture(48, 32, "inside view");
        Wheel(p, 24f, 16f, 14f, 3f, Ink);
        p.Apply();
        return p;
    }

    /// <summary>The steering wheel control.</summary>
    public static Picture SteeringWheel()
    {
        var p = new Picture(128, 128, "steering wheel");
        Wheel(p, 64f, 64f, 60f, 10f, Color.FromHex(0x2A2A2A));
        p.FillCircle(64f, 64f, 14f, Rim);
        p.FillRect(60, 4, 8, 12, Rim);
        p.Apply();
        return p;
    }

    /// <summary>A joystick pad: a ring with its knob in the middle.</summary>
    public static Picture JoystickPad()
    {
        var p = new Picture(96, 96, "joystick");
        p.FillCircle(48f, 48f, 46f, Face);
        p.FillCircle(48f, 48f, 43f, Color.FromHex(0x1E2A33, 0.3f));
        p.FillCircle(48f, 48f, 18f, Rim);
        p.Apply();
        return p;
    }

    /// <summary>The lives heart.</summary>
    public static Picture Heart()
    {
        var p = new Picture(32, 32, "heart");
        var red = Color.FromHex(0xD9534F);
        p.FillCircle(10f, 11f, 8f, red);
        p.FillCircle(22f, 11f, 8f, red);
        for (var y = 12; y < 29; y++)
        {
            var half = (29 - y) * 15 / 17;
            p.FillRect(16 - half, y, 2 * half, 1, red);
        }
        p.Apply();
        return p;
    }

    /// <summary>The tutorial's pointing hand, the finger pointing down.</summary>
    public static Picture PointingHand()
    {
        var p = new Picture(48, 64, "pointing hand");
        var skin = Color.FromHex(0xF5D0A9);
        var edge = Color.FromHex(0x8A5A3C);
        p.FillRect(9, 3, 30, 32, edge);
        p.FillRect(11, 5, 26, 28, skin);
        p.FillRect(18, 30, 12, 32, edge);
        p.FillRect(20, 30, 8, 30, skin);
        p.Apply();
        return p;
    }

    /// <summary>A panel's plain face (the objective panels, the pause menu, the clock bar's frame).</summary>
    public static Picture Panel(Color color, string name) => Picture.Solid(8, 8, color, name);

    private static void Wheel(Picture p, float cx, float cy, float r, float rim, Color color)
    {
        for (var a = 0; a < 360; a += 2)
        {
            var t = a * MathF.PI / 180f;
            p.FillCircle(cx + ((r - rim) * MathF.Cos(t)), cy + ((r - rim) * MathF.Sin(t)), rim, color);
        }
        foreach (var a in new[] { 90f, 210f, 330f })
        {
            var t = a * MathF.PI / 180f;
            for (var s = 0f; s < r - rim; s += 1f)
            {
                p.FillCircle(cx + (s * MathF.Cos(t)), cy + (s * MathF.Sin(t)), rim * 0.6f, color);
            }
        }
    }
}
