using Mudhaul.Game.State;

namespace Mudhaul.Game.TouchCar;

public partial class CarController
{
    /// <summary>Full steering lock, degrees (the drag, the keys and the stick all reach it at low speed).</summary>
    public float maxSteer = 30f;

    /// <summary>Up to this speed, m/s, the full lock is there; above it the lock shrinks as speed grows, so a fast car turns rather than flips.</summary>
    public float fullLockSpeed = 8f;

    /// <summary>How far a finger drags for full lock on the phone path, reference pixels of the 800-wide screen.</summary>
    public float steerDragWidth = 140f;

    private int steerFinger = -1;
    private float steerFromX;
    private float steerDrag;

    /// <summary>
    /// Steering: on the phone path a finger that comes down on the left half of the screen (off the pads) steers by
    /// how far it drags across; otherwise the horizontal axis (arrows, A/D, the left stick). Positive turns right.
    /// </summary>
    private void Steering(Input input, bool phone)
    {
        var dragging = false;
        if (phone && !isGameOver)
        {
            var touches = input.Touches;
            var half = Engine.Screen.Width / 2f;
            for (var i = 0; i < touches.Length; i++)
            {
                var t = touches[i];
                if (steerFinger < 0 && t.Phase == TouchPhase.Began && t.Position.X < half && PadUnder(t.Position) == null)
                {
                    steerFinger = t.FingerId;
                    steerFromX = t.Position.X;
                }
                if (t.FingerId == steerFinger && t.IsDown)
                {
                    steerDrag = Math.Clamp((t.Position.X - steerFromX) / Utils1.getX(steerDragWidth, Engine.Screen), -1f, 1f);
                    dragging = true;
                }
            }
        }
        if (!dragging)
        {
            steerFinger = -1;
            steerDrag = 0f;
        }
        var wanted = dragging ? steerDrag : Math.Clamp(input.GetAxis("Horizontal"), -1f, 1f);
        var speed = body == null ? 0f : body.Velocity.Length();
        var limit = maxSteer * MathF.Min(1f, fullLockSpeed / MathF.Max(speed, 1e-3f));
        steer = wanted * limit;
    }
}
