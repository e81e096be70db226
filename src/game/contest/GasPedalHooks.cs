using Mudhaul.Engine.Vehicles;

namespace Mudhaul.Game.Contest;

/// <summary>
/// The contest's two hooks on a pedal: pressing "Gas" jerks the opponent, releasing it jerks the player. Each hook
/// acts only once the pedal has found the vehicle it jerks.
/// </summary>
public class GasPedalHooks : Component
{
    protected override void OnCreated()
    {
        var pedal = GetComponent<PedalButton>();
        if (pedal == null)
        {
            Log.Error($"'{Name}' has pedal hooks but no pedal");
            return;
        }
        pedal.AddPressHook(OnPressed);
        pedal.AddReleaseHook(OnReleased);
    }

    // Made once: a method group passed as it stands is a new delegate each time the pedal first shows.
    private static readonly Action<PedalButton> OnPressed = Pressed;
    private static readonly Action<PedalButton> OnReleased = Released;

    private static void Pressed(PedalButton pedal)
    {
        if (pedal.Enemy != null && pedal.Name == PedalButton.GasName)
        {
            VehicleJump.ifenemyYes = true;
            VehicleJump.ifplayerYes = false;
        }
    }

    private static void Released(PedalButton pedal)
    {
        if (pedal.Player != null && pedal.Name == PedalButton.GasName)
        {
            Log.Debug("Un Pressed");
            VehicleJump.ifplayerYes = true;
            VehicleJump.ifenemyYes = false;
        }
    }
}
