namespace Mudhaul.Window;

/// <summary>The window's side of the settings: full screen and holding still. Main thread.</summary>
public sealed partial class WindowBackend : IWindowControl
{
    private bool wantFullScreen;
    private bool? holdWhenInactive;
    private int? frameCap;
    private bool vsync;

    /// <summary>
    /// Full screen as borderless at the monitor's size (a mode change would blank the screen on some systems).
    /// Before <see cref="Open"/> it is remembered and applied as the window opens.
    /// </summary>
    public bool FullScreen
    {
        get => IsOpen ? Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) : wantFullScreen;
        set
        {
            wantFullScreen = value;
            ApplyFullScreen();
        }
    }

    /// <summary>Starts as <see cref="WindowSettings.HoldWhenInactive"/>; the settings screen changes it.</summary>
    public bool HoldWhenInactive
    {
        get => holdWhenInactive ?? settings.HoldWhenInactive;
        set => holdWhenInactive = value;
    }

    /// <summary>Starts as <see cref="WindowSettings.TargetFps"/>; the settings screen changes it (0: no cap).</summary>
    public int FrameCap
    {
        get => frameCap ?? settings.TargetFps;
        set => frameCap = Math.Max(0, value);
    }

    /// <summary>Swaps wait for the display's refresh; applied at once on an open window, else when it opens.</summary>
    public bool VSync
    {
        get => vsync;
        set
        {
            vsync = value;
            ApplyVSync();
        }
    }

    private void ApplyVSync()
    {
        if (!IsOpen)
        {
            return;
        }
        if (vsync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private void ApplyFullScreen()
    {
        if (IsOpen && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != wantFullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
