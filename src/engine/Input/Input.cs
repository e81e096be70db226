namespace Mudhaul.Engine;

/// <summary>
/// What the player does this frame: pointer, touches, keys and named axes. Read on the main thread; state changes
/// only at the start of a frame.
/// </summary>
public sealed partial class Input
{
    /// <summary>Start of a frame: take what the sources gathered since the last one.</summary>
    internal void BeginFrame(float unscaledDt)
    {
    }
}
