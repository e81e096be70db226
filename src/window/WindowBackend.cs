using Mudhaul.Engine.Diagnostics;

namespace Mudhaul.Window;

/// <summary>
/// The window back end: opens the raylib window and draws each frame's <see cref="DrawPlan"/> camera by camera,
/// then the GUI pass and the canvas through <see cref="Drawer2D"/>, then the F3 overlay. <see cref="Draw"/> runs
/// in the engine's draw phase and leaves the frame unpresented, so the runner can save a screenshot of it before
/// <see cref="Present"/> swaps it onto the screen. Main thread only; one window per process.
/// </summary>
public sealed partial class WindowBackend : IBackend, IDisposable
{
    /// <summary>Runs of at least this many objects with the same mesh and material are drawn as one instanced call.</summary>
    public const int InstanceThreshold = 3;

    /// <summary>Glyph size of the atlas 3D text is cut from, pixels (big enough to stay sharp up close).</summary>
    private const int WorldTextPixels = 64;

    private readonly WindowSettings settings;
    private readonly DrawPlan plan = new();
    private LitShader? shader;
    private MeshCache? meshes;
    private TextureCache? textures;
    private FontCache? fonts;
    private WindowDrawer2D? drawer;
    private readonly GuiFrame gui = new();
    private Texture2D whiteTexture;
    private Matrix4x4[] instanceMatrices = new Matrix4x4[256];
    private readonly List<MeshRenderer> grounds = new(8);
    private bool drawing;
    private double frameStart = -1.0;
    private readonly SceneSwitchSweep sweep = new();

    /// <summary>Seconds between two event polls while a frame waits for its time.</summary>
    public const double PollInterval = 0.001;

    public WindowBackend(WindowSettings settings) => this.settings = settings;

    /// <summary>The window's input source, given every event poll (<see cref="WindowInput.Sample"/>); the runner sets it.</summary>
    public WindowInput? Input { get; set; }

    /// <summary>Seconds from the end of the frame before to the end of the last one, its wait included.</summary>
    public float FrameTime { get; private set; }

    /// <summary>True between <see cref="Open"/> and <see cref="Dispose"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Shows the F3 overlay of frame time, frame rate and allocations.</summary>
    public bool OverlayVisible { get; set; }

    /// <summary>Where the overlay reads its figures; the runner sets it.</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>What the last frame drew, camera by camera (as the headless back end keeps it).</summary>
    public DrawPlan Plan => plan;

    /// <summary>Draw calls issued by the last frame's 3D passes (instanced runs count once).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Meshes and textures the window holds on the GPU now (a figure for tests and the soak).</summary>
    internal int GpuCopies => (meshes?.Count ?? 0) + (textures?.Count ?? 0);

    /// <summary>Scene loads swept so far (see <see cref="SceneSwitchSweep"/>).</summary>
    internal int SceneSweeps => sweep.Count;

    public IDrawer2D Drawer2D => drawer ?? throw new InvalidOperationException("the window is not open");

