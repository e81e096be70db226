namespace Mudhaul.Game.Contest;

/// <summary>Counts the presses of a skip control and times how long it is held, on game time.</summary>
public class CameraSkip : Component
{
    /// <summary>Presses since the component was last enabled.</summary>
    public int Count;

    /// <summary>The hold time a skip asks for, seconds.</summary>
    public float DefaultSkipTime;

    /// <summary>Hold time still to go, seconds; below zero once held long enough.</summary>
    public float SkipTime;

    /// <summary>The control is held.</summary>
    public bool canSkipTime;

    /// <summary>The control went down (the button's press hook).</summary>
    public void FncSkip()
    {
        canSkipTime = true;
        Count++;
    }

    /// <summary>The control came up (the button's release hook): the hold starts over.</summary>
    public void FncSkipUP()
    {
        canSkipTime = false;
        SkipTime = DefaultSkipTime;
    }

    /// <summary>A plain click on the skip button; the press and release hooks do the work.</summary>
    public void FncSkipBtn()
    {
    }

    protected override void OnEnabled()
    {
        Count = 0;
        canSkipTime = false;
        SkipTime = DefaultSkipTime;
    }

    protected override void OnFrame()
    {
        if (canSkipTime)
        {
            SkipTime -= Time.DeltaTime;
        }
    }
}
