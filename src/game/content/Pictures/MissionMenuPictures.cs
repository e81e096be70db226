namespace Mudhaul.Game.Content.Pictures;

/// <summary>
/// The mission menus' sprite pictures, drawn in code and shared: button plates (normal and pressed), panels, level
/// tiles, the lock mark and the page arrows. Captions are 3D text over the plates, so one plate serves every button
/// of its colour. Each picture is drawn the first time it is asked for.
/// </summary>
public static class MissionMenuPictures
{
    /// <summary>The menus' colours: go (play, next, yes), other (back, levels, no), and the panels' ink.</summary>
    public static readonly Color Go = Color.FromHex(0xF2B632);

    public static readonly Color Other = Color.FromHex(0x9FB2C0);

    public static readonly Color Stop = Color.FromHex(0xD9583B);

    public static readonly Color Ink = Color.FromHex(0x1E2A33);

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Picture> Made = new(StringComparer.Ordinal);

    /// <summary>A button plate in <paramref name="color"/>, 256 × 80: raised, or pressed in (darker, lit from below).</summary>
    public static Picture Plate(Color color, bool pressed) =>
        Get($"plate {color} {pressed}", () => DrawPlate(256, 80, 22f, color, pressed));

    /// <summary>A square level tile, 128 × 128, in <paramref name="color"/>.</summary>
    public static Picture Tile(Color color, bool pressed) =>
        Get($"tile {color} {pressed}", () => DrawPlate(128, 128, 26f, color, pressed));

    /// <summary>A large mode card, 256 × 224, in <paramref name="color"/>.</summary>
    public static Picture Card(Color color, bool pressed) =>
        Get($"card {color} {pressed}", () => DrawPlate(256, 224, 34f, color, pressed));

    /// <summary>
    /// A small level chip of the canvas row, 48 × 48: gold when open, a dimmed slate when not. The face is left plain
    /// so the number reads; the row hangs its lock mark on the locked chip's corner.
    /// </summary>
    public static Picture Chip(bool open) => Get($"chip {open}", () =>
    {
        var p = new Picture(48, 48, open ? "chip open" : "chip locked");
        RoundRect(p, 0f, 0f, 48f, 48f, 10f, Ink);
        RoundRect(p, 3f, 3f, 42f, 42f, 8f, open ? Go : LockedChip);
        p.Apply();
        return p;
    });

    /// <summary>A locked chip's face: grey enough to read as shut, light enough for the dark number.</summary>
    public static readonly Color LockedChip = Color.FromHex(0x7A8590);

    /// <summary>A dark panel, 256 × 192, with a light edge in <paramref name="edge"/>.</summary>
    public static Picture Panel(Color edge) => Get($"panel {edge}", () =>
    {
        var p = new Picture(256, 192, "panel");
        RoundRect(p, 0f, 0f, 256f, 192f, 24f, edge);
        RoundRect(p, 5f, 5f, 246f, 182f, 20f, Ink.WithAlpha(0.94f));
        p.Apply();
        return p;
    });

    /// <summary>A banner, 512 × 96, in <paramref name="color"/> with a dark edge.</summary>
    public static Picture Banner(Color color) => Get($"banner {color}", () =>
    {
        var p = new Picture(512, 96, "banner");
        RoundRect(p, 0f, 0f, 512f, 96f, 30f, Ink);
        RoundRect(p, 6f, 6f, 500f, 84f, 26f, color);
        RoundRect(p, 14f, 10f, 484f, 30f, 15f, Color.White.WithAlpha(0.18f));
        p.Apply();
        return p;
    });

