/*
 * Checks how the engine's Application opens web addresses, reports its platform and reads the
 * network state. The address tests swap in a launcher that only records what it is handed, while
 * the failure test runs DesktopUrlLauncher with an opener path that does not exist. Tests that
 * read warnings point the process-wide Log.Capture at a list and reset it to null in a finally
 * block, so the class belongs to the "Log" collection, whose tests run one at a time.
 */
namespace Mudhaul.Engine.Tests.Platform;

[Collection("Log")]
public class ApplicationTests
{
    /// <summary>
    /// The returned list is the one the launcher appends to, so a test sees addresses that arrive
    /// after this call.
    /// </summary>
    private static (Application App, List<Uri> Opened) WithFakeLauncher()
    {
        var engine = InputWorld.Start(_ => { });
        var opened = new List<Uri>();
        engine.Application.UrlLauncher = new RecordingLauncher(opened);
        return (engine.Application, opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")] // a local file
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/game")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("--help")] // would read as an option to the opener
    [InlineData("example.com/game")] // no scheme
    [InlineData("http://")] // no host
    [InlineData("")]
    [InlineData(null)]
    public void AddressThatIsNotHttpOrHttpsIsRefusedAndNothingStarts(string? address)
    {
        var (app, opened) = WithFakeLauncher();
        var log = new List<string>();
        Log.Capture = log;
        try
        {
            // The recording launcher answers true to everything, so false here has to come from
            // OpenUrl's own refusal.
            Assert.False(app.OpenUrl(address));
        }
        finally
        {
            Log.Capture = null;
        }
        Assert.Empty(opened);
        Assert.Contains(log, l => l.StartsWith("warning: not opening", StringComparison.Ordinal));
    }

    /// <summary>
    /// Uri puts scheme and host in lower case, gives an empty path its "/" and escapes spaces as
    /// %20. The ";" and "&amp;" stay, so the launcher gets one address, not pieces cut at a shell
    /// character.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=mudhaul&x=1;rm -rf ~", "https://example.com/app?id=mudhaul&x=1;rm%20-rf%20~")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    public void HttpAddressGoesToTheLauncherWhole(string address, string handed)
    {
        var (app, opened) = WithFakeLauncher();
        Assert.True(app.OpenUrl(address));
        Assert.Equal(handed, Assert.Single(opened).AbsoluteUri);
    }

    [Fact]
    public void OpenerThatCannotStartIsLoggedAndTheGameGoesOn()
    {
        var log = new List<string>();
        Log.Capture = log;
        bool launched;
        bool opened;
        try
        {
            launched = new DesktopUrlLauncher { Opener = "/nonexistent/mudhaul-opener" }.Launch(new Uri("https://example.com/"));
            // Through the application too: the game hears that nothing opened.
            var engine = InputWorld.Start(_ => { });
            engine.Application.UrlLauncher = new DesktopUrlLauncher { Opener = "/nonexistent/mudhaul-opener" };
            opened = engine.Application.OpenUrl("https://example.com/");
        }
        finally
        {
            Log.Capture = null;
        }
        Assert.False(launched);
        Assert.False(opened);
        Assert.Contains(log, l => l.StartsWith("warning: could not open https://example.com/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, PlatformCode.Desktop, false)]
    [InlineData(true, PlatformCode.Phone, true)]
    public void PlatformCodeFollowsTouchMode(bool touch, int code, bool phone)
    {
        var engine = InputWorld.Start(_ => { });
        engine.Application.TouchMode = touch;
        Assert.Equal(code, engine.Application.Platform);
        Assert.Equal(phone, engine.Application.IsAndroidOrIos);
        Assert.Equal(!phone, engine.Application.IsDesktop);
        Assert.Equal(touch, engine.Input.MouseActsAsFinger);
    }

    [Fact]
    public void NetworkIsReadLocallyAtMostOnceInAWhileUnlessSetOutright()
    {
        var engine = InputWorld.Start(_ => { });
        var app = engine.Application;
        var reads = 0;
        // Counts its own calls; the count is at least 1 when compared, so the answer is true each
        // time.
        app.NetworkDetector = () => ++reads > 0;
        app.NetworkRecheckSeconds = 0.5;
        Assert.True(app.IsNetworkReachable);
        Assert.True(app.IsNetworkReachable);
        Assert.Equal(1, reads);
        // Six frames of 0.1 s make 0.6 s, just past the 0.5 s recheck time, so the next read asks
        // the detector again.
        for (var i = 0; i < 6; i++)
        {
            engine.Frame(0.1f);
        }
        Assert.True(app.IsNetworkReachable);
        Assert.Equal(2, reads);
        app.NetworkOverride = false;
        Assert.False(app.IsNetworkReachable);
        // The detector would have said true; the count staying at 2 shows the override answers
        // without asking it.
        Assert.Equal(2, reads);
    }

    private sealed class RecordingLauncher(List<Uri> opened) : IUrlLauncher
    {
        public bool Launch(Uri address)
        {
            opened.Add(address);
            return true;
        }
    }
}
