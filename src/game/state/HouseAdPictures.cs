using Mudhaul.Game.Content.Pictures;

namespace Mudhaul.Game.State;

/// <summary>
/// The pictures on the house advert cards, drawn in code: a muddy field under a sky with the advertised flow's
/// name across the top, and its vehicle: the tractor for the pull contest, the truck and the digger for the missions.
/// </summary>
public static class HouseAdPictures
{
    /// <summary>Picture size, pixels.</summary>
    public const int Width = 256, Height = 128;

    private static readonly Color SkyTop = Color.FromHex(0x3B6EA8);
    private static readonly Color SkyLow = Color.FromHex(0xCFE3EE);
    private static readonly Color Grass = Color.FromHex(0x5E8C3A);
    private static readonly Color Mud = Color.FromHex(0x6B4A2B);
    private static readonly Color MudDark = Color.FromHex(0x4A321C);
    private static readonly Color Ink = Color.FromHex(0x1B1B1B);
    private static readonly Color Title = Color.FromHex(0xF2B632);
    private static readonly Color Yellow = Color.FromHex(0xE8A317);
    private static readonly Color Glass = Color.FromHex(0x9FD3E6);
    private static readonly Color Steel = Color.FromHex(0x6F7A83);
    private static readonly Color Hub = Color.FromHex(0xD9DEE2);

    /// <summary>The card picture for <paramref name="name"/>: the missions' truck and digger, or the contest's tractor.</summary>
    public static Picture Make(string name, bool missions)
    {
        var p = new Picture(Width, Height, $"house advert {name}") { Smooth = false };
        Field(p);
        if (missions)
        {
            Digger(p, 40, 58);
            Truck(p, 140, 70);
        }
        else
        {
            Stamp(p, EquipPictures.Tractor(weights: true, hitch: true, stacks: true), 72, 30);
        }
        // The name on a dark band, so it reads over the sky.
        var scale = HouseAdLetters.Measure(name) * 3 <= Width - 16 ? 3 : 2;
        var w = HouseAdLetters.Measure(name) * scale;
        p.FillRect(0, 4, Width, (HouseAdLetters.Height * scale) + 8, Ink.WithAlpha(0.55f));
        HouseAdLetters.Draw(p, name, ((Width - w) / 2) + scale, 8 + scale, scale, Ink);
        HouseAdLetters.Draw(p, name, (Width - w) / 2, 8, scale, Title);
        p.Apply();
        return p;
    }

    private static void Field(Picture p)
    {
        for (var y = 0; y < Height; y++)
        {
            p.FillRect(0, y, Width, 1, Color.Lerp(SkyTop, SkyLow, Math.Min(1f, y / 80f)));
        }
        for (var x = 0; x < Width; x++)
        {
            var top = 78 + (int)(5f * MathF.Sin(x / (float)Width * MathF.Tau * 1.5f));
            p.FillRect(x, top, 1, 100 - top, Grass);
            p.FillRect(x, 100, 1, Height - 100, Mud);
        }
        // Ruts through the mud.
        p.FillRect(0, 108, Width, 3, MudDark);
        p.FillRect(0, 118, Width, 3, MudDark);
    }

    /// <summary>A tracked digger with its arm raised, bottom left of the tracks at (x, y + 44).</summary>
    private static void Digger(Picture p, int x, int y)
    {
        p.FillRect(x, y + 34, 70, 12, Ink);
        for (var i = 0; i < 6; i++)
        {
            p.FillCircle(x + 6 + (i * 11.5f), y + 40, 3.5f, Steel);
        }
        p.FillRect(x + 6, y + 14, 54, 20, Yellow);
        p.FillRect(x + 34, y, 24, 20, Yellow);
        p.FillRect(x + 38, y + 4, 16, 10, Glass);
        // Boom up and out to the right, stick down, bucket.
        for (var i = 0; i < 30; i++)
        {
            p.FillRect(x + 56 + i, y + 12 - (i / 2), 6, 6, Yellow);
        }
        p.FillRect(x + 84, y - 4, 6, 30, Yellow);
        p.FillRect(x + 80, y + 26, 14, 8, Steel);
    }

    /// <summary>A tipper truck facing left with a load of mud, bottom of the wheels at (y + 46).</summary>
    private static void Truck(Picture p, int x, int y)
    {
        p.FillRect(x, y + 10, 28, 24, Yellow);
        p.FillRect(x + 4, y + 14, 16, 10, Glass);
        p.FillRect(x + 30, y + 4, 70, 30, Steel);
        p.FillCircle(x + 65, y + 4, 22f, Mud);
        p.FillRect(x + 30, y + 4, 70, 30, Steel);
        p.FillRect(x, y + 30, 100, 6, Ink);
        foreach (var wx in new[] { 14, 62, 86 })
        {
            p.FillCircle(x + wx, y + 38, 9f, Ink);
            p.FillCircle(x + wx, y + 38, 3.5f, Hub);
        }
    }

    /// <summary>Copies the opaque pixels of <paramref name="source"/> with its top left at (x, y).</summary>
    private static void Stamp(Picture p, Picture source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
        {
            for (var sx = 0; sx < source.Width; sx++)
            {
                var c = source.GetPixel(sx, sy);
                if (c.A > 0.5f)
                {
                    p.SetPixel(x + sx, y + sy, c);
                }
            }
        }
    }
}
