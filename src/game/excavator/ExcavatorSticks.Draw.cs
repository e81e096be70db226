using Mudhaul.Game.State;

namespace Mudhaul.Game.Excavator;

public partial class ExcavatorSticks
{
    /// <summary>Gap between a stick's base and its card, reference pixels of screen height.</summary>
    private const float CardGap = 12f;

    /// <summary>Whether the cards of which joint each stick moves are drawn (a player setting).</summary>
    public static bool DiagramShown => GameSettings.Current.StickDiagram;

    protected override void OnGui()
    {
        var height = Engine.Screen.Height;
        Draw(left, Left, height);
        Draw(right, Right, height);
        if (DiagramShown)
        {
            Card(left, leftDiagram, height);
            Card(right, rightDiagram, height);
        }
    }

    /// <summary>The base, and the knob where the stick's value puts it (keys and gamepad show on it too).</summary>
    private void Draw(StickPad pad, Vector2 value, float height)
    {
        var centre = new Vector2(pad.Centre.X, height - pad.Centre.Y);
        if (stickBase != null)
        {
            Gui.DrawTexture(Square(centre, pad.Reach), stickBase);
        }
        if (stickKnob != null)
        {
            var knob = centre + (new Vector2(value.X, -value.Y) * pad.Travel);
            Gui.DrawTexture(Square(knob, pad.Reach * 0.45f), stickKnob);
        }
    }

    /// <summary>The stick's card, centred above its base, at the picture's own shape.</summary>
    private void Card(StickPad pad, Picture? card, float height)
    {
        if (card == null)
        {
            return;
        }
        var scale = height / Utils1.ReferenceHeight;
        var w = card.Width * scale;
        var h = card.Height * scale;
        var bottom = height - pad.Centre.Y - pad.Reach - (CardGap * scale);
        Gui.DrawTexture(new Rect(pad.Centre.X - (w / 2f), bottom - h, w, h), card);
    }

    private static Rect Square(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, half * 2f, half * 2f);
}
