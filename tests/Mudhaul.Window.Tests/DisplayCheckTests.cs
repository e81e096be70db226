namespace Mudhaul.Window.Tests;

// With the window tests: the real probe opens the test display while no window is being made.
[Collection("Window")]
public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, true, "neither DISPLAY nor WAYLAND_DISPLAY is set")] // Linux with neither: no window
    [InlineData("", "  ", true, true, "neither DISPLAY nor WAYLAND_DISPLAY is set")] // set but empty counts as unset
    [InlineData(":99", null, true, true, null)] // X (as under xvfb-run)
    [InlineData(":58", null, true, false, "cannot open the display DISPLAY=:58")] // set, but no server there
    [InlineData(null, "wayland-0", true, true, "only WAYLAND_DISPLAY is set")] // the window library opens X displays only
    [InlineData(":0", "wayland-0", true, true, null)] // a Wayland desktop with XWayland
    [InlineData(null, null, false, false, null)] // other systems need neither
    public void AWindowNeedsAnXDisplayThatOpensOnLinux(string? display, string? wayland, bool linux, bool serverThere, string? problem)
    {
        string? Env(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };
        string? Open(string d) => d == display && serverThere ? null : "no X server answers there";
        var found = DisplayCheck.Problem(Env, linux, Open);
        if (problem == null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheRealProbeOpensTheTestDisplayAndRefusesOneWithNoServer()
    {
        // No X server listens on display 58 on a test machine.
        Assert.False(File.Exists("/tmp/.X11-unix/X58"));
        Assert.NotNull(DisplayCheck.TryOpenX(":58"));
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display)
        {
            Assert.Null(DisplayCheck.TryOpenX(display));
        }
    }
}
