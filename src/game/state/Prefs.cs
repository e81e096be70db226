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
    public const string Sound = "Sound";
    public const string PrivacyAgree = "PrevacyAgree";
    public const string CharacterId = "CharacterId";
    public const string CharacterLocked = "CharacterLocked";
}
