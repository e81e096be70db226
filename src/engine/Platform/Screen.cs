namespace Mudhaul.Engine;

/// <summary>How the screen is held; the desktop reports landscape.</summary>
public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
    Portrait,
    AutoRotation,
}

/// <summary>The drawing surface in pixels (the window, or the headless screen of <c>--size</c>).</summary>
public sealed class Screen
{
    /// <summary>A <see cref="SleepTimeout"/> that keeps the display awake.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves it to the system's setting.</summary>
    public const int SystemSetting = -2;

    public Screen(int width, int height) => Resize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Aspect => Height > 0 ? Width / (float)Height : 1f;

    /// <summary>What the game asked for; a desktop window stays landscape.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>
    /// Seconds before the display may sleep, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>. The desktop
    /// keeps it only as a value.
    /// </summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>True when the screen is wider than it is tall.</summary>
    public bool IsLandscape => Width >= Height;

    /// <summary>True while the window is full screen.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Smallest interface scale the player may choose.</summary>
    public const float MinInterfaceScale = 0.8f;

    /// <summary>Largest interface scale the player may choose.</summary>
    public const float MaxInterfaceScale = 1.5f;

    /// <summary>
    /// The player's interface scale, <see cref="MinInterfaceScale"/> to <see cref="MaxInterfaceScale"/> of the
    /// fitted size: every canvas and HUD multiplies its fitted scale by it, as far as its layout still fits on the
    /// screen (NaN is ignored).
    /// </summary>
    public float InterfaceScale
    {
        get;
        set => field = float.IsNaN(value) ? field : Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale);
    } = 1f;

    /// <summary>Called by the back end when the window changes size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
