/*
 * Checks the order of 2D drawing in one frame by having each participant add its name to a shared
 * list and draw the same text. GuiLabel stands for the GUI pass, and Painter is used twice, once
 * in the scene and once in the overlay. The list shows the order of the calls, and the recorder
 * shows that the drawing arrived in that order too.
 */
namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>The 2D layer: the GUI pass first, then the painters (the canvas), the scene's before the overlay's.</summary>
public class ScreenPaintingTests
{
    /// <summary>
    /// Static because the engine creates the component and the systems, so the test can't hand them
    /// a list.
    /// </summary>
    private static readonly List<string> Calls = [];

    [Fact]
    public void TheGuiPassRunsBeforeThePaintersAndTheSceneBeforeTheOverlay()
    {
        Calls.Clear();
        var run = new RenderScene(scene =>
        {
            scene.CreateObject("Gui").AddComponent<GuiLabel>();
            scene.GetSystem<Painter>().Label = "scene canvas";
        });
        run.Engine.Overlay.GetSystem<Painter>().Label = "overlay canvas";
        // Drops whatever was noted while starting, so the list holds exactly one frame.
        Calls.Clear();
        run.Step();
        Assert.Equal(["gui", "scene canvas", "overlay canvas"], Calls);
        Assert.Equal(["gui", "scene canvas", "overlay canvas"], run.Backend.Drawn!.Texts);
        // Each painter fills one rectangle and the GUI label draws only text, which makes two.
        Assert.Equal(2, run.Backend.Drawn!.QuadCount);
        Assert.Equal(new Vector2(800f, 480f), run.Backend.Drawer2D.Size);
    }

    private sealed class GuiLabel : Component
    {
        protected override void OnGui()
        {
            Calls.Add("gui");
            Engine.Backend.Drawer2D.DrawText("gui", new Rect(0f, 0f, 100f, 14f), 12f, Color.White, TextAlign.UpperLeft, wrap: false, Rect.Unbounded);
        }
    }

    private sealed class Painter : SceneSystem, IScreenPainter
    {
        public string Label { get; set; } = "";

        public void Paint(IDrawer2D drawer)
        {
            Calls.Add(Label);
            drawer.FillRect(new Rect(0f, 0f, 10f, 10f), Color.Black, Rect.Unbounded);
            drawer.DrawText(Label, new Rect(0f, 20f, 100f, 14f), 12f, Color.White, TextAlign.UpperLeft, wrap: false, Rect.Unbounded);
        }
    }
}
