using Mudhaul.Engine.Ui;
using Mudhaul.Game.Contest;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Contest.Pull;

/// <summary>After a pull the result card plots both tractors' distance from their lines, "GO" and the gas presses.</summary>
[Collection("Scenes")]
public class PullPlotTests
{
    [Fact]
    public void AWonPullIsPlottedWithGoAndEachPumpOnTheWinCard()
    {
        var pull = new PullWorld();
        var (won, _) = pull.Pull(pumped: true);
        Assert.True(won);
        // The card comes after the celebration.
        for (var i = 0; i < 900 && !pull.World.Ui.pnl_Complete.ActiveSelf; i++)
        {
            pull.World.Frames(1);
        }
        pull.World.Frames(1);
        var record = pull.World.Find("GamePlayUi").GetComponent<PullRecord>()!;
        Assert.True(record.Stopped);
        // The player's line drew nearer through the pull and was reached at the end (by the front, half a tractor ahead).
        Assert.True(record.Player[^1] < 3f, $"{record.Player[^1]} m left at the end");
        Assert.True(record.Player[0] > ContestArenaScene.LineDistance - 6f);
        // "GO" comes after the countdown, one second before the race.
        Assert.InRange(record.GoAt, 3.5f, 4.6f);
        Assert.True(record.PressCount > 5, $"{record.PressCount} presses");

        var plot = pull.World.Ui.pnl_Complete.GetComponentInChildren<PullPlot>()!;
        Assert.True(plot.IsActiveAndEnabled);
        Assert.Equal(Math.Min(PullPlot.MaxPoints, record.Count - 1) + 1, plot.PointsDrawn);
        Assert.Equal(record.PressCount, plot.PressesDrawn);

        // Every piece stays inside the plot's area.
        var area = plot.GetComponent<RectTransform>()!;
        Assert.True(area.TryComputeScreenRect(out var bounds));
        foreach (var piece in plot.GameObject.GetComponentsInChildren<Image>(includeInactive: false))
        {
            if (piece.GameObject == plot.GameObject)
            {
                continue;
            }
            Assert.True(piece.GetComponent<RectTransform>()!.TryComputeScreenRect(out var r));
            Assert.True(r.X >= bounds.X - 1.5f && r.XMax <= bounds.XMax + 1.5f && r.Y >= bounds.Y - 1.5f && r.YMax <= bounds.YMax + 1.5f, $"{r} outside {bounds}");
        }

        // The pieces are reused: a plot drawn again from nothing shows none of the last drawing's, and drawn
        // again from the record shows the same pieces as before, none left over or missing.
        var shown = ShownPieces(plot);
        Assert.True(shown > 2 * plot.PointsDrawn, $"{shown} pieces");
        plot.Record = null;
        plot.Build();
        Assert.Equal(0, plot.PointsDrawn);
        Assert.Equal(0, ShownPieces(plot));
        plot.Record = record;
        plot.Build();
        Assert.Equal(shown, ShownPieces(plot));
        Assert.Equal(record.PressCount, plot.PressesDrawn);
    }

    private static int ShownPieces(PullPlot plot) =>
        plot.GameObject.GetComponentsInChildren<Image>(includeInactive: false).Count(i => i.GameObject != plot.GameObject);

    [Fact]
    public void ALostPullIsPlottedOnTheLossCard()
    {
        var pull = new PullWorld();
        pull.ToStart();
        pull.World.Put(pull.World.Enemy, 25f);
        pull.World.Seconds(1.1f);
        Assert.True(pull.World.Ui.pnl_Failed.ActiveSelf);
        var plot = pull.World.Ui.pnl_Failed.GetComponentInChildren<PullPlot>()!;
        Assert.True(plot.PointsDrawn > 2);
        Assert.Equal(0, plot.PressesDrawn);
    }
}
