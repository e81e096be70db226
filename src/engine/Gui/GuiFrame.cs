namespace Mudhaul.Engine;

/// <summary>
/// What the GUI pass drew in one frame, in the order a back end must draw it (deepest first). The back end owns
/// one, runs <see cref="Run"/> in its draw phase, and tests read <see cref="Commands"/>. Main thread only.
/// </summary>
public sealed class GuiFrame
{
    private readonly List<GuiCommand> commands = new(16);

    /// <summary>This frame's commands; after <see cref="Run"/>, sorted for drawing.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    /// <summary>Runs the GUI pass of the active scene, then the overlay's, collecting their drawing, then sorts it.</summary>
    public void Run(GameEngine engine)
    {
        commands.Clear();
        var outer = Gui.Enter(this, engine.Screen);
        try
        {
            if (engine.HasScene)
            {
                engine.ActiveScene.RunGuiPass();
            }
            engine.Overlay.RunGuiPass();
        }
        finally
        {
            Gui.Leave(outer);
        }
        SortForDrawing();
    }

    /// <summary>Hands the commands to <paramref name="target"/> in drawing order.</summary>
    public void DrawInto(IDrawer2D target)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            target.DrawPicture(c.Picture, c.Rect, c.Color, c.AngleDegrees, c.Pivot, Rect.Unbounded);
        }
    }

    internal void Add(GuiCommand command) => commands.Add(command);

    internal int Count => commands.Count;

    /// <summary>Deeper first, stable: an insertion sort, as a frame holds a handful of commands and it allocates nothing.</summary>
    private void SortForDrawing()
    {
        for (var i = 1; i < commands.Count; i++)
        {
            var item = commands[i];
            var j = i - 1;
            while (j >= 0 && commands[j].Depth < item.Depth)
            {
                commands[j + 1] = commands[j];
                j--;
            }
            commands[j + 1] = item;
        }
    }
}
