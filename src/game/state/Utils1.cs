namespace Mudhaul.Game.State;

/// <summary>
/// Turns positions of the 800 × 480 reference layout into screen pixels, for on-screen controls placed outside a
/// canvas (the steering wheel, the touch car controller). Stateless; the forms without a screen use the screen of
/// the engine running on this thread. Main thread, any frame phase.
/// </summary>
public static class Utils1
{
    /// <summary>Width of the reference layout, pixels.</summary>
    public const float ReferenceWidth = 800f;

    /// <summary>Height of the reference layout, pixels.</summary>
    public const float ReferenceHeight = 480f;

    /// <summary>Screen pixel x of reference x <paramref name="valX"/> (0 at the left, 800 the full width).</summary>
    public static float getX(float valX) => getX(valX, RunningEngine().Screen);

    /// <summary>Screen pixel y of reference y <paramref name="valY"/> (0 at the bottom, 480 the full height).</summary>
    public static float getY(float valY) => getY(valY, RunningEngine().Screen);

    /// <summary><see cref="getX(float)"/> on a given screen.</summary>
    public static float getX(float valX, Screen screen)
    {
        // Kept as a percentage step, in single precision and this order, so placements match the tuned layouts.
        var percent = valX / ReferenceWidth * 100f;
        return percent / 100f * screen.Width;
    }

    /// <summary><see cref="getY(float)"/> on a given screen.</summary>
    public static float getY(float valY, Screen screen)
    {
        var percent = valY / ReferenceHeight * 100f;
        return percent / 100f * screen.Height;
    }

    /// <summary>True in the frame in which the back key (Escape on the desktop) went down.</summary>
    public static bool isBackKeyPressed() => RunningEngine().Input.BackKeyDown;

    private static GameEngine RunningEngine() =>
        GameEngine.Current ?? throw new InvalidOperationException("Utils1 needs a running engine: start one on this thread first");
}
