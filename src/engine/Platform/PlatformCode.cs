namespace Mudhaul.Engine;

/// <summary>The platform numbers the game compares (<see cref="Application.Platform"/>).</summary>
public static class PlatformCode
{
    /// <summary>The desktop path: keyboard driving.</summary>
    public const int Desktop = 7;

    /// <summary>The phone path (touch mode): on-screen controls, the mouse acting as finger 0.</summary>
    public const int Phone = 11;
}
