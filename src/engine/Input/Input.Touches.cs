namespace Mudhaul.Engine;

public sealed partial class Input
{
    private readonly Touch[] touches = new Touch[InputFeed.MaxFingers];
    private readonly bool[] fingerWasDown = new bool[InputFeed.MaxFingers];
    private readonly Vector2[] fingerLast = new Vector2[InputFeed.MaxFingers];
    private bool mouseIsFinger0;

    /// <summary>Fingers reported this frame (down, or ended or cancelled this frame).</summary>
    public int TouchCount { get; private set; }

    /// <summary>This frame's touches, ordered by finger id.</summary>
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, TouchCount);

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> less one).</summary>
    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches this frame");
        }
        return touches[index];
    }

    private Touch? FindTouch(int fingerId)
    {
        for (var i = 0; i < TouchCount; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return touches[i];
            }
        }
        return null;
    }

    private void TakeTouches()
    {
        var count = 0;
        var fingers = Feed.Fingers;
        for (var id = 0; id < fingers.Length; id++)
        {
            var f = fingers[id];
            if (id == 0)
            {
                var byMouse = MouseActsAsFinger && !f.Down && !f.HasPhase && (mouseNow[0] || mouseIsFinger0);
                if (byMouse)
                {
                    // The mouse stands in for finger 0 whenever no real finger 0 is on the screen; a real finger
                    // that lifts ends where it lifted, not where the mouse happens to be.
                    f.Down = mouseNow[0];
                    f.Position = MousePosition;
                }
                mouseIsFinger0 = byMouse && f.Down;
            }
            TouchPhase phase;
            if (f.HasPhase)
            {
                phase = f.Phase;
            }
            else if (f.Down)
            {
                phase = !fingerWasDown[id] ? TouchPhase.Began
                    : f.Position != fingerLast[id] ? TouchPhase.Moved : TouchPhase.Stationary;
            }
            else if (fingerWasDown[id])
            {
                phase = TouchPhase.Ended;
            }
            else
            {
                continue;
            }
            var delta = fingerWasDown[id] && phase != TouchPhase.Began ? f.Position - fingerLast[id] : Vector2.Zero;
            touches[count++] = new Touch(id, phase, f.Position, delta);
            fingerWasDown[id] = phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            fingerLast[id] = f.Position;
        }
        TouchCount = count;
    }
}
