namespace Mudhaul.Engine;

/// <summary>
/// The application services the game asks for: quit, open an address, the platform code, network reachability.
/// One per engine (<see cref="GameEngine.Application"/>); main thread only.
/// </summary>
public sealed class Application
{
    private readonly GameEngine engine;
    private bool detected;
    private double detectedAt = double.NegativeInfinity;

    internal Application(GameEngine engine) => this.engine = engine;

    /// <summary>How long a local network reading is trusted before it is read again, unscaled seconds.</summary>
    public double NetworkRecheckSeconds { get; set; } = 5;

    /// <summary>
    /// Touch mode, the phone path (<c>--platform touch</c>): the platform code is <see cref="PlatformCode.Phone"/> and
    /// the left mouse button also acts as finger 0. Desktop mode otherwise. Set before the first frame.
    /// </summary>
    public bool TouchMode
    {
        get => engine.Input.MouseActsAsFinger;
        set => engine.Input.MouseActsAsFinger = value;
    }

    /// <summary>The platform number the game compares: <see cref="PlatformCode.Desktop"/> (7) or <see cref="PlatformCode.Phone"/>.</summary>
    public int Platform => TouchMode ? PlatformCode.Phone : PlatformCode.Desktop;

    /// <summary>True on the phone path: the game's "Android or iOS" checks.</summary>
    public bool IsAndroidOrIos => Platform == PlatformCode.Phone;

    /// <summary>True on the phone path.</summary>
    public bool IsMobile => Platform == PlatformCode.Phone;

    /// <summary>True on the desktop path.</summary>
    public bool IsDesktop => Platform == PlatformCode.Desktop;

    /// <summary>What the game is told of the network regardless of the machine (<c>--network</c>); null reads it locally.</summary>
    public bool? NetworkOverride { get; set; }

    /// <summary>The local reading; replaceable in tests.</summary>
    public Func<bool> NetworkDetector { get; set; } = NetworkProbe.AnyInterfaceUp;

    /// <summary>Whether the game believes it can reach the network. Read locally (never by sending anything), at most every few seconds.</summary>
    public bool IsNetworkReachable
    {
        get
        {
            if (NetworkOverride is { } fixedValue)
            {
                return fixedValue;
            }
            var now = engine.Time.UnscaledTime;
            if (now - detectedAt >= NetworkRecheckSeconds)
            {
                detected = NetworkDetector();
                detectedAt = now;
            }
            return detected;
        }
    }

    /// <summary>What opens addresses: the desktop's opener, or a stand-in (headless runs, tests).</summary>
    public IUrlLauncher UrlLauncher { get; set; } = new DesktopUrlLauncher();

    /// <summary>The window the game runs in, for the settings (full screen, holding still); null in a headless run.</summary>
    public IWindowControl? Window { get; set; }

    /// <summary>The screen: size, orientation, sleep time-out.</summary>
    public Screen Screen => engine.Screen;

    /// <summary>Ends the program after this frame.</summary>
    public void Quit() => engine.Quit();

    /// <summary>
    /// Opens an absolute http or https address (a store page) in the user's browser. Anything else is refused and
    /// logged, and nothing is started; so is a failure to start the opener. The game goes on either way.
    /// </summary>
    /// <returns>True when the address was handed to the launcher and it started something to show it.</returns>
    public bool OpenUrl(string? address)
    {
        if (!TryCheckAddress(address, out var uri))
        {
            Log.Warn($"not opening '{address}': only http and https addresses are opened");
            return false;
        }
        try
        {
            return UrlLauncher.Launch(uri);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warn($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool TryCheckAddress(string? address, out Uri uri)
    {
        if (string.IsNullOrWhiteSpace(address)
            || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out uri!)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            uri = null!;
            return false;
        }
        return true;
    }
}
