namespace Mudhaul.Engine;

/// <summary>
/// What the game's settings may change about the window it runs in. The window back end implements it; a headless
/// run has none (<see cref="Application.Window"/> is null). Main thread, any frame phase; changes take effect at once,
/// or when the window opens.
/// </summary>
public interface IWindowControl
{
    /// <summary>Full screen (borderless, the size of the monitor) or a window.</summary>
    bool FullScreen { get; set; }

    /// <summary>Frames a second at most; 0 for no cap. Takes effect from the next frame.</summary>
    int FrameCap { get; set; }

    /// <summary>Wait for the display's refresh before showing a frame.</summary>
    bool VSync { get; set; }

    /// <summary>Hold the game still while the window is minimised, or unfocused after it had the focus.</summary>
    bool HoldWhenInactive { get; set; }
}
