namespace Mudhaul.Game.Mission;

public partial class Rotation
{
    /// <summary>
    /// The finger on the wheel: one that begins inside the grip area takes the wheel, turns it while it moves inside
    /// that area, and lets it go when it lifts. On the desktop the mouse is such a finger; once it holds the wheel it
    /// turns it wherever it goes, every frame the button is held. With nothing on the screen the wheel is let go.
    /// </summary>
    private void Fingers(bool desktop)
    {
        var fingers = Engine.Input.Fingers;
        if (!desktop && fingers.Contacts.Length == 0)
        {
            LetGo();
        }
        if (fingers.TryGetHeld(this, out var held))
        {
            var mouse = desktop && held.FingerId == FingerClaims.MouseId;
            if (held.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            {
                steeringTouchPoint = -1;
                LetGo();
            }
            else if (mouse || (held.Phase == TouchPhase.Moved && InBounds(held.Position)))
            {
                Drag(held.Position);
            }
            return;
        }
        var contacts = fingers.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            var t = contacts[i];
            if (t.Phase == TouchPhase.Began && InBounds(t.Position) && fingers.TryClaim(this, t))
            {
                Grip(t.Position);
                steeringTouchPoint = t.FingerId;
                return;
            }
        }
    }

    /// <summary>Inside the grip area, tested in GUI coordinates (left and top edges in, right and bottom out).</summary>
    private bool InBounds(Vector2 p) => steeringRect2.Contains(new Vector2(p.X, Engine.Screen.Height - p.Y));

    /// <summary>The angle of <paramref name="p"/> about the wheel's centre, degrees, counter-clockwise positive.</summary>
    private float AngleOf(Vector2 p)
    {
        var cx = stx + (steeringRect.Width / 2f);
        var cy = Engine.Screen.Height - sty - (steeringRect.Height / 2f);
        return MathF.Atan2(p.Y - cy, p.X - cx) * 180f / MathF.PI;
    }

    private void Grip(Vector2 p)
    {
        isMouseUp = false;
        p1 = p;
        angle1 = AngleOf(p);
    }

    /// <summary>
    /// Applies the turn between the last two recorded points, one frame behind the finger. A step across 0° or the
    /// ±180° line is dropped, so the wheel never jumps where the angle wraps.
    /// </summary>
    private void Drag(Vector2 p)
    {
        angle2 = AngleOf(p1);
        total = Math.Clamp(total, -Lock, Lock);
        var a1 = (int)angle1;
        var a2 = (int)angle2;
        if (a1 != a2 && ((a1 < 0 && a2 < 0) || (a1 >= 1 && a2 >= 1)))
        {
            total += a1 - a2;
            Steer();
        }
        angle1 = angle2;
        p1 = p;
    }

    private void LetGo()
    {
        isMouseUp = true;
        angle1 = angle2;
    }
}
