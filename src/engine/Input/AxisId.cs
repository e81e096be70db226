namespace Mudhaul.Engine;

/// <summary>The named axes and their slots.</summary>
internal static class AxisId
{
    public const int Horizontal = 0;
    public const int Vertical = 1;

    /// <summary>The slot of an axis name (exact case), or -1.</summary>
    public static int Of(string name) => name switch
    {
        "Horizontal" => Horizontal,
        "Vertical" => Vertical,
        _ => -1,
    };
}
