namespace Mudhaul.Game.Content.Pictures;

/// <summary>
/// The excavator's on-screen sticks, drawn in code: the round base, the knob, and for each stick a small card of
/// which joint each of its axes moves and the keys that do the same. Made once each and shared.
/// </summary>
public static class StickPictures
{
    private static readonly Color Ring = Color.FromHex(0x22262A, 0.55f);
    private static readonly Color Well = Color.FromHex(0x9AA3AB, 0.25f);
    private static readonly Color Knob = Color.FromHex(0xE8A317);
    private static readonly Color Card = Color.FromHex(0x1E2A33, 0.7f);
    private static readonly Color Ink = Color.FromHex(0xF2F2F2);
    private static readonly Color KeyInk = Color.FromHex(0xE8C25A);
    private static readonly Lazy<Picture> BasePicture = new(MakeBase);
    private static readonly Lazy<Picture> KnobPicture = new(MakeKnob);
    private static readonly Lazy<Picture> LeftCard = new(() => MakeCard("WASD", "CAB", "DIPPER", "left stick card"));
    private static readonly Lazy<Picture> RightCard = new(() => MakeCard("IJKL", "BUCKET", "BOOM", "right stick card"));

    /// <summary>The stick's base, 128 × 128: a dark ring round a pale well, with tick marks at the four pushes.</summary>
    public static Picture Base => BasePicture.Value;

    /// <summary>The knob, 64 × 64.</summary>
    public static Picture KnobTop => KnobPicture.Value;

    /// <summary>The left stick's card: sideways turns the cab, forward and back swings the dipper; W/A/S/D.</summary>
    public static Picture LeftDiagram => LeftCard.Value;

    /// <summary>The right stick's card: sideways curls and tips the bucket, forward and back lowers and raises the boom; I/J/K/L.</summary>
    public static Picture RightDiagram => RightCard.Value;

    private static Picture MakeBase()
    {
        var p = new Picture(128, 128, "stick base");
        p.FillCircle(64f, 64f, 62f, Ring);
        p.FillCircle(64f, 64f, 52f, Well);
        for (var i = 0; i < 10; i++)
        {
            p.FillRect(62, 6 + i, 4, 1, Ink);
            p.FillRect(62, 112 + i, 4, 1, Ink);
            p.FillRect(6 + i, 62, 1, 4, Ink);
            p.FillRect(112 + i, 62, 1, 4, Ink);
        }
        p.Apply();
        return p;
    }

    private static Picture MakeKnob()
    {
        var p = new Picture(64, 64, "stick knob");
        p.FillCircle(33f, 34f, 28f, Color.FromHex(0x000000, 0.35f));
        p.FillCircle(32f, 32f, 28f, DrivePictures.Dim(Knob, 0.75f));
        p.FillCircle(30f, 30f, 22f, Knob);
        p.FillCircle(26f, 25f, 7f, Color.FromHex(0xFFF1B8, 0.8f));
        p.Apply();
        return p;
    }

    /// <summary>A card of three rows: the keys, then a sideways arrow and its joint, then an up-down arrow and its joint.</summary>
    private static Picture MakeCard(string keys, string sideways, string forward, string name)
    {
        const int scale = 2;
        const int row = (PixelFont.Height * scale) + 6;
        var p = new Picture(132, 12 + (3 * row), name);
        p.Fill(Card);
        PixelFont.Draw(p, keys, 8, 8, scale, KeyInk);
        SidewaysArrow(p, 8, 8 + row);
        PixelFont.Draw(p, sideways, 32, 8 + row, scale, Ink);
        UpDownArrow(p, 8, 8 + (2 * row));
        PixelFont.Draw(p, forward, 32, 8 + (2 * row), scale, Ink);
        p.Apply();
        return p;
    }

    /// <summary>A double-headed arrow, left and right, in a 18 × 14 box whose top left is (x, y).</summary>
    private static void SidewaysArrow(Picture p, int x, int y)
    {
        p.FillRect(x + 3, y + 6, 12, 2, Ink);
        for (var i = 0; i < 5; i++)
        {
            p.FillRect(x + i, y + 7 - i, 1, (2 * i) + 1, Ink);
            p.FillRect(x + 17 - i, y + 7 - i, 1, (2 * i) + 1, Ink);
        }
    }

    /// <summary>A double-headed arrow, up and down, in a 18 × 14 box whose top left is (x, y).</summary>
    private static void UpDownArrow(Picture p, int x, int y)
    {
        p.FillRect(x + 8, y + 3, 2, 9, Ink);
        for (var i = 0; i < 4; i++)
        {
            p.FillRect(x + 9 - i, y + i, (2 * i) + 1, 1, Ink);
            p.FillRect(x + 9 - i, y + 14 - i, (2 * i) + 1, 1, Ink);
        }
    }
}
