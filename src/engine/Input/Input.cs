namespace Mudhaul.Engine;

/// <summary>
/// What the player does this frame: the primary pointer, touches, keys, named axes and device acceleration.
/// Sources (the window, an input script) write into an <see cref="InputFeed"/> between frames; at the start of a
/// frame the engine takes that state, so every component sees the same input for the whole frame.
/// Main thread only. Screen positions are pixels with the origin at the bottom left.
/// </summary>
public sealed partial class Input
{
    private readonly List<IInputSource> sources = [];
    private readonly bool[] keysNow = new bool[(int)Key.Count];
    private readonly bool[] keysBefore = new bool[(int)Key.Count];
    private bool pointerNow;
    private bool pointerBefore;

    /// <summary>Where sources write; the engine reads it at the start of each frame.</summary>
    public InputFeed Feed { get; } = new();

    /// <summary>The primary pointer (the mouse, or finger 0 in touch mode), screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerDown => pointerNow && !pointerBefore;

    /// <summary>The pointer is down.</summary>
    public bool PointerHeld => pointerNow;

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUp => !pointerNow && pointerBefore;

    /// <summary>The key is held.</summary>
    public bool GetKey(Key key) => keysNow[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => keysNow[(int)key] && !keysBefore[(int)key];

    /// <summary>The key went up this frame.</summary>
    public bool GetKeyUp(Key key) => !keysNow[(int)key] && keysBefore[(int)key];

    /// <summary>Adds a source that writes into <see cref="Feed"/> at the start of every frame.</summary>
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
        pointerBefore = pointerNow;
        pointerNow = Feed.PointerPressed;
        PointerPosition = Feed.PointerPosition;
        Feed.EndFramePoll();
        TakeTouchesAndAxes(unscaledDt);
    }

    /// <summary>Touches, axes and acceleration; filled in by the input subsystem.</summary>
    partial void TakeTouchesAndAxes(float unscaledDt);
}

/// <summary>Something that produces input: the window's devices, or an input script. Polled on the main thread.</summary>
public interface IInputSource
{
    /// <summary>Writes what happened since the last poll into <paramref name="feed"/>.</summary>
    void Poll(InputFeed feed, float unscaledDt);
}

/// <summary>The raw input state that sources write and the engine reads at the start of each frame.</summary>
public sealed partial class InputFeed
{
    internal bool[] Keys { get; } = new bool[(int)Key.Count];

    /// <summary>Primary pointer position, screen pixels, origin bottom left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the primary pointer is pressed.</summary>
    public bool PointerPressed { get; set; }

    public void SetKey(Key key, bool down) => Keys[(int)key] = down;

    public bool IsKeyDown(Key key) => Keys[(int)key];

    internal void EndFramePoll()
    {
    }
}

/// <summary>Keys the game and input scripts use. Escape stands for a phone's back key.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Escape, Space, Enter, Tab, Backspace,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>Number of keys; not a key.</summary>
    Count,
}
