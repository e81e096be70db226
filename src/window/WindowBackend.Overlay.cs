namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    private readonly char[] overlayText = new char[128];

    /// <summary>The F3 overlay: the last frame's work in ms, the frame rate and the bytes it allocated.</summary>
    private void DrawOverlay()
    {
        var size = settings.OverlayTextSize;
        var n = 0;
        var span = overlayText.AsSpan();
        Append(span, ref n, "frame ");
        AppendNumber(span, ref n, Stats?.LastFrameMs ?? 0, "F2");
        Append(span, ref n, " ms   ");
        AppendNumber(span, ref n, Raylib.GetFPS(), "F0");
        Append(span, ref n, " fps (cap ");
        if (FrameCap > 0)
        {
            AppendNumber(span, ref n, FrameCap, "F0");
        }
        else
        {
            Append(span, ref n, "none");
        }
        Append(span, ref n, vsync ? ", vsync)   " : ")   ");
        AppendNumber(span, ref n, Stats?.LastFrameAllocBytes ?? 0, "F0");
        Append(span, ref n, " B/frame   ");
        AppendNumber(span, ref n, LastDrawCalls, "F0");
        Append(span, ref n, " draws");
        var text = span[..n];
        var d = drawer!;
        var measured = d.MeasureText(text, size);
        d.FillRect(new RectF(4f, 4f, measured.X + 12f, measured.Y + 8f), new Color(0f, 0f, 0f, 0.6f));
        d.DrawText(text, new Vector2(10f, 8f), size, Color.White);
    }

    private static void Append(Span<char> into, ref int n, string s)
    {
        s.AsSpan().CopyTo(into[n..]);
        n += s.Length;
    }

    private static void AppendNumber(Span<char> into, ref int n, double value, string format)
    {
        if (value.TryFormat(into[n..], out var written, format, System.Globalization.CultureInfo.InvariantCulture))
        {
            n += written;
        }
    }
}