    /// <summary>
    /// Opens the window. Throws with the reason when there is no display; ask <see cref="DisplayCheck.Problem()"/>
    /// first to report it without an exception.
    /// </summary>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        var problem = DisplayCheck.Problem();
        if (problem != null)
        {
            throw new InvalidOperationException(problem);
        }
        NativeLogs.RouteRaylib();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        // The window library only speaks X11 here; it connects while our connection keeps the server from resetting.
        var held = OperatingSystem.IsLinux() ? X11Connection.HoldForWindow() : 0;
        try
        {
            Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        }
        finally
        {
            X11Connection.Close(held);
        }
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (the log above says why)");
        }
        // Escape is the game's back key, not a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The frame's wait is ours (Present), so input events are polled all through it.
        Raylib.SetTargetFPS(0);
        IsOpen = true;
        ApplyFullScreen();
        ApplyVSync();
        shader = new LitShader();
        meshes = new MeshCache();
        textures = new TextureCache();
        fonts = new FontCache();
        drawer = new WindowDrawer2D(fonts, textures);
        whiteTexture = shader.WhiteTexture;
    }

    /// <summary>Draws the frame (cameras by depth, the GUI pass, the canvas, the overlay); <see cref="Present"/> shows it.</summary>
    public void Draw(GameEngine engine)
    {
        if (!IsOpen)
        {
            throw new InvalidOperationException("the window is not open");
        }
        if (drawing)
        {
            Raylib.EndDrawing();
        }
        Raylib.BeginDrawing();
        drawing = true;
        Raylib.ClearBackground(RlColor.Black);
        sweep.Observe(engine);
        plan.Build(engine);
        LastDrawCalls = 0;
        drawer!.Marks.Enabled = OverlayVisible;
        drawer.Marks.Clear(drawer.Size);
        var passes = plan.Passes;
        for (var i = 0; i < passes.Count; i++)
        {
            DrawPass(passes[i]);
        }
        ScreenPainting.PaintOver(engine, gui, drawer, drawer);
        if (OverlayVisible)
        {
            DrawOverlay();
        }
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Shows the drawn frame, then waits out the frame-rate cap while polling the window's events every
    /// <see cref="PollInterval"/> seconds, handing each poll to <see cref="Input"/> so no short press falls
    /// between two polls unseen.
    /// </summary>
    public void Present()
    {
        if (!drawing)
        {
            Raylib.BeginDrawing();
        }
        Raylib.EndDrawing(); // swaps and polls the events once
        drawing = false;
        Input?.Sample();
        if (meshes != null && textures != null)
        {
            sweep.AfterFrame(meshes, textures);
        }
        meshes?.EndFrame();
        textures?.EndFrame();
        WaitOutFrame();
    }

    private void WaitOutFrame()
    {
        var cap = FrameCap;
        var target = cap > 0 ? 1.0 / cap : 0.0;
        var now = Raylib.GetTime();
        if (frameStart < 0.0)
        {
            frameStart = now - target;
        }
        while (now - frameStart < target)
        {
            Raylib.WaitTime(Math.Min(PollInterval, target - (now - frameStart)));
            Raylib.PollInputEvents();
            Input?.Sample();
            now = Raylib.GetTime();
        }
        FrameTime = (float)(now - frameStart);
        frameStart = now;
    }

    /// <summary>Writes the frame drawn but not yet presented to a PNG at <paramref name="path"/>; false if it could not be written.</summary>
    public bool SaveScreenshot(string path) => SaveScreenshotSoon(path).GetAwaiter().GetResult();

    /// <summary>
    /// Reads the frame drawn but not yet presented now, and writes it to a PNG at <paramref name="path"/> on a worker
    /// (encoding a 1280 × 720 picture takes 15-20 ms, which a run ending meanwhile need not wait for); the task says
    /// whether it was written. Main thread.
    /// </summary>
    public Task<bool> SaveScreenshotSoon(string path)
    {
        if (!drawing)
        {
            return Task.FromResult(false);
        }
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder != null && !Directory.Exists(folder))
        {
            return Task.FromResult(false);
        }
        var image = Raylib.LoadImageFromScreen();
        byte[] rgba;
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return Task.FromResult((bool)Raylib.ExportImage(image, full));
            }
            unsafe
            {
                // The screen's pixels come back as 8-bit RGBA, rows top first, alpha already opaque.
                rgba = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        var (width, height) = (image.Width, image.Height);
        return Task.Run(() =>
        {
            try
            {
                PngWriter.Write(full, rgba, width, height);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The caller reports the failure; the reason goes to the log file.
                Log.Debug($"the screenshot could not be written to '{full}': {e.Message}");
                return false;
            }
        });
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }
        if (drawing)
        {
            Raylib.EndDrawing();
            drawing = false;
        }
        fonts?.Dispose();
        textures?.Dispose();
        meshes?.Dispose();
        shader?.Dispose();
        Raylib.CloseWindow();
        IsOpen = false;
    }
}
