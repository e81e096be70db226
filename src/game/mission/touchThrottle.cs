using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Mission;

/// <summary>
/// A throttle lever dragged up and down with a finger (or the mouse on the desktop): its height, held between two
/// stops, is written to "throttle" as one of five steps, and a finger that begins on it sounds the horn flag.
/// </summary>
#pragma warning disable CS8981 // the control keeps its given lower-case name
public class touchThrottle : Component
#pragma warning restore CS8981
{
    /// <summary>The lever's stops, world y.</summary>
    private const float Bottom = 30.7061f, Top = 34.7061f;

    /// <summary>Band edges between the throttle steps, world y.</summary>
    private const float Step30 = 31.7061f, Step45 = 32.7061f, Step60 = 33.7061f;

    /// <summary>The lowest height at which a drag still moves the lever, world y.</summary>
    private const float DragFloor = 29.7061f;

    /// <summary>Lever travel per pixel of finger movement, world units.</summary>
    private const float DragGain = 0.1f;

    /// <summary>The camera the rays are cast through.</summary>
    public Camera? hudCamera;

    private RaycastHit hit;

    /// <summary>The touch being examined.</summary>
    public Touch touch;

    private int myTouchCount;

    protected override void OnFirstFrame()
    {
        Store.SetInt("horn", 0);
        Store.SetFloat("throttle", 0f);
    }

    protected override void OnFrame()
    {
        var at = Transform.Position;
        var y = at.Y;
        if (y <= Bottom)
        {
            y = Bottom;
            Transform.Position = at with { Y = y };
        }
        if (y >= Top)
        {
            y = Top;
            Transform.Position = at with { Y = y };
        }
        Store.SetFloat("throttle", Step(y, Store.GetInt("onrunway") != 0));

        if (hudCamera == null)
        {
            return;
        }
        var fingers = Engine.Input.Fingers;
        var contacts = fingers.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            touch = contacts[i];
            var owner = fingers.OwnerOf(touch.FingerId);
            if ((owner != null && owner != this)
                || !RayButtons.Cast(hudCamera, hudCamera.ScreenPointToRay(touch.Position), out hit, RayButtons.HudMask))
            {
                continue;
            }
            var onLever = hit.Collider.GameObject == GameObject;
            if (touch.Phase == TouchPhase.Began)
            {
                myTouchCount = i;
                if (onLever)
                {
                    Store.SetInt("horn", 1);
                    fingers.TryClaim(this, touch);
                }
            }
            else if (touch.Phase == TouchPhase.Moved)
            {
                myTouchCount = i;
                if (onLever && y >= DragFloor && y <= Top)
                {
                    Transform.Translate(new Vector3(0f, DragGain * touch.DeltaPosition.Y, 0f));
                }
            }
        }
    }

    /// <summary>The throttle step of a lever at height <paramref name="y"/>; at a band's edge the lower band wins.</summary>
    public static float Step(float y, bool onRunway)
    {
        if (y >= Bottom && y <= Step30)
        {
            return onRunway ? 0f : 15f;
        }
        if (y >= Step30 && y < Step45)
        {
            return 30f;
        }
        if (y >= Step45 && y < Step60)
        {
            return 45f;
        }
        return y >= Step60 && y <= Top ? 60f : 0f;
    }
}
