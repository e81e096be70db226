namespace Mudhaul.Game.State;

/// <summary>Saved-progress key strings used in several places. They are stored data: never change a letter.</summary>
public static class Prefs
{
    public const string CurrentLevel = "CurrentLevel";
    public const string UnlockLevel = "LevelToActive";
    public const string Tutorial = "Tutorial";
    public const string VehicalID = "VehicalID";
    public const string Coins = "Coins";
    public const string SelectedVehicalId = "SelectedVehicalId";

    /// <summary>The attachment set fitted on the equip screen, as the contest tractor's <c>Joints.TorvikId</c>; absent reads 0.</summary>
    public const string EquippedSet = "EquippedSet";
    public const string Sound = "Sound";
    public const string PrivacyAgree = "PrevacyAgree";
    public const string CharacterId = "CharacterId";
    public const string CharacterLocked = "CharacterLocked";

    /// <summary>
    /// The mission vehicle chosen in the garage, 1 to 4 as "Vehicle" there: the one the career levels hand the player
    /// as the truck. A key of its own because the mission director rewrites "Vehicle" when a level starts. Absent reads 0:
    /// the dump truck.
    /// </summary>
    public const string MissionVehicle = "MissionVehicle";
}
