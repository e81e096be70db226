namespace Mudhaul.Engine;

public sealed partial class Input
{
    private readonly bool[] mouseNow = new bool[InputFeed.MouseButtonCount];
    private readonly bool[] mouseBefore = new bool[InputFeed.MouseButtonCount];

    /// <summary>The mouse, screen pixels, origin bottom left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Mouse button 0 (left), 1 (right) or 2 (middle) is held; false for any other number.</summary>
    public bool GetMouseButton(int button) => (uint)button < mouseNow.Length && mouseNow[button];

    /// <summary>The button went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => (uint)button < mouseNow.Length && mouseNow[button] && !mouseBefore[button];

    /// <summary>The button went up this frame.</summary>
    public bool GetMouseButtonUp(int button) => (uint)button < mouseNow.Length && !mouseNow[button] && mouseBefore[button];

    private void TakeMouse()
    {
        for (var i = 0; i < mouseNow.Length; i++)
        {
            mouseBefore[i] = mouseNow[i];
            mouseNow[i] = Feed.IsMouseButtonDown(i);
        }
        MousePosition = Feed.MousePosition;
    }
}
