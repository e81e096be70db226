namespace Mudhaul.Engine;

/// <summary>
/// Something that produces input: the window's devices, or an input script. Polled on the main thread at the start
/// of every frame, after the clocks advanced and before anything reads <see cref="Input"/>.
/// A source writes changes into the feed (a key went down, the mouse moved), not a full snapshot every poll, so that
/// two sources (the window and a script) can play into one feed.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes what happened since the last poll into <paramref name="feed"/>.</summary>
    /// <param name="unscaledDt">The frame's unscaled delta, seconds (already clamped).</param>
    void Poll(InputFeed feed, float unscaledDt);
}
