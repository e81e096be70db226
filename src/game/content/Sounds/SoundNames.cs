namespace Mudhaul.Game.Content.Sounds;

/// <summary>The names of the game's clips; a clip loads by path as "Sounds/" + its name.</summary>
public static class SoundNames
{
    public const string ButtonClick = "Button Click";

    /// <summary>One beep in a one-second clip: looped, it beeps every second of a countdown.</summary>
    public const string CountdownBeep = "Countdown Beep";

    public const string GoCall = "Go";
    public const string TractorEngine = "Tractor Engine";
    public const string TruckEngine = "Truck Engine";
    public const string ExcavatorEngine = "Excavator Engine";

    /// <summary>The arm's hydraulics, looped while a joint moves.</summary>
    public const string ExcavatorArm = "Excavator Arm";

    /// <summary>The car's idle loop; the touch car controller loads it as "Sounds/Car Idle".</summary>
    public const string CarIdle = "Car Idle";

    public const string Crowd = "Crowd";
    public const string TyreSkid = "Tyre Skid";
    public const string VictoryTune = "Victory";
    public const string MenuMusic = "Menu Music";
    public const string Siren = "Siren";
    public const string EngineStart = "Engine Start";
    public const string Crash = "Crash";
    public const string ParkingChime = "Parking Chime";
    public const string GameOver = "Game Over";
    public const string LevelComplete = "Level Complete";
}
