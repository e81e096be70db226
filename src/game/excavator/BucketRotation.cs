using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Excavator;

/// <summary>
/// The bucket's hinge: the right stick's sideways axis curls it in (to 69°) and tips it out (to 301°). The working
/// sound shows while it moves and hides when every stick rests. Tipped out with mud in it, the bucket empties; if it
/// has been over the truck's loading zone (tagged "MudDetection") since the level began, the mud lands on the truck
/// and the director hands the player back to the truck.
/// </summary>
public partial class BucketRotation : Component
{
    /// <summary>The excavator's working-sound object.</summary>
    public GameObject? ExcavatorSound;

    /// <summary>The mud shown in the bucket (the same object as the pick-up's).</summary>
    public GameObject? MudImage;

    /// <summary>The dust of tipping out.</summary>
    public GameObject? dustParticles;

    /// <summary>The load shown on the truck's bed.</summary>
    public GameObject? MudOnTruck;

    /// <summary>The route the truck is to follow to its destination.</summary>
    public GameObject? Path;

    /// <summary>The truck's destination marker.</summary>
    public GameObject? EndPoint;

    /// <summary>The mission director's object, found when created.</summary>
    public GameObject? hudCameraObj;

    /// <summary>The mission director, found when created.</summary>
    public HudCameraScript? hudScript;

    protected override void OnCreated()
    {
        hudCameraObj = Scene.Find("Hud Camera");
        hudScript = hudCameraObj?.GetComponent("HudCameraScript") as HudCameraScript;
        Store.SetInt("Triggered", 0);
        // A load left in the store by an earlier play (quit with a full bucket) must not count in this one: the
        // bucket starts empty, as it is drawn.
        Store.SetInt("MudActive", 0);
    }

    protected override void OnFrame()
    {
        if (ArmJoint.Step(Transform, JointLimits.Bucket, ExcavatorSound, Store, Time.DeltaTime))
        {
            TippedOut();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("MudDetection"))
        {
            Log.Info("Pre Detect");
            Store.SetInt("Triggered", 1);
        }
    }
}
