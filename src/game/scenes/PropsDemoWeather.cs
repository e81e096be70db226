using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Scenes;

/// <summary>The props demo's weather: each of <see cref="weathers"/> in turn, or the one the store pins.</summary>
public sealed class PropsDemoWeather : Component
{
    /// <summary>The weathers to show.</summary>
    public MissionWeather[] weathers = [];

    /// <summary>Seconds each weather is shown for.</summary>
    public float seconds = 6f;

    private int current = -1;
    private float shownFor;
    private bool pinned;

    protected override void OnFirstFrame()
    {
        var key = Store.GetInt(PropsDemoScene.WeatherKey, -1);
        pinned = key >= 0 && key < weathers.Length;
        Show(pinned ? key : 0);
    }

    protected override void OnFrame()
    {
        if (pinned || weathers.Length < 2)
        {
            return;
        }
        shownFor += Time.DeltaTime;
        if (shownFor >= seconds)
        {
            Show((current + 1) % weathers.Length);
        }
    }

    private void Show(int index)
    {
        if (weathers.Length == 0 || index == current)
        {
            return;
        }
        current = index;
        shownFor = 0f;
        weathers[index].Apply(Scene);
    }
}
