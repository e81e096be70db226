namespace Mudhaul.Engine;

/// <summary>
/// What the player does this frame: the primary pointer, the mouse and its wheel, touches, keys, the gamepad,
/// named axes and device acceleration. Sources (the window, an input script) write into an <see cref="InputFeed"/>;
/// at the start of a frame the engine polls them and takes the feed's state, so every component sees the same input
/// for the whole frame. Main thread only; read in any phase of the frame. Screen positions are pixels with the
/// origin at the bottom left.
/// </summary>
public sealed partial class Input
{
    private readonly List<IInputSource> sources = [];
    private readonly bool[] keysNow = new bool[(int)Key.Count];
    private readonly bool[] keysBefore = new bool[(int)Key.Count];
    private bool pointerNow;
    private bool pointerBefore;

    /// <summary>Which control each finger (and the desktop mouse) belongs to; see <see cref="FingerClaims"/>.</summary>
    public FingerClaims Fingers { get; } = new();

    /// <summary>Where sources write; the engine reads it at the start of each frame.</summary>
    public InputFeed Feed { get; } = new();

    /// <summary>
    /// Touch mode (the phone path): the left mouse button also acts as finger 0, and the primary pointer is finger 0.
    /// Set before the first frame (the platform does it from <c>--platform</c>).
    /// </summary>
    public bool MouseActsAsFinger { get; set; }

    /// <summary>The primary pointer (the mouse, or finger 0 in touch mode), screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown => pointerNow && !pointerBefore;

    /// <summary>The pointer is down.</summary>
    public bool PointerHeld => pointerNow;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp => !pointerNow && pointerBefore;

    /// <summary>The key is held (false while an <see cref="InputClaim"/> holds the key: it is the claimant's).</summary>
    public bool GetKey(Key key) => KeyHeld(key, null, now: true);

    /// <summary>The key went down this frame (or came back from a claim held down).</summary>
    public bool GetKeyDown(Key key) => KeyHeld(key, null, now: true) && !KeyHeld(key, null, now: false);

    /// <summary>The key went up this frame (or was claimed while held, so no reader is left holding it).</summary>
    public bool GetKeyUp(Key key) => !KeyHeld(key, null, now: true) && KeyHeld(key, null, now: false);

    /// <summary>The back key went down this frame: Escape on the desktop (a phone's back key), or the gamepad's B.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape) || GetGamepadButtonDown(GamepadButton.B);

    /// <summary>The device's acceleration in g; zero unless a source feeds it.</summary>
    public Vector3 Acceleration { get; private set; }

    /// <summary>Adds a source that writes into <see cref="Feed"/> at the start of every frame, after those added before it.</summary>
    public void AddSource(IInputSource source) => sources.Add(source);

    public void RemoveSource(IInputSource source) => sources.Remove(source);

    /// <summary>Start of a frame: the sources write, then this frame's state is taken from the feed.</summary>
    internal void BeginFrame(float unscaledDt)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Poll(Feed, unscaledDt);
        }
        Array.Copy(keysNow, keysBefore, keysNow.Length);
        Array.Copy(Feed.Keys, keysNow, keysNow.Length);
        TakeClaims();
        Acceleration = Feed.Acceleration;
        TakeMouse();
        TakeGamepad();
        TakeTouches();
        pointerBefore = pointerNow;
        if (MouseActsAsFinger)
        {
            var finger = FindTouch(0);
            pointerNow = finger is { IsDown: true };
            PointerPosition = finger?.Position ?? MousePosition;
        }
        else
        {
            pointerNow = mouseNow[0];
            PointerPosition = MousePosition;
        }
        Fingers.Take(this);
        Feed.EndFramePoll();
        TakeAxes(unscaledDt);
    }
}
