
namespace Mudhaul.Game.Mission;

/// <summary>
/// The drive of the first vehicle and the excavator (<see cref="MissionVehicleDrive"/>), with the guides and the
/// contacts: the guide arrow and the path to the start marker are hidden when it is reached; a "Hardle" it runs into
/// costs a life, a "damaged" one ends the mission; an idle excavator's tracks hold the ground. The twin
/// <see cref="BackDriveScript"/> drives the same way without them. Its frame step runs after the director's (the
/// level builds the director first).
/// </summary>
public class DriveScript : MissionVehicleDrive
{
    /// <summary>The guide path to the start marker; hidden when it is reached.</summary>
    public GameObject? StartingPath;

    /// <summary>Tracks hold the ground while no drive is asked for (wheels roll free), so a working excavator stays put.</summary>
    public bool holdWhenIdle;

    /// <summary>The guide arrow; hidden at the start marker.</summary>
    public GameObject? MyArrow;

    protected override void StartReached()
    {
        MyArrow?.SetActive(false);
        StartingPath?.SetActive(false);
    }

    protected override float WheelBrake() => holdWhenIdle && power == 0f && brake == 0f ? Body!.Mass * 0.05f : brake;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Hardle"))
        {
            hudScript!.consumeLife();
        }
        else if (collision.GameObject.CompareTag("damaged"))
        {
            MissionResult.End(Engine, "Crash", 0, 0);
        }
    }
}
