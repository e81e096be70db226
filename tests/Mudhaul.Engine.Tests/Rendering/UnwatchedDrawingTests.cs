using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>
/// A headless back end with no recorder attached (a --headless run) draws nothing, but everything the game reads
/// from the 2D layer still happens: the GUI pass, the canvas layout and hit tests, the painters; a recorder
/// attached later sees the next frame whole.
/// </summary>
public class UnwatchedDrawingTests
{
    private static readonly Picture Dot = Picture.Solid(2, 2, Color.White, "dot");

    private sealed class GuiDot : Component
    {
        protected override void OnGui() => Gui.DrawTexture(new Rect(10f, 10f, 20f, 20f), Dot);
    }

    private sealed class Painter : SceneSystem, IScreenPainter
    {
        public int Calls;
        public Vector2 Size;
        public float Measured;

        public void Paint(IDrawer2D drawer)
        {
            Calls++;
            Size = drawer.Size;
            Measured = drawer.MeasureText("four", 10f).X;
            drawer.FillRect(new Rect(0f, 0f, 5f, 5f), Color.Black, Rect.Unbounded);
        }
    }

    [Fact]
    public void WithNoRecorderTheLayerStillRunsAndARecorderAttachedLaterSeesTheNextFrame()
    {
        Button button = null!;
        var clicks = 0;
        var list = new SceneList();
        list.Define(0, "Unwatched", scene =>
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            button = UiBuild.Button(canvas, "Btn", UiBuild.Middle, Vector2.Zero, new Vector2(200f, 80f), Color.White, "press");
            button.AddClickListener(_ => clicks++);
            scene.CreateObject("Dot").AddComponent<GuiDot>();
            scene.GetSystem<Painter>();
        });
        var backend = new HeadlessBackend();
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 }, backend: backend);
        engine.Start();
        engine.Frame(1f / 60f);

        Assert.Null(backend.Drawn);
        Assert.Single(backend.Gui.Commands); // the GUI pass ran
        Assert.Equal(new Rect(300f, 200f, 200f, 80f), button.GetComponent<RectTransform>()!.ScreenRect); // laid out
        var painter = engine.ActiveScene.GetSystem<Painter>();
        Assert.Equal(1, painter.Calls);
        Assert.Equal(new Vector2(800f, 480f), painter.Size);
        Assert.Equal(4 * 10f * DrawRecorder.GlyphWidth, painter.Measured); // measured as the recorder measures
        engine.Input.Feed.PointerPosition = new Vector2(400f, 240f);
        engine.Input.Feed.PointerPressed = true;
        engine.Frame(1f / 60f);
        engine.Input.Feed.PointerPressed = false;
        engine.Frame(1f / 60f);
        Assert.Equal(1, clicks); // hit-tested as ever

        backend.Drawn = new DrawRecorder();
        engine.Frame(1f / 60f);
        // The GUI dot, the button's picture and its caption, then the painter's square.
        Assert.Equal([DrawKind.Picture, DrawKind.Rect, DrawKind.Text, DrawKind.Rect], backend.Drawn.Commands.Select(c => c.Kind));
        Assert.Equal(["press"], backend.Drawn.Texts);
    }
}
