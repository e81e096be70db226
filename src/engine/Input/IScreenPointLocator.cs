namespace Mudhaul.Engine;

/// <summary>
/// A scene system that knows where some objects are on the screen (the canvas for its elements). Input scripts ask
/// every system of the object's scene that implements this before they fall back to cameras. Main thread, at the
/// start of a frame.
/// </summary>
public interface IScreenPointLocator
{
    /// <summary>
    /// The centre of <paramref name="target"/> on the screen, pixels, origin bottom left; false when this system
    /// does not place the object (or does not draw it now).
    /// </summary>
    bool TryGetScreenPoint(GameObject target, out Vector2 screenPoint);
}
