namespace Mudhaul.Engine;

/// <summary>
/// Keys and sticks a screen takes for itself while it is in front (the excavator's two sticks on W/A/S/D, I/J/K/L
/// and the left stick). While the claim holds, the claimed keys and sticks read as released and centred through
/// <see cref="Input"/> (so the named axes then come from the keys left over, the arrows and the d-pad) and are read
/// here instead.
/// <para>
/// The claim holds while it is added (<see cref="Input.Claim"/>) and its owner is active and enabled; it is dropped
/// for good when the owner is destroyed, so a scene change never leaves keys claimed. It takes effect, or ends, at
/// the start of the next frame, so every component sees the same input for a whole frame. When it starts with a key
/// held, the other readers see that key go up and the claimant sees it go down; when it ends, the other way round:
/// every view of a key sees each press matched by its release, and no input is lost, stuck or doubled.
/// Where two claims take the same key, the one added last has it. Main thread only; read in any phase of a frame.
/// </para>
/// </summary>
public sealed class InputClaim
{
    private readonly InputAction[] actions;
    private Key[] keys;
    private int bindingsRevision = -1;

    /// <param name="owner">The component whose screen claims; the claim holds only while it is active and enabled.</param>
    /// <param name="keys">The keys taken.</param>
    /// <param name="leftStick">Take the gamepad's left stick (the named axes then leave it alone).</param>
    /// <param name="rightStick">Take the gamepad's right stick.</param>
    public InputClaim(Component owner, ReadOnlySpan<Key> keys, bool leftStick = false, bool rightStick = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        Owner = owner;
        this.keys = keys.ToArray();
        actions = [];
        LeftStick = leftStick;
        RightStick = rightStick;
    }

    /// <summary>
    /// A claim of the keys bound to <paramref name="actions"/>: a rebinding moves the claim to the new keys from the
    /// next frame's start. The claimant reads them with <see cref="GetAction"/>.
    /// </summary>
    public InputClaim(Component owner, ReadOnlySpan<InputAction> actions, bool leftStick = false, bool rightStick = false)
        : this(owner, ReadOnlySpan<Key>.Empty, leftStick, rightStick)
    {
        this.actions = actions.ToArray();
    }

    /// <summary>The component whose screen claims.</summary>
    public Component Owner { get; }

    /// <summary>The keys this claim takes.</summary>
    public ReadOnlySpan<Key> Keys => keys;

    /// <summary>Whether the claim takes the left stick.</summary>
    public bool LeftStick { get; }

    /// <summary>Whether the claim takes the right stick.</summary>
    public bool RightStick { get; }

    /// <summary>True in a frame where this claim holds (added, owner active and enabled at the frame's start).</summary>
    public bool IsHeld { get; internal set; }

    internal Input? Input { get; set; }

    internal bool Dropped { get; set; }

    /// <summary>The action is held through this claim's keys (or the action's gamepad buttons, which nobody claims).</summary>
    public bool GetAction(InputAction action) => Input != null && Input.ActionHeld(action, this, now: true);

    /// <summary>The action went down this frame for this claim.</summary>
    public bool GetActionDown(InputAction action) =>
        Input != null && Input.ActionHeld(action, this, now: true) && !Input.ActionHeld(action, this, now: false);

    /// <summary>Keeps the claimed keys those bound to the claim's actions (a claim of keys keeps its own).</summary>
    internal void Follow(InputBindings bindings)
    {
        if (actions.Length == 0 || bindingsRevision == bindings.Revision)
        {
            return;
        }
        bindingsRevision = bindings.Revision;
        var list = new List<Key>();
        foreach (var action in actions)
        {
            foreach (var key in bindings.KeysOf(action))
            {
                if (!list.Contains(key))
                {
                    list.Add(key);
                }
            }
        }
        keys = [.. list];
    }

    /// <summary>The claimed key is held (false for a key this claim does not have this frame).</summary>
    public bool GetKey(Key key) => Input != null && Input.KeyHeld(key, this, now: true);

    /// <summary>The claimed key went down this frame, or was held when the claim took it.</summary>
    public bool GetKeyDown(Key key) => Input != null && Input.KeyHeld(key, this, now: true) && !Input.KeyHeld(key, this, now: false);

    /// <summary>The claimed key went up this frame, or was held when the claim let it go.</summary>
    public bool GetKeyUp(Key key) => Input != null && !Input.KeyHeld(key, this, now: true) && Input.KeyHeld(key, this, now: false);

    /// <summary>The left stick this frame while this claim has it (x right, y up, -1 to 1); else zero.</summary>
    public Vector2 GamepadLeftStick => Input?.LeftStickFor(this) ?? Vector2.Zero;

    /// <summary>The right stick this frame while this claim has it; else zero.</summary>
    public Vector2 GamepadRightStick => Input?.RightStickFor(this) ?? Vector2.Zero;
}
