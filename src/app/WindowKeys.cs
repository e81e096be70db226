using Mudhaul.Engine;
using Mudhaul.Game.State;
using Mudhaul.Window;

namespace Mudhaul.App;

/// <summary>
/// The window's own keys, read from the input feed as the game reads its keys: F11 switches full screen through
/// the settings (so the settings screen shows it in the same frame and the file keeps it), F3 the frame overlay.
/// An input source polled after the others, at the start of each frame, on the main thread.
/// </summary>
internal sealed class WindowKeys(WindowBackend window) : IInputSource
{
    private bool fullScreenKey;
    private bool overlayKey;

    public void Poll(InputFeed feed, float unscaledDt)
    {
        if (WentDown(feed, Key.F11, ref fullScreenKey))
        {
            var settings = GameSettings.Current;
            settings.FullScreen = !window.FullScreen;
            if (settings.FullScreen != window.FullScreen)
            {
                window.FullScreen = settings.FullScreen;
            }
            // Written as any change on the settings screen is: off the frame, the disk's answer in the log.
            _ = settings.SaveInBackground();
        }
        if (WentDown(feed, Key.F3, ref overlayKey))
        {
            window.OverlayVisible = !window.OverlayVisible;
        }
    }

    private static bool WentDown(InputFeed feed, Key key, ref bool was)
    {
        var down = feed.IsKeyDown(key);
        var pressed = down && !was;
        was = down;
        return pressed;
    }
}
