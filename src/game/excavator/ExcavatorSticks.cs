using Mudhaul.Game.State;

namespace Mudhaul.Game.Excavator;

/// <summary>
/// The excavator's two sticks, on the `Joysticks` object the director shows while the excavator is driven. The left
/// stick writes "x" (sideways: the cab) and "y" (forward: the dipper), the right one "x1" (sideways: the bucket) and
/// "y1" (forward: the boom), each −1 to 1 every frame and 0 at rest. Any device works them: the on-screen sticks
/// (each held by its own finger, or the mouse), the keys (W/A/S/D and I/J/K/L by default, the player's bindings otherwise, taken from the rest of the game while
/// shown, so the tracks drive on the arrows) and the gamepad's two sticks; on each axis the strongest push wins.
/// </summary>
public partial class ExcavatorSticks : Component
{
    // The sticks' actions: their keys (W/A/S/D and I/J/K/L by default, or the player's own) are claimed.
    private static readonly InputAction[] ClaimedActions =
    [
        InputAction.LeftStickUp, InputAction.LeftStickDown, InputAction.LeftStickLeft, InputAction.LeftStickRight,
        InputAction.RightStickUp, InputAction.RightStickDown, InputAction.RightStickLeft, InputAction.RightStickRight,
    ];

    /// <summary>Middle of the left stick on the 800 × 480 reference screen, origin bottom left.</summary>
    public Vector2 leftCentre = new(110f, 120f);

    /// <summary>Middle of the right stick on the reference screen.</summary>
    public Vector2 rightCentre = new(690f, 120f);

    /// <summary>Knob travel at a full push, reference pixels of screen height.</summary>
    public float travel = 55f;

    /// <summary>Radius of the base, where a finger takes the stick, reference pixels of screen height.</summary>
    public float reach = 80f;

    /// <summary>The base and knob pictures, and the cards of which joint each stick moves.</summary>
    public Picture? stickBase;

    public Picture? stickKnob;

    public Picture? leftDiagram;

    public Picture? rightDiagram;

    private readonly StickPad left = new();
    private readonly StickPad right = new();
    private InputClaim? claim;

    /// <summary>This frame's values of "x", "y", "x1", "y1".</summary>
    public Vector2 Left { get; private set; }

    public Vector2 Right { get; private set; }

    protected override void OnCreated()
    {
        claim = new InputClaim(this, ClaimedActions, leftStick: true, rightStick: true);
        Engine.Input.Claim(claim);
    }

    protected override void OnFrame()
    {
        Place();
        var fingers = Engine.Input.Fingers;
        left.Step(fingers);
        right.Step(fingers);
        var keysLeft = Vector2.Zero;
        var keysRight = Vector2.Zero;
        var padLeft = Vector2.Zero;
        var padRight = Vector2.Zero;
        if (claim is { IsHeld: true })
        {
            keysLeft = new Vector2(Held(InputAction.LeftStickRight) - Held(InputAction.LeftStickLeft), Held(InputAction.LeftStickUp) - Held(InputAction.LeftStickDown));
            keysRight = new Vector2(Held(InputAction.RightStickRight) - Held(InputAction.RightStickLeft), Held(InputAction.RightStickUp) - Held(InputAction.RightStickDown));
            var dead = Engine.Input.Axes.StickDeadZone;
            padLeft = DeadZone(claim.GamepadLeftStick, dead);
            padRight = DeadZone(claim.GamepadRightStick, dead);
        }
        Left = Strongest(left.Value, keysLeft, padLeft);
        Right = Strongest(right.Value, keysRight, padRight);
        Write(Left, Right);
    }

    protected override void OnDisabled()
    {
        // Hidden mid-push (the truck's turn), the arm must not go on moving on the last values.
        var fingers = Engine.Input.Fingers;
        left.Release(fingers);
        right.Release(fingers);
        Left = Vector2.Zero;
        Right = Vector2.Zero;
        Write(Vector2.Zero, Vector2.Zero);
    }

    private float Held(InputAction action) => claim!.GetAction(action) ? 1f : 0f;

    private void Write(Vector2 l, Vector2 r)
    {
        Store.SetFloat("x", l.X);
        Store.SetFloat("y", l.Y);
        Store.SetFloat("x1", r.X);
        Store.SetFloat("y1", r.Y);
    }

    /// <summary>Puts the sticks where the reference layout says on this screen (it may have been resized).</summary>
    private void Place()
    {
        var screen = Engine.Screen;
        left.Centre = new Vector2(Utils1.getX(leftCentre.X, screen), Utils1.getY(leftCentre.Y, screen));
        right.Centre = new Vector2(Utils1.getX(rightCentre.X, screen), Utils1.getY(rightCentre.Y, screen));
        left.Travel = right.Travel = Utils1.getY(travel, screen);
        left.Reach = right.Reach = Utils1.getY(reach, screen);
    }

    private static Vector2 DeadZone(Vector2 v, float dead) =>
        new(MathF.Abs(v.X) < dead ? 0f : v.X, MathF.Abs(v.Y) < dead ? 0f : v.Y);

    /// <summary>Axis by axis, the value furthest from rest, held to −1..1.</summary>
    private static Vector2 Strongest(Vector2 a, Vector2 b, Vector2 c) =>
        new(Math.Clamp(Largest(Largest(a.X, b.X), c.X), -1f, 1f), Math.Clamp(Largest(Largest(a.Y, b.Y), c.Y), -1f, 1f));

    private static float Largest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
