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
    public Screen(int width, int height) => Resize(width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Aspect => Height > 0 ? Width / (float)Height : 1f;

    /// <summary>What the game asked for; a desktop window stays landscape.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Seconds before the display may sleep; negative means never. The desktop keeps it only as a value.</summary>
    public int SleepTimeout { get; set; } = -1;

    /// <summary>True while the window is full screen.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Called by the back end when the window changes size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
