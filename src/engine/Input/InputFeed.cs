namespace Mudhaul.Engine;

/// <summary>
/// The raw input state that sources write and the engine reads at the start of each frame. Sources write changes as
/// they happen; what the engine derives from it (went down this frame, touch phases, eased axes) lives in
/// <see cref="Input"/>. Main thread only. Positions are screen pixels, origin bottom left.
/// </summary>
public sealed partial class InputFeed
{
    /// <summary>Fingers tracked at once; ids run from 0 to this less one.</summary>
    public const int MaxFingers = 10;

    /// <summary>Mouse buttons tracked: 0 left, 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    private readonly bool[] mouseButtons = new bool[MouseButtonCount];

    internal bool[] Keys { get; } = new bool[(int)Key.Count];

    internal FingerFeed[] Fingers { get; } = new FingerFeed[MaxFingers];

    /// <summary>Held axis values (NaN when nothing holds the axis), indexed by <see cref="AxisId"/>.</summary>
    internal float[] HeldAxes { get; } = [float.NaN, float.NaN];

    /// <summary>The mouse, screen pixels, origin bottom left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Primary pointer position: the mouse's.</summary>
    public Vector2 PointerPosition
    {
        get => MousePosition;
        set => MousePosition = value;
    }

    /// <summary>Whether the primary pointer (the left mouse button) is pressed.</summary>
    public bool PointerPressed
    {
        get => mouseButtons[0];
        set => mouseButtons[0] = value;
    }

    /// <summary>The gamepad's left stick, each component -1 to 1, x right and y up; zero without a gamepad.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The gamepad's right stick, as <see cref="LeftStick"/>.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>The device's acceleration in g along the screen's axes; zero unless a device reports it.</summary>
    public Vector3 Acceleration { get; set; }

    public void SetKey(Key key, bool down) => Keys[(int)key] = down;

    public bool IsKeyDown(Key key) => Keys[(int)key];

    /// <summary>Presses or releases mouse button 0 (left), 1 (right) or 2 (middle); other buttons are ignored.</summary>
    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button < MouseButtonCount)
        {
            mouseButtons[button] = down;
        }
    }

    public bool IsMouseButtonDown(int button) => (uint)button < MouseButtonCount && mouseButtons[button];

    /// <summary>
    /// A finger's contact as a device reports it; the engine works out began, moved, stationary and ended.
    /// Ids outside 0 to <see cref="MaxFingers"/> less one are ignored.
    /// </summary>
    public void SetFinger(int id, bool down, Vector2 position)
    {
        if ((uint)id >= MaxFingers)
        {
            return;
        }
        ref var f = ref Fingers[id];
        f.Down = down;
        f.Position = position;
    }

    /// <summary>A finger with its phase given (input scripts): the next frame reports exactly that phase.</summary>
    public void SetTouch(int id, TouchPhase phase, Vector2 position)
    {
        if ((uint)id >= MaxFingers)
        {
            return;
        }
        ref var f = ref Fingers[id];
        f.Down = phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
        f.Position = position;
        f.HasPhase = true;
        f.Phase = phase;
    }

    /// <summary>The system took the finger away: the next frame reports it cancelled.</summary>
    public void CancelFinger(int id) => SetTouch(id, TouchPhase.Cancelled, (uint)id < MaxFingers ? Fingers[id].Position : default);

    /// <summary>Holds a named axis ("Horizontal", "Vertical") at <paramref name="value"/> (-1 to 1) until held again.</summary>
    /// <exception cref="ArgumentException">The name is not an axis.</exception>
    public void HoldAxis(string name, float value)
    {
        var id = AxisId.Of(name);
        if (id < 0)
        {
            throw new ArgumentException($"there is no input axis '{name}'; the axes are Horizontal and Vertical", nameof(name));
        }
        HeldAxes[id] = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Stops holding the axis; it follows its keys and the stick again.</summary>
    public void ReleaseAxis(string name)
    {
        var id = AxisId.Of(name);
        if (id >= 0)
        {
            HeldAxes[id] = float.NaN;
        }
    }

    /// <summary>Called after the engine took a frame's state: one-frame phases are spent.</summary>
    internal void EndFramePoll()
    {
        for (var i = 0; i < Fingers.Length; i++)
        {
            Fingers[i].HasPhase = false;
        }
    }

    internal struct FingerFeed
    {
        public bool Down;
        public Vector2 Position;
        public bool HasPhase;
        public TouchPhase Phase;
    }
}
