using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The mission HUD's pedal and steer buttons, hit by rays through each finger (or, on the desktop, the mouse): a
/// finger that begins on a button sets the accelerator or a fixed steer angle, and lifting a finger on a truck pedal
/// clears everything. A finger that began on another control (the wheel, a stick, the canvas) is that control's.
/// </summary>
#pragma warning disable CS8981 // the control keeps its given lower-case name
public class touchrace : Component
#pragma warning restore CS8981
{
    /// <summary>Steer angle of the steer buttons, degrees.</summary>
    private const float ButtonSteer = 25f;

    private static readonly Color Pressed = new(1f, 1f, 1f, 0.5f);

    /// <summary>The camera the touch rays are cast through (the HUD camera).</summary>
    public Camera? Camra;

    private RaycastHit hit;

    /// <summary>The touch being examined.</summary>
    public Touch touch;

    /// <summary>Truck accelerator and truck reverse pedal.</summary>
    public GameObject? raceTruck;

    public GameObject? breakTruck;

    /// <summary>Steer-right and steer-left buttons.</summary>
    public GameObject? raceButtonRight;

    public GameObject? raceButtonLeft;

    /// <summary>Accelerator and reverse buttons of the second vehicle.</summary>
    public GameObject? race;

    public GameObject? breakButton;

    /// <summary>The first and the second vehicle.</summary>
    public GameObject? Vehicle1;

    public GameObject? Vehicle2;

    /// <summary>The vehicle selected by "Vehicle"; set every frame.</summary>
    public GameObject? Vehicle;

    /// <summary>Drive component of <see cref="Vehicle"/>; set every frame.</summary>
    public DriveScript? driveScript;

    protected override void OnFrame()
    {
        var which = Store.GetInt("Vehicle");
        if (which == 1)
        {
            Vehicle = Vehicle1;
        }
        else if (which == 2)
        {
            Vehicle = Vehicle2;
        }
        driveScript = Vehicle?.GetComponent<DriveScript>();

        var fingers = Engine.Input.Fingers;
        var contacts = fingers.Contacts;
        if (contacts.Length == 0 || Camra == null)
        {
            return;
        }
        for (var i = 0; i < contacts.Length; i++)
        {
            touch = contacts[i];
            var owner = fingers.OwnerOf(touch.FingerId);
            if (owner != null && owner != this)
            {
                continue;
            }
            if (!RayButtons.Cast(Camra, Camra.ScreenPointToRay(touch.Position), out hit, RayButtons.HudMask))
            {
                continue;
            }
            var o = hit.Collider.GameObject;
            if (touch.Phase == TouchPhase.Began)
            {
                Began(o);
            }
            else if (touch.Phase == TouchPhase.Ended && (o == raceTruck || o == breakTruck))
            {
                Tint(raceButtonRight, Color.White);
                Tint(raceButtonLeft, Color.White);
                Tint(breakButton, Color.White);
                Tint(race, Color.White);
                if (driveScript != null)
                {
                    driveScript.steer = 0f;
                    driveScript.accelerator = 0f;
                    driveScript.raceOn = false;
                    driveScript.releaseBreak();
                }
            }
        }
    }

    private void Began(GameObject o)
    {
        if (o == raceButtonRight)
        {
            Tint(o, Pressed);
            Steer(ButtonSteer);
        }
        else if (o == raceButtonLeft)
        {
            Tint(o, Pressed);
            Steer(-ButtonSteer);
        }
        else if (o == race || o == breakButton)
        {
            Tint(o, Pressed);
            if (Vehicle2?.GetComponent<DriveScript>() is { } second)
            {
                second.accelerator = o == race ? 1f : -1f;
                second.raceOn = true;
            }
            if (driveScript != null)
            {
                driveScript.engineStart = 1f;
            }
        }
        else if (o == raceTruck || o == breakTruck)
        {
            if (driveScript != null)
            {
                driveScript.accelerator = o == raceTruck ? 1f : -1f;
                driveScript.raceOn = true;
            }
        }
        else
        {
            return;
        }
        // The finger is this control's now: sliding onto the wheel or a stick does not hand it over.
        Engine.Input.Fingers.TryClaim(this, touch);
    }

    private void Steer(float angle)
    {
        if (driveScript != null)
        {
            driveScript.steer = angle;
        }
    }

    private static void Tint(GameObject? button, Color color)
    {
        if (button?.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Tint = color;
        }
    }
}
