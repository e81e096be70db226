namespace Mudhaul.Engine.Scripting;

/// <summary>The gamepad's stick and trigger axes as input scripts name them (<c>axis RightStickX 0.5</c>).</summary>
public enum PadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>Reading, writing and naming the gamepad axes of input scripts and recordings.</summary>
public static class PadAxes
{
    /// <summary>Every axis, in the order recordings write them.</summary>
    public static readonly PadAxis[] All = Enum.GetValues<PadAxis>();

    /// <summary>The axis of an exact (case-sensitive) name, as the named axes are.</summary>
    public static bool TryParse(string name, out PadAxis axis)
    {
        for (var i = 0; i < All.Length; i++)
        {
            if (string.Equals(All[i].ToString(), name, StringComparison.Ordinal))
            {
                axis = All[i];
                return true;
            }
        }
        axis = default;
        return false;
    }

    /// <summary>The lowest value the axis takes: -1 for a stick, 0 for a trigger.</summary>
    public static float Min(PadAxis axis) => axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? 0f : -1f;

    /// <summary>The axis as the feed holds it now.</summary>
    public static float Read(InputFeed feed, PadAxis axis) => axis switch
    {
        PadAxis.LeftStickX => feed.LeftStick.X,
        PadAxis.LeftStickY => feed.LeftStick.Y,
        PadAxis.RightStickX => feed.RightStick.X,
        PadAxis.RightStickY => feed.RightStick.Y,
        PadAxis.LeftTrigger => feed.LeftTrigger,
        _ => feed.RightTrigger,
    };

    /// <summary>Sets one axis in the feed, leaving the stick's other axis as it is.</summary>
    public static void Write(InputFeed feed, PadAxis axis, float value)
    {
        switch (axis)
        {
            case PadAxis.LeftStickX: feed.LeftStick = feed.LeftStick with { X = value }; break;
            case PadAxis.LeftStickY: feed.LeftStick = feed.LeftStick with { Y = value }; break;
            case PadAxis.RightStickX: feed.RightStick = feed.RightStick with { X = value }; break;
            case PadAxis.RightStickY: feed.RightStick = feed.RightStick with { Y = value }; break;
            case PadAxis.LeftTrigger: feed.LeftTrigger = value; break;
            default: feed.RightTrigger = value; break;
        }
    }
}
