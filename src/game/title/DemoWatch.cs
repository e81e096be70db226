using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Title;

/// <summary>
/// Ends the title's demo: the player's first key, mouse button, touch or gamepad button (Escape included) goes back
/// to the title; on a screen that is not the level (the game-over screen) the title also comes back by itself after
/// <see cref="ReturnSeconds"/>. The driver plays through the same input feed, so a press counts as the player's only
/// when it was not already down in the feed at the end of the last frame, after the driver wrote it: this reads the
/// feed as the last of its sources.
/// </summary>
public sealed class DemoWatch : Component, IInputSource
{
    /// <summary>Seconds until the title comes back by itself (unscaled); 0: only on the player's input.</summary>
    public float ReturnSeconds;

    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] mouse = new bool[InputFeed.MouseButtonCount];
    private readonly bool[] pad = new bool[(int)GamepadButton.Count];
    private float shown;
    private bool pressed;
    private bool leaving;

    protected override void OnCreated()
    {
        Remember(Engine.Input.Feed);
        Engine.Input.AddSource(this);
    }

    protected override void OnDestroyed() => Engine.Input.RemoveSource(this);

    protected override void OnFrame()
    {
        if (leaving)
        {
            return;
        }
        shown += Time.UnscaledDeltaTime;
        if (pressed || TouchBegan() || (ReturnSeconds > 0f && shown >= ReturnSeconds))
        {
            leaving = true;
            Scenes.Load(MissionScenes.Title);
        }
    }

    protected override void OnAfterFrame() => Remember(Engine.Input.Feed);

    /// <summary>Polled after the window and any script wrote this frame's changes: what went down since the last frame is the player's.</summary>
    public void Poll(InputFeed feed, float unscaledDt)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            pressed |= feed.IsKeyDown((Key)i) && !keys[i];
        }
        for (var i = 0; i < mouse.Length; i++)
        {
            pressed |= feed.IsMouseButtonDown(i) && !mouse[i];
        }
        for (var i = 0; i < pad.Length; i++)
        {
            pressed |= feed.IsGamepadButtonDown((GamepadButton)i) && !pad[i];
        }
    }

    private void Remember(InputFeed feed)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = feed.IsKeyDown((Key)i);
        }
        for (var i = 0; i < mouse.Length; i++)
        {
            mouse[i] = feed.IsMouseButtonDown(i);
        }
        for (var i = 0; i < pad.Length; i++)
        {
            pad[i] = feed.IsGamepadButtonDown((GamepadButton)i);
        }
    }

    private bool TouchBegan()
    {
        foreach (var touch in Engine.Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return false;
    }
}
