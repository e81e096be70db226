namespace Mudhaul.Engine.Ui;

public partial class FocusPanel
{
    /// <summary>Rows closer than this (pixels) read as one row of the screen order.</summary>
    private const float RowSlack = 8f;

    private static readonly Comparison<IFocusTarget> ScreenOrder = static (a, b) =>
    {
        var ra = a.FocusRect;
        var rb = b.FocusRect;
        // Screen y grows upward: the higher row comes first.
        var rowA = ra.Y + (ra.Height * 0.5f);
        var rowB = rb.Y + (rb.Height * 0.5f);
        if (MathF.Abs(rowA - rowB) > RowSlack)
        {
            return rowB.CompareTo(rowA);
        }
        return ra.X.CompareTo(rb.X);
    };

    /// <summary>The targets in order: <see cref="Items"/> as given, or the controls under the panel sorted in screen order.</summary>
    private void Gather()
    {
        order.Clear();
        if (Items.Length > 0)
        {
            order.AddRange(Items);
            return;
        }
        Collect(Transform, isRoot: true);
        order.Sort(ScreenOrder);
    }

    private void Collect(Transform t, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || (!isRoot && go.GetComponent<FocusPanel>() is { Enabled: true }))
        {
            // A panel inside this one keeps its own controls.
            return;
        }
        var parts = go.Components;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is Selectable s && s.Enabled && s.Interactable)
            {
                order.Add(s);
                break;
            }
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], isRoot: false);
        }
    }

    /// <summary>
    /// The nearest target from <paramref name="from"/> in <paramref name="direction"/> (a unit step on the screen,
    /// y up), straight lines first; with none that way, the next in order going down or right, the previous going
    /// up or left.
    /// </summary>
    private IFocusTarget? Toward(IFocusTarget from, Vector2 direction)
    {
        var at = from.FocusRect.Center;
        IFocusTarget? best = null;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (c == from || !c.CanTakeFocus)
            {
                continue;
            }
            var delta = c.FocusRect.Center - at;
            var along = Vector2.Dot(delta, direction);
            if (along <= 1f)
            {
                continue;
            }
            // Off to the side counts double, so the button straight below wins over a nearer one aslant.
            var across = MathF.Abs((delta.X * direction.Y) - (delta.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best ?? NextFrom(from, direction.X > 0f || direction.Y < 0f ? +1 : -1);
    }

    private IFocusTarget? StartTarget()
    {
        var chosen = ChooseFirst?.Invoke();
        if (chosen is { CanTakeFocus: true })
        {
            return chosen;
        }
        return First is { CanTakeFocus: true } ? First : NextFrom(null, +1);
    }

    /// <summary>
    /// The target <paramref name="steps"/> away from <paramref name="from"/> that can take the focus, wrapping;
    /// 0 steps: <paramref name="from"/> itself if it can, else the next after it; null: the first that can.
    /// </summary>
    private IFocusTarget? NextFrom(IFocusTarget? from, int steps)
    {
        var n = order.Count;
        if (n == 0)
        {
            return null;
        }
        var at = from == null ? -1 : order.IndexOf(from);
        if (at < 0)
        {
            at = -1;
            steps = 1;
        }
        var direction = steps < 0 ? -1 : 1;
        for (var i = steps == 0 ? 0 : 1; i <= n; i++)
        {
            var k = (((at + (direction * i)) % n) + n) % n;
            if (order[k].CanTakeFocus)
            {
                return order[k];
            }
        }
        return null;
    }
}
