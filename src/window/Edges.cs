namespace Mudhaul.Window;

/// <summary>
/// Changes of a set of buttons seen across several event polls, handed to the feed one change a button a frame so
/// a short press still shows as a press and then a release. Main thread.
/// </summary>
internal sealed class Edges(int count)
{
    /// <summary>More changes than this waiting for one button are old news: drop pairs, keeping where it ends up.</summary>
    private const int MaxOwed = 4;

    private readonly bool[] seen = new bool[count];
    private readonly bool[] fed = new bool[count];
    private readonly bool[] queued = new bool[count];
    private readonly int[] owed = new int[count];

    /// <summary>The queue says the button went down since the last poll.</summary>
    public void Queued(int i) => queued[i] = true;

    /// <summary>The button's state after a poll; true when it shows the button let go since the poll before.</summary>
    public bool Seen(int i, bool down)
    {
        var changed = down != seen[i];
        if (changed)
        {
            Owe(i, 1);
        }
        if (queued[i] && !(changed && down))
        {
            // Went down inside the poll without the state showing it as a new press: down and up (or up and down
            // again) both happened in between.
            Owe(i, 2);
        }
        queued[i] = false;
        seen[i] = down;
        return changed && !down;
    }

    /// <summary>The button's next change for the feed, if one is owed.</summary>
    public bool TakeChange(int i, out bool down)
    {
        if (owed[i] == 0)
        {
            down = fed[i];
            return false;
        }
        owed[i]--;
        fed[i] = !fed[i];
        down = fed[i];
        return true;
    }

    /// <summary>Everything let go at once (a gamepad unplugged): the feed was told directly.</summary>
    public void Clear()
    {
        Array.Clear(seen);
        Array.Clear(fed);
        Array.Clear(queued);
        Array.Clear(owed);
    }

    /// <summary>Changes seen another way (a whole click: 2).</summary>
    public void Owe(int i, int changes)
    {
        owed[i] += changes;
        while (owed[i] > MaxOwed)
        {
            owed[i] -= 2;
        }
    }
}
