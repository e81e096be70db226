namespace Mudhaul.Window.Tests;

/// <summary>A table of window cases: skipped, saying why, when there is no display (run it under <c>xvfb-run -a</c>).</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayCheck.Problem() != null)
        {
            Skip = "no display: DISPLAY and WAYLAND_DISPLAY are unset; run under xvfb-run -a dotnet test";
        }
    }
}
