
namespace Mudhaul.Game.Mission;

/// <summary>
/// The twin of <see cref="DriveScript"/> for vehicles without guides: the same drive, steering, brake, wheel spin and
/// route markers (<see cref="MissionVehicleDrive"/>), no guide arrow or path to hide, and no reaction to what it runs
/// into.
/// </summary>
public class BackDriveScript : MissionVehicleDrive
{
}
