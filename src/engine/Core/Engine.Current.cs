namespace Mudhaul.Engine;

public sealed partial class GameEngine
{
    [ThreadStatic]
    private static GameEngine? current;

    /// <summary>
    /// The engine whose <see cref="Start"/> or <see cref="Frame"/> last ran on this thread, for class-level helpers
    /// that need the screen or input without a component at hand; null before any engine ran here.
    /// </summary>
    public static GameEngine? Current => current;
}
