namespace Mudhaul.Engine;

/// <summary>
/// Which control each finger belongs to. A finger belongs to the control under the point where it began and stays
/// with it until it ends, so several controls can be held at once (two sticks, a pedal and a wheel). The canvas
/// claims the fingers that begin on its elements at the start of the frame, before any frame step; a control
/// of its own (a GUI-pass wheel, a stick seen through a camera) claims a finger in its frame step, in the frame
/// the finger begins, and from then on asks <see cref="TryGetHeld"/> where it is.
/// <para>
/// The contacts are this frame's touches (in touch mode the mouse is finger 0) and, on the desktop, the left mouse
/// button as contact <see cref="MouseId"/>, so a drag control works with either. Positions are screen pixels,
/// origin bottom left; a GUI-pass control turns its own rectangles to that first (y = screen height − y).
/// Main thread only; the picture is taken at the start of each frame and holds for the whole frame.
/// </para>
/// </summary>
public sealed class FingerClaims
{
    /// <summary>The contact id of the left mouse button on the desktop (in touch mode the mouse is finger 0 instead).</summary>
    public const int MouseId = InputFeed.MaxFingers;

    private const int Slots = InputFeed.MaxFingers + 1;

    private readonly Touch[] contacts = new Touch[Slots];
    private readonly object?[] owners = new object?[Slots];
    private readonly bool[] present = new bool[Slots];
    private bool mouseWasDown;
    private Vector2 mouseLast;
    private int count;

    /// <summary>This frame's contacts: each finger down, or ended or cancelled this frame, and the desktop mouse.</summary>
    public ReadOnlySpan<Touch> Contacts => contacts.AsSpan(0, count);

    /// <summary>
    /// Claims <paramref name="contact"/> for <paramref name="owner"/> in the frame it began, when nobody has it
    /// yet; true when the owner holds it (also when it held it already). Use it when the control tests the point
    /// itself (a ray cast, a round stick).
    /// </summary>
    public bool TryClaim(object owner, in Touch contact)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var id = contact.FingerId;
        if ((uint)id >= Slots || !present[id])
        {
            return false;
        }
        if (owners[id] == owner)
        {
            return true;
        }
        if (owners[id] != null || contacts[IndexOf(id)].Phase != TouchPhase.Began)
        {
            return false;
        }
        owners[id] = owner;
        return true;
    }

    /// <summary>
    /// Claims the first contact that began this frame inside <paramref name="screenArea"/> (screen pixels,
    /// origin bottom left) and that nobody has, for <paramref name="owner"/>; false when there is none.
    /// </summary>
    public bool TryClaimIn(object owner, Rect screenArea, out Touch contact)
    {
        for (var i = 0; i < count; i++)
        {
            var c = contacts[i];
            if (c.Phase == TouchPhase.Began && owners[c.FingerId] == null && screenArea.Contains(c.Position) && TryClaim(owner, c))
            {
                contact = c;
                return true;
            }
        }
        contact = default;
        return false;
    }

    /// <summary>
    /// The contact <paramref name="owner"/> holds: it began on the owner and has not ended before this frame. In
    /// the frame it ends its phase is <see cref="TouchPhase.Ended"/> or <see cref="TouchPhase.Cancelled"/>; after
    /// that the owner holds nothing. Where an owner holds several, the lowest id.
    /// </summary>
    public bool TryGetHeld(object owner, out Touch contact)
    {
        for (var i = 0; i < count; i++)
        {
            if (owners[contacts[i].FingerId] == owner)
            {
                contact = contacts[i];
                return true;
            }
        }
        contact = default;
        return false;
    }

    /// <summary>Who holds contact <paramref name="id"/> this frame, or null.</summary>
    public object? OwnerOf(int id) => (uint)id < Slots && present[id] && owners[id] != this ? owners[id] : null;

    /// <summary>Lets go of every contact <paramref name="owner"/> holds (a control hidden mid-drag); nobody else can take them.</summary>
    public void LetGo(object owner)
    {
        for (var i = 0; i < Slots; i++)
        {
            if (owners[i] == owner)
            {
                // Held by nobody from now on: only a finger that begins can be claimed.
                owners[i] = this;
            }
        }
    }

    /// <summary>Start of a frame, after the touches were taken: the contacts, and claims of finished fingers dropped.</summary>
    internal void Take(Input input)
    {
        Array.Clear(present);
        count = 0;
        foreach (var t in input.Touches)
        {
            Add(t);
        }
        if (!input.MouseActsAsFinger)
        {
            TakeMouse(input);
        }
        for (var id = 0; id < Slots; id++)
        {
            if (!present[id])
            {
                owners[id] = null;
            }
        }
    }

    private void TakeMouse(Input input)
    {
        var down = input.GetMouseButton(0);
        var p = input.MousePosition;
        if (down || mouseWasDown)
        {
            var phase = !down ? TouchPhase.Ended : !mouseWasDown ? TouchPhase.Began : p != mouseLast ? TouchPhase.Moved : TouchPhase.Stationary;
            Add(new Touch(MouseId, phase, p, phase == TouchPhase.Began ? Vector2.Zero : p - mouseLast));
        }
        mouseWasDown = down;
        mouseLast = p;
    }

    private void Add(in Touch t)
    {
        var id = t.FingerId;
        if ((uint)id >= Slots || present[id])
        {
            return;
        }
        if (t.Phase == TouchPhase.Began)
        {
            // A new finger on this id: whatever held the last one has no claim on it.
            owners[id] = null;
        }
        present[id] = true;
        contacts[count++] = t;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < count; i++)
        {
            if (contacts[i].FingerId == id)
            {
                return i;
            }
        }
        return -1;
    }
}
