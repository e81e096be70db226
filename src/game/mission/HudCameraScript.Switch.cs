using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.Mission;

public partial class HudCameraScript
{
    /// <summary>
    /// Switches the driven vehicle by "VehicleSwitch" (written by the caller just before): 2 from the truck to the
    /// excavator (the truck parked and kinematic, the excavator's drive and controls on, the side view), 1 back to
    /// the truck (the view kept; the follow camera turns to the truck by itself). Any other value does nothing.
    /// </summary>
    public void VehicleSwitch()
    {
        var request = Store.GetInt("VehicleSwitch");
        if (request == 2)
        {
            truck!.GetComponent<Rigidbody>()!.IsKinematic = true;
            Enable(truck, false);
            // Parked: a pedal still held for the truck lets go, or the truck would drive off when it is handed back.
            var parked = truck.GetComponent<DriveScript>()!;
            parked.accelerator = 0f;
            parked.raceOn = false;
            parked.steer = 0f;
            targetCameratruck!.SetActive(false);
            steering!.SetActive(false);
            race!.SetActive(false);
            breakButton!.SetActive(false);
            Store.SetInt("Vehicle", 2);
            Joysticks!.SetActive(true);
            excavatorLeftBtn!.SetActive(true);
            excavatorRaceBtn!.SetActive(true);
            excavatorRightBtn!.SetActive(true);
            excavatorReverseBtn!.SetActive(true);
            SetVehicle(Vehicle2!);
            Enable(excavator!, true);
            targetCameraexcavator!.SetActive(true);
            cameraPosition = 3;
            switchCameraFunction();
            if (Store.GetInt("Level") == 1)
            {
                pointingHand!.SetActive(false);
            }
        }
        else if (request == 1)
        {
            Enable(excavator!, false);
            targetCameraexcavator!.SetActive(false);
            Joysticks!.SetActive(false);
            excavatorLeftBtn!.SetActive(false);
            excavatorRaceBtn!.SetActive(false);
            excavatorRightBtn!.SetActive(false);
            excavatorReverseBtn!.SetActive(false);
            Store.SetInt("Vehicle", 1);
            Enable(truck!, true);
            truck!.GetComponent<Rigidbody>()!.IsKinematic = false;
            // The start marker left the truck braked; on the touch path only lifting a pedal would take that off,
            // so the first press after the loading did nothing.
            truck.GetComponent<DriveScript>()!.releaseBreak();
            SetVehicle(Vehicle1!);
            targetCameratruck!.SetActive(true);
            steering!.SetActive(true);
            race!.SetActive(true);
            breakButton!.SetActive(true);
        }
    }

    /// <summary>The vehicle's drive component and its engine sound (its first audio source), on or off together.</summary>
    private static void Enable(GameObject vehicle, bool on)
    {
        vehicle.GetComponent<DriveScript>()!.Enabled = on;
        vehicle.GetComponent<AudioSource>()!.Enabled = on;
    }

    /// <summary>
    /// Slides the objective panel in (there at 2 s) and out again (gone by 4 s). The bucket calls it every frame
    /// while its tip is held over the truck: a call while the panel is still on its way is the same slide.
    /// </summary>
    public void showObjectiveBar()
    {
        if (nextObjective != null && objectiveWords != null && objectiveWords.Text != nextObjective)
        {
            // The words stand in the panel's middle, as on the second panel: the time-limit line under them is cleared
            // (the bar shows what is left), or a second line of words would sit on it.
            objectiveWords.Text = nextObjective;
            var at = objectiveWords.Transform.Position;
            objectiveWords.Transform.Position = new Vector3(at.X, objectiveDialog!.Transform.Position.Y, at.Z);
            if (objectiveText?.GetComponent<TextMesh>() is { } limit)
            {
                limit.Text = string.Empty;
            }
        }
        SlideInAndOut(objectiveDialog!, ref objectiveSlide);
    }

    /// <summary>The same slide for the second objective panel.</summary>
    public void showObjectiveBar2() => SlideInAndOut(objectiveDialog2!, ref objectiveSlide2);

    /// <summary>Sends the first objective panel away downwards.</summary>
    public void hideObjectiveBar()
    {
        var y = objectiveDialog!.Transform.Position.Y - 5f;
        TweenSystem.Of(objectiveDialog).Move(objectiveDialog, TweenAxes.Y, new Vector3(0f, y, 0f), 1f, new TweenOptions { Ease = Ease.InBack, Delay = 1.5f });
    }

    /// <param name="panel">The panel to slide.</param>
    /// <param name="leaving">The slide's last tween (the way out), kept so that a repeat can tell it is still under way.</param>
    private static void SlideInAndOut(GameObject panel, ref Tween? leaving)
    {
        if (leaving is { IsAlive: true, IsComplete: false })
        {
            return;
        }
        var tweens = TweenSystem.Of(panel);
        tweens.Move(panel, TweenAxes.X, Vector3.Zero, 1f, new TweenOptions { Ease = Ease.OutBack, Delay = 1f });
        leaving = tweens.Move(panel, TweenAxes.X, new Vector3(-8f, 0f, 0f), 1f, new TweenOptions { Ease = Ease.InBack, Delay = 3f });
    }

    /// <summary>The way out of each objective panel's current slide.</summary>
    private Tween? objectiveSlide, objectiveSlide2;
}