    /// <summary>The lock mark: a padlock, 64 × 64, on a clear ground.</summary>
    public static Picture Padlock() => Get("padlock", () =>
    {
        var p = new Picture(64, 64, "padlock");
        var metal = Color.FromHex(0xC9CED3);
        // The shackle: a thick arch above the body.
        for (var a = 0; a <= 180; a += 2)
        {
            var t = a * MathF.PI / 180f;
            p.FillCircle(32f + (13f * MathF.Cos(t)), 28f - (13f * MathF.Sin(t)), 4f, metal);
        }
        p.FillRect(15, 26, 8, 8, metal);
        p.FillRect(41, 26, 8, 8, metal);
        RoundRect(p, 10f, 30f, 44f, 30f, 6f, Ink);
        RoundRect(p, 12f, 32f, 40f, 26f, 5f, Color.FromHex(0xE0A425));
        p.FillCircle(32f, 42f, 4f, Ink);
        p.FillRect(30, 43, 4, 9, Ink);
        p.Apply();
        return p;
    });

    /// <summary>A round page arrow, 96 × 96, pointing right (or left), in <paramref name="color"/>.</summary>
    public static Picture Arrow(bool right, Color color, bool pressed) => Get($"arrow {right} {color} {pressed}", () =>
    {
        var p = new Picture(96, 96, right ? "arrow right" : "arrow left");
        p.FillCircle(48f, 48f, 46f, Ink);
        p.FillCircle(48f, 48f, 41f, pressed ? Darker(color) : color);
        for (var y = 26; y <= 70; y++)
        {
            var half = 22 - Math.Abs(y - 48);
            var len = (int)(half * 1.3f);
            if (right)
            {
                p.FillRect(38, y, len, 1, Ink);
            }
            else
            {
                p.FillRect(58 - len, y, len, 1, Ink);
            }
        }
        p.Apply();
        return p;
    });

    private static Picture DrawPlate(int w, int h, float radius, Color color, bool pressed)
    {
        var p = new Picture(w, h, pressed ? "plate pressed" : "plate");
        RoundRect(p, 0f, 0f, w, h, radius, Ink);
        var face = pressed ? Darker(color) : color;
        RoundRect(p, 4f, 4f, w - 8f, h - 8f, radius - 4f, face);
        // A highlight across the top when raised, along the bottom when pressed in.
        var shine = Color.White.WithAlpha(pressed ? 0.12f : 0.28f);
        var y = pressed ? h * 0.58f : 8f;
        RoundRect(p, 12f, y, w - 24f, (h * 0.34f) - 4f, (radius * 0.6f) - 2f, shine);
        p.Apply();
        return p;
    }

    private static Color Darker(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);

    /// <summary>Paints a rounded rectangle over what is there, with a soft one-pixel edge.</summary>
    private static void RoundRect(Picture p, float x, float y, float w, float h, float r, Color color)
    {
        r = MathF.Min(r, MathF.Min(w, h) * 0.5f);
        for (var py = (int)y; py < (int)MathF.Ceiling(y + h); py++)
        {
            for (var px = (int)x; px < (int)MathF.Ceiling(x + w); px++)
            {
                // Distance outside the rounded shape, from the nearest corner centre.
                var cx = Math.Clamp(px + 0.5f, x + r, x + w - r);
                var cy = Math.Clamp(py + 0.5f, y + r, y + h - r);
                var d = MathF.Sqrt(((px + 0.5f - cx) * (px + 0.5f - cx)) + ((py + 0.5f - cy) * (py + 0.5f - cy)));
                var cover = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (cover <= 0f)
                {
                    continue;
                }
                var a = color.A * cover;
                var under = p.GetPixel(px, py);
                var outA = a + (under.A * (1f - a));
                if (outA <= 0f)
                {
                    continue;
                }
                var mix = new Color(
                    ((color.R * a) + (under.R * under.A * (1f - a))) / outA,
                    ((color.G * a) + (under.G * under.A * (1f - a))) / outA,
                    ((color.B * a) + (under.B * under.A * (1f - a))) / outA,
                    outA);
                p.SetPixel(px, py, mix);
            }
        }
    }

    private static Picture Get(string key, Func<Picture> draw)
    {
        lock (Gate)
        {
            if (!Made.TryGetValue(key, out var picture))
            {
                picture = draw();
                Made[key] = picture;
            }
            return picture;
        }
    }
}
