using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The loading trigger at the truck in the brick missions: a load tagged "Bricks Collider" arriving in it counts as
/// loaded. The load shows on the truck with the route to the end marker, and the director hands the player back to
/// the truck; in level 1 the delivery hint slides in a few seconds later and out again.
/// </summary>
public class CollisionWithTruck : Component
{
    /// <summary>Where the level-1 hint stands while shown and where it waits off screen, world x.</summary>
    private const float HintShownX = 0f, HintHiddenX = -8f;

    /// <summary>The mission director's object; found when first enabled.</summary>
    public GameObject? hudCameraObj;

    /// <summary>The mission director; found when first enabled.</summary>
    public HudCameraScript? hudScript;

    /// <summary>Hidden when the load arrives.</summary>
    public GameObject? collider;

    /// <summary>The end marker, shown when the load arrives.</summary>
    public GameObject? endPoint;

    /// <summary>The load shown on the truck.</summary>
    public GameObject? Luggage;

    /// <summary>The guide path to the end marker.</summary>
    public GameObject? path;

    /// <summary>The level-1 hint panel.</summary>
    public GameObject? objectiveDialog3;

    protected override void OnFirstFrame()
    {
        hudCameraObj = Scene.Find("Hud Camera");
        hudScript = hudCameraObj?.GetComponent("HudCameraScript") as HudCameraScript;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Bricks Collider"))
        {
            return;
        }
        Log.Info("Bricks are Colliding");
        hudScript?.showObjectiveBar();
        collider?.SetActive(false);
        endPoint?.SetActive(true);
        Luggage?.SetActive(true);
        path?.SetActive(true);
        Store.SetInt("VehicleSwitch", 1);
        hudScript?.VehicleSwitch();
        if (Store.GetInt("Level") == 1 && objectiveDialog3 != null)
        {
            var tweens = TweenSystem.Of(objectiveDialog3);
            tweens.Move(objectiveDialog3, "x", new Vector3(HintShownX, 0f, 0f), 1f, new TweenOptions { Ease = Ease.OutBack, Delay = 5f });
            tweens.Move(objectiveDialog3, "x", new Vector3(HintHiddenX, 0f, 0f), 1f, new TweenOptions { Ease = Ease.InBack, Delay = 10f });
        }
    }
}
