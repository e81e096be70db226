using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Content.Pictures;

/// <summary>
/// Pictures of the equip screen and its backdrop, drawn in code: the tractor from the side with an attachment set,
/// the lock, the pointing arrow, and the backdrop's sky and hill strips.
/// </summary>
public static class EquipPictures
{
    /// <summary>Tractor picture size, pixels.</summary>
    public const int TractorWidth = 160, TractorHeight = 96;

    private static readonly Color Body = Color.FromHex(0xC8462B);
    private static readonly Color Tyre = Color.FromHex(0x1B1B1B);
    private static readonly Color Hub = Color.FromHex(0xE8C547);
    private static readonly Color Glass = Color.FromHex(0x9FD3E6, 0.9f);
    private static readonly Color Steel = Color.FromHex(0x6F7A83);
    private static readonly Color Chrome = Color.FromHex(0xD9DEE2);

    /// <summary>
    /// The tractor facing right, with the attachments of a set: front weights, the drawbar hitch and the twin
    /// exhaust stacks (the contest tractor's attachments in that order). With a <paramref name="look"/> it wears
    /// that tractor's paint, trim, rims and cab; without one, the plain red tractor.
    /// </summary>
    public static Picture Tractor(bool weights, bool hitch, bool stacks, string name = "tractor", TractorLook? look = null)
    {
        var p = new Picture(TractorWidth, TractorHeight, name);
        var body = look?.Body ?? Body;
        var trim = look?.Trim ?? Body;
        var hub = look?.Rim ?? Hub;
        // Bonnet with its trim line, the driver's place and the rear mudguard.
        Rect(p, 60, 42, 80, 22, body);
        Rect(p, 60, 50, 80, 3, trim);
        Cab(p, look?.Cab ?? CabKind.Cab, body, trim);
        Rect(p, 22, 40, 40, 6, trim);
        // Big rear wheel, small front wheel.
        Disc(p, 40, 68, 26, Tyre);
        Disc(p, 40, 68, 10, hub);
        Disc(p, 122, 76, 16, Tyre);
        Disc(p, 122, 76, 6, hub);
        if (weights)
        {
            for (var i = 0; i < 4; i++)
            {
                Rect(p, 141 + (i * 4), 44, 3, 20, Steel);
            }
        }
        if (hitch)
        {
            Rect(p, 2, 60, 16, 5, Steel);
            Disc(p, 4, 62, 4, Chrome);
        }
        if (stacks)
        {
            Rect(p, 96, 8, 5, 34, Chrome);
            Rect(p, 106, 8, 5, 34, Chrome);
            Rect(p, 94, 6, 9, 4, Tyre);
            Rect(p, 104, 6, 9, 4, Tyre);
        }
        return p;
    }

    /// <summary>A padlock, 32 × 32.</summary>
    public static Picture Lock()
    {
        var p = new Picture(32, 32, "lock");
        var gold = Color.FromHex(0xF2B632);
        Disc(p, 16, 12, 9, gold);
        Disc(p, 16, 12, 5, Color.Clear);
        Rect(p, 6, 13, 20, 16, gold);
        Rect(p, 14, 18, 4, 7, Color.FromHex(0x5A3E0A));
        return p;
    }

    /// <summary>An arrow pointing right, 32 × 24.</summary>
    public static Picture Arrow()
    {
        var p = new Picture(32, 24, "arrow");
        var c = Color.FromHex(0xF2B632);
        Rect(p, 0, 8, 18, 8, c);
        for (var x = 18; x < 32; x++)
        {
            var half = 12 - ((x - 18) * 12 / 14);
            Rect(p, x, 12 - half, 1, 2 * half, c);
        }
        return p;
    }

    /// <summary>The backdrop's sky: a vertical blend from deep blue at the top to pale at the horizon.</summary>
    public static Picture Sky()
    {
        var p = new Picture(8, 64, "sky");
        for (var y = 0; y < 64; y++)
        {
            var c = Color.Lerp(Color.FromHex(0x3B6EA8), Color.FromHex(0xCFE3EE), y / 63f);
            Rect(p, 0, y, 8, 1, c);
        }
        return p;
    }

    /// <summary>A strip of rolling hills over mud, for the backdrop's sides.</summary>
    public static Picture Hills()
    {
        var p = new Picture(128, 48, "hills");
        var grass = Color.FromHex(0x5E8C3A);
        var mud = Color.FromHex(0x6B4A2B);
        for (var x = 0; x < 128; x++)
        {
            var top = 16 + (int)(8f * MathF.Sin(x / 128f * MathF.Tau * 2f));
            Rect(p, x, top, 1, 36 - top, grass);
            Rect(p, x, 36, 1, 12, mud);
        }
        return p;
    }

    /// <summary>A closed cab, a sun roof on posts, or a bare roll bar over the seat.</summary>
    private static void Cab(Picture p, CabKind cab, Color body, Color trim)
    {
        switch (cab)
        {
            case CabKind.RollBar:
                Rect(p, 34, 44, 22, 20, body);
                Rect(p, 30, 16, 4, 28, trim);
                Rect(p, 56, 16, 4, 28, trim);
                Rect(p, 30, 14, 30, 4, trim);
                break;
            case CabKind.Canopy:
                Rect(p, 34, 44, 22, 20, body);
                Rect(p, 30, 20, 4, 24, Steel);
                Rect(p, 56, 20, 4, 24, Steel);
                Rect(p, 26, 16, 38, 5, trim);
                break;
            default:
                Rect(p, 30, 18, 34, 46, body);
                Rect(p, 35, 23, 24, 18, Glass);
                break;
        }
    }

    private static void Rect(Picture p, int x, int y, int w, int h, Color c)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                p.SetPixel(i, j, c);
            }
        }
    }

    private static void Disc(Picture p, int cx, int cy, int r, Color c)
    {
        for (var j = -r; j <= r; j++)
        {
            for (var i = -r; i <= r; i++)
            {
                if ((i * i) + (j * j) <= r * r)
                {
                    p.SetPixel(cx + i, cy + j, c);
                }
            }
        }
    }
}
