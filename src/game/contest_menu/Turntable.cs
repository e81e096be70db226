namespace Mudhaul.Game.ContestMenu;

/// <summary>Turns its object slowly about the vertical axis, so the shown tractor can be seen from every side.</summary>
public sealed class Turntable : Component
{
    /// <summary>Turning speed, degrees per second of unscaled time.</summary>
    public float DegreesPerSecond = 30f;

    protected override void OnFrame()
    {
        var e = Transform.LocalEulerAngles;
        e.Y = (e.Y + (DegreesPerSecond * Time.UnscaledDeltaTime)) % 360f;
        Transform.LocalEulerAngles = e;
    }
}
