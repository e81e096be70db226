namespace Mudhaul.Engine.Ui;

// Lets input scripts tap canvas elements by name: the centre of the element as laid out now.
public sealed partial class CanvasSystem : IScreenPointLocator
{
    /// <summary>The centre of <paramref name="target"/> when it is an active element of one of this scene's canvases. Main thread.</summary>
    public bool TryGetScreenPoint(GameObject target, out Vector2 screenPoint)
    {
        var canvas = target.GetComponentInParent<Canvas>();
        if (canvas != null && canvases.Contains(canvas))
        {
            return canvas.TryGetScreenCenter(target, out screenPoint);
        }
        screenPoint = default;
        return false;
    }
}
