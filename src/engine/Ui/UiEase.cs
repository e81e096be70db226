namespace Mudhaul.Engine.Ui;

/// <summary>How a panel clip moves between its ends.</summary>
public enum UiEase
{
    Linear,

    /// <summary>Fast start, gentle stop (cubic): slides that settle into place.</summary>
    EaseOut,

    /// <summary>Gentle at both ends (smoothstep).</summary>
    EaseInOut,
}
