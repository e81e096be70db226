using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// How the mission menus move their dialogs: on the world y axis alone, to a resting height, with no loop or
/// delay. A new slide replaces one still running on the same object, so a dialog asked for again mid-way (the back
/// key held, an answer tapped while it comes in) sets off from where it is instead of two slides pulling at it.
/// </summary>
public static class MenuSlide
{
    public static void To(GameObject? panel, float y, float seconds, Ease ease)
    {
        if (panel == null)
        {
            return;
        }
        var tweens = TweenSystem.Of(panel);
        tweens.KillAll(panel);
        tweens.Move(panel, TweenAxes.Y, new Vector3(0f, y, 0f), seconds, new TweenOptions { Ease = ease });
    }
}
