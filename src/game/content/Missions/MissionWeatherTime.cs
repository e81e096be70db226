namespace Mudhaul.Game.Content.Missions;

/// <summary>The time of day a mission level is played at.</summary>
public enum MissionWeatherTime
{
    /// <summary>Full daylight; the vehicles' lamps are off.</summary>
    Day,

    /// <summary>A low orange sun, long shadows' light, lamps on.</summary>
    Dusk,

    /// <summary>A dark blue sky and a faint moon: the vehicles' lamps light the way.</summary>
    Night,
}
