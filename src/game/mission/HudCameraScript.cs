namespace Mudhaul.Game.Mission;

/// <summary>
/// The mission director, on the object named and tagged "Hud Camera": the level's clock, lives, earnings and result,
/// the HUD buttons, the camera views, the switch between the level's two vehicles and their sounds.
/// The operations below are the ones the other mission components call.
/// </summary>
public class HudCameraScript : Component
{
    /// <summary>The first vehicle has reached the start marker (set by its drive component).</summary>
    public bool startPosition;

    /// <summary>The truck has reached the end marker (set by its drive component).</summary>
    public bool endPosition;

    /// <summary>Time left on the mission clock, s.</summary>
    public float mytime;

    /// <summary>The game is paused.</summary>
    public bool isPause;

    /// <summary>Switches the driven vehicle by "VehicleSwitch": 2 to the excavator, 1 back to the truck.</summary>
    public void VehicleSwitch()
    {
    }

    /// <summary>Slides the objective panel in and out again.</summary>
    public void showObjectiveBar()
    {
    }

    /// <summary>Takes one life, at most one per 1.2 s.</summary>
    public void consumeLife()
    {
    }

    /// <summary>The parking chime.</summary>
    public void playParkingSound()
    {
    }

    /// <summary>Pause.</summary>
    public void pauseFunction()
    {
    }

    /// <summary>Resume.</summary>
    public void resumeFunction()
    {
    }
}
