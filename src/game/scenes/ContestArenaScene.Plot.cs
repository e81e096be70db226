using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    /// <summary>The pull plot's place on a result card: centre offset from the card's middle and size, reference pixels.</summary>
    public static readonly Vector2 PlotPosition = new(-30f, 8f);

    public static readonly Vector2 PlotSize = new(400f, 76f);

    /// <summary>The recorder of the pull, and a plot of it on the win and the loss cards, between the heading and the buttons.</summary>
    private static void PullPlots(GameObject controller, ArenaHud hud)
    {
        var record = controller.AddComponent<PullRecord>();
        record.PlayerLineZ = -LineDistance;
        record.RivalLineZ = LineDistance;
        record.Gas = Array.Find(hud.Pedals, p => p.Name == Engine.Vehicles.PedalButton.GasName);
        foreach (var name in new[] { "pnl_Complete", "pnl_Failed" })
        {
            var card = hud.Panels[name].Transform.Find("Card")!.GameObject;
            var area = UiBuild.Image(card, "pnl_PullPlot", UiBuild.Middle, PlotPosition, PlotSize, Color.FromHex(0x0E1216, 0.9f));
            area.BlocksHits = false;
            UiBuild.Label(area.GameObject, "txt_PlotAxis", new Vector2(0f, 1f), new Vector2(64f, -8f), new Vector2(120f, 14f), "metres to the line", 10f, TextAlign.MiddleLeft)
                .Color = Color.FromHex(0x8FA3B5);
            Legend(card, "You", PullPlot.PlayerColor, 30f);
            Legend(card, "Rival", PullPlot.RivalColor, 12f);
            Legend(card, "GO", PullPlot.GoColor, -6f);
            Legend(card, "gas", PullPlot.PressColor, -24f);
            var plot = area.GameObject.AddComponent<PullPlot>();
            plot.Record = record;
            plot.Prepare();
        }
    }

    private static void Legend(GameObject card, string text, Color color, float y)
    {
        var x = PlotPosition.X + (PlotSize.X / 2f) + 12f;
        var swatch = UiBuild.Image(card, "img_Legend" + text, UiBuild.Middle, new Vector2(x + 5f, PlotPosition.Y + y), new Vector2(10f, 4f), color);
        swatch.BlocksHits = false;
        UiBuild.Label(card, "txt_Legend" + text, UiBuild.Middle, new Vector2(x + 36f, PlotPosition.Y + y), new Vector2(46f, 16f), text, 12f, TextAlign.MiddleLeft).Color = color;
    }
}
