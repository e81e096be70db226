using Raylib_cs;

namespace Mudhaul.BareWindow;

/// <summary>
/// The reference for the program's one-frame window run: a plain Raylib-cs program that opens a 1280 × 720 window,
/// draws one frame, saves it as a PNG and exits, built as any program is (no precompiling). Time it from start to
/// exit beside <c>Mudhaul.dll --seconds 0.02 --screenshot FILE</c> under the same virtual screen.
/// <c>dotnet bench/Mudhaul.BareWindow/bin/Release/net10.0/Mudhaul.BareWindow.dll [FILE.png]</c>
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var path = args.Length > 0 ? args[0] : Path.Combine(Path.GetTempPath(), "bare-window.png");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(191, 216, 236, 255));
        Raylib.DrawRectangleGradientV(0, 0, 1280, 360, new Color(60, 120, 200, 255), new Color(191, 216, 236, 255));
        Raylib.DrawText("one frame", 40, 40, 40, Color.DarkGray);
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.CloseWindow();
        return saved ? 0 : 1;
    }
}
