namespace Mudhaul.Window;

/// <summary>A second report of mouse button presses and releases, counted as they happen rather than polled.</summary>
public interface IRawButtons
{
    /// <summary>Adds the presses and releases since the last call, by mouse button (0 left, 1 right, 2 middle).</summary>
    void Drain(Span<int> presses, Span<int> releases);
}
