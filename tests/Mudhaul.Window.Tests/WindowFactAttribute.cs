namespace Mudhaul.Window.Tests;

/// <summary>A test that opens a window: skipped, saying why, when there is no display (run it under <c>xvfb-run -a</c>).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.Problem() != null)
        {
            Skip = "no display: DISPLAY and WAYLAND_DISPLAY are unset; run under xvfb-run -a dotnet test";
        }
    }
}
