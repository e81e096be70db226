namespace Mudhaul.Game.Content.Missions;

/// <summary>What falls from the sky over a mission level.</summary>
public enum MissionWeatherKind
{
    /// <summary>A clear sky.</summary>
    Clear,

    /// <summary>A grey sky, soft light, no rain.</summary>
    Overcast,

    /// <summary>Rain falling round the view, wet ground, a grey sky and a shorter view.</summary>
    Rain,
}
