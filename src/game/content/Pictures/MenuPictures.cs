namespace Mudhaul.Game.Content.Pictures;

/// <summary>Pictures of the contest menu, drawn in code: the sound button's speaker, with waves or crossed out.</summary>
public static class MenuPictures
{
    private static readonly Color Ink = Color.FromHex(0x1E2A33);
    private static readonly Color Cross = Color.FromHex(0xC8462B);

    /// <summary>A speaker, 32 × 32: with two sound waves when <paramref name="on"/>, crossed out otherwise.</summary>
    public static Picture Speaker(bool on)
    {
        var p = new Picture(32, 32, on ? "sound on" : "sound off");
        p.FillRect(4, 12, 6, 8, Ink);
        for (var x = 10; x < 17; x++)
        {
            var half = 4 + (x - 10);
            p.FillRect(x, 16 - half, 1, 2 * half, Ink);
        }
        if (on)
        {
            Arc(p, 7f);
            Arc(p, 11f);
        }
        else
        {
            for (var i = 0; i < 10; i++)
            {
                p.FillRect(19 + i, 11 + i, 2, 2, Cross);
                p.FillRect(19 + i, 20 - i, 2, 2, Cross);
            }
        }
        p.Apply();
        return p;
    }

    /// <summary>A right-facing arc of a circle about the speaker's mouth.</summary>
    private static void Arc(Picture p, float radius)
    {
        for (var a = -50; a <= 50; a += 4)
        {
            var t = a * MathF.PI / 180f;
            var x = 16f + (radius * MathF.Cos(t));
            var y = 16f + (radius * MathF.Sin(t));
            p.FillRect((int)x, (int)y, 2, 2, Ink);
        }
    }
}
