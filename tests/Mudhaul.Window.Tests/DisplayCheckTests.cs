namespace Mudhaul.Window.Tests;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]     // Linux with neither: no window
    [InlineData("", "  ", true, false)]       // set but empty counts as unset
    [InlineData(":99", null, true, true)]     // X (as under xvfb-run)
    [InlineData(null, "wayland-0", true, true)] // Wayland alone
    [InlineData(null, null, false, true)]     // other systems need neither
    public void AWindowNeedsDisplayOrWaylandDisplayOnLinux(string? display, string? wayland, bool linux, bool ok)
    {
        string? Env(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };
        var problem = DisplayCheck.Problem(Env, linux);
        Assert.Equal(ok, problem == null);
        if (!ok)
        {
            Assert.Contains("DISPLAY", problem!, StringComparison.Ordinal);
        }
    }
}
