/*
 * Exercises WindowInput with scripted devices in place of a real window, so no display is needed.
 * Each test changes the fake device state, calls Sample for a poll between frames, then runs
 * engine frames and reads the press and release edges the engine reports. Edges gathered between
 * frames must come out in order, one per button per frame, so a quick click is spread over later
 * frames. Rig builds a fresh engine, input and devices for each run, and the last test also
 * carries a click through a recording into a second engine.
 */
using Mudhaul.Engine;
using Raylib_cs;

namespace Mudhaul.Window.Tests;

/// <summary>What the window's input hands the engine when presses fall between polls and frames.</summary>
public class WindowInputTests
{
    /// <summary>Devices whose state the test sets between polls, as the library's event poll would.</summary>
    private sealed class FakeDevices : IWindowDevices
    {
        /// <summary>
        /// Keys, Mouse and Pad hold what is down now and stay so until the test clears them;
        /// Pressed is used up as it is read.
        /// </summary>
        public readonly HashSet<KeyboardKey> Keys = [];
        public readonly Queue<KeyboardKey> Pressed = new();
        public readonly HashSet<MouseButton> Mouse = [];
        public readonly HashSet<Raylib_cs.GamepadButton> Pad = [];

        public Vector2 MousePosition { get; set; } = new(10f, 20f);

        /// <summary>
        /// With the pointer at y 20 from the top, a height of 100 gives the engine y 80 from the
        /// bottom, the value asserted further down.
        /// </summary>
        public int ScreenHeight => 100;

        public bool IsCursorOnWindow => true;

        public float WheelMove { get; set; }

        public bool IsGamepadAvailable { get; set; } = true;

        public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);

        /// <summary>
        /// Null marks an empty queue, as raylib's own key queue does, so a reader knows when to
        /// stop.
        /// </summary>
        public KeyboardKey NextKeyPressed() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;

        public bool IsMouseButtonDown(MouseButton button) => Mouse.Contains(button);

        public bool IsGamepadButtonDown(Raylib_cs.GamepadButton button) => Pad.Contains(button);

        /// <summary>
        /// Triggers rest at -1 and sticks at 0; a trigger resting at 0 would read as half pulled.
        /// </summary>
        public float GamepadAxis(Raylib_cs.GamepadAxis axis) => axis is Raylib_cs.GamepadAxis.LeftTrigger or Raylib_cs.GamepadAxis.RightTrigger ? -1f : 0f;
    }

    /// <summary>The X server's raw reports, as the test hands them out.</summary>
    private sealed class FakeRaw : IRawButtons
    {
        public int Presses;
        public int Releases;

        /// <summary>
        /// Adds to the caller's counts in slot 0, the left button here, then zeroes its own so that
        /// each report is handed over once.
        /// </summary>
        public void Drain(Span<int> presses, Span<int> releases)
        {
            presses[0] += Presses;
            releases[0] += Releases;
            Presses = Releases = 0;
        }
    }

    /// <summary>
    /// Passing null for raw leaves the input with the polled state alone. The returned devices are
    /// the ones the input reads, so changes to them show at the next poll.
    /// </summary>
    private static (GameEngine Engine, WindowInput Input, FakeDevices Devices) Rig(IRawButtons? raw = null)
    {
        var list = new SceneList();
        list.Define(40, "Empty", _ => { });
        var engine = new GameEngine(list);
        engine.Start();
        var devices = new FakeDevices();
        var input = new WindowInput(devices, raw);
        engine.Input.AddSource(input);
        return (engine, input, devices);
    }

    /// <summary>
    /// Joins the frame's edges in the fixed order of these checks, which the expected strings must
    /// follow; a frame without edges gives an empty string.
    /// </summary>
    private static string Edges(GameEngine engine)
    {
        var i = engine.Input;
        var s = "";
        if (i.GetMouseButtonDown(0)) s += "click-down ";
        if (i.GetMouseButtonUp(0)) s += "click-up ";
        if (i.GetMouseButtonDown(1)) s += "right-down ";
        if (i.GetMouseButtonUp(1)) s += "right-up ";
        if (i.GetKeyDown(Key.Enter)) s += "enter-down ";
        if (i.GetKeyUp(Key.Enter)) s += "enter-up ";
        if (i.GetGamepadButtonDown(Engine.GamepadButton.A)) s += "a-down ";
        if (i.GetGamepadButtonUp(Engine.GamepadButton.A)) s += "a-up ";
        return s.TrimEnd();
    }

    [Fact]
    public void APressAndReleaseBetweenPollsOfOneFrameGiveAPressThenARelease()
    {
        var (engine, input, devices) = Rig();
        var seen = new List<string>();

        // Frame 1's wait: the mouse button, Enter and the pad's A each go down at one poll and up at the next.
        devices.Mouse.Add(MouseButton.Left);
        devices.Keys.Add(KeyboardKey.Enter);
        devices.Pad.Add(Raylib_cs.GamepadButton.RightFaceDown);
        // This poll is the only one that sees the buttons down; by the time the frame runs they
        // are up again.
        input.Sample();
        devices.Mouse.Clear();
        devices.Keys.Clear();
        devices.Pad.Clear();
        input.Sample();
        engine.Frame(1f / 60f);
        seen.Add(Edges(engine));
        Assert.True(engine.Input.PointerDown);
        // Nothing changes on the devices here: the release was held back from the first frame,
        // where it would have shared a frame with its press.
        engine.Frame(1f / 60f);
        seen.Add(Edges(engine));
        engine.Frame(1f / 60f);
        seen.Add(Edges(engine));

        Assert.Equal(["click-down enter-down a-down", "click-up enter-up a-up", ""], seen);
    }

    [Fact]
    public void AKeyThatWentDownAndUpInsideOnePollStillComesFromTheKeyQueue()
    {
        var (engine, input, devices) = Rig();
        devices.Pressed.Enqueue(KeyboardKey.Enter); // the state never showed it down
        input.Sample();
        engine.Frame(1f / 60f);
        Assert.Equal("enter-down", Edges(engine));
        // No poll saw the key down, so its release has to follow from the queued press alone, or
        // Enter would stay held.
        engine.Frame(1f / 60f);
        Assert.Equal("enter-up", Edges(engine));

        // A queued press of a key that shows down is one ordinary press, not two.
        devices.Pressed.Enqueue(KeyboardKey.Enter);
        devices.Keys.Add(KeyboardKey.Enter);
        // No Sample call comes first: the frame itself polls the devices.
        engine.Frame(1f / 60f);
        Assert.Equal("enter-down", Edges(engine));
        engine.Frame(1f / 60f);
        Assert.Equal("", Edges(engine));
        Assert.True(engine.Input.GetKey(Key.Enter));
    }

    [Fact]
    public void TwoQuickClicksInOneFrameAreTwoClicksOverFourFramesAndAHeldClickIsUntouched()
    {
        var (engine, input, devices) = Rig();
        var seen = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            devices.Mouse.Add(MouseButton.Right);
            input.Sample();
            devices.Mouse.Clear();
            input.Sample();
        }
        // Two clicks make four edges, one per frame; the fifth frame shows that nothing is left
        // over.
        for (var f = 0; f < 5; f++)
        {
            engine.Frame(1f / 60f);
            seen.Add(Edges(engine));
        }
        Assert.Equal(["right-down", "right-up", "right-down", "right-up", ""], seen);

        devices.Mouse.Add(MouseButton.Left);
        engine.Frame(1f / 60f);
        // An extra poll with the button still down must not add a second press.
        input.Sample();
        engine.Frame(1f / 60f);
        Assert.True(engine.Input.GetMouseButton(0));
        Assert.Equal("", Edges(engine));
        Assert.Equal(new Vector2(10f, 80f), engine.Input.MousePosition); // y turned to the bottom-left origin
    }

    [Theory]
    [InlineData("raw only", 1)] // press and release in one poll of the library: only the raw reports saw it
    [InlineData("raw and state", 1)] // an ordinary click seen both ways is one click, not two
    [InlineData("raw a poll early", 1)] // the raw reports may run a poll ahead of the library's state
    [InlineData("state only", 1)] // no raw reports (not X11): the polled state alone
    public void AClickIsOneClickHoweverItWasSeen(string how, int clicks)
    {
        var raw = new FakeRaw();
        var (engine, input, devices) = Rig(how == "state only" ? null : raw);
        // Sets the raw counts and the button's state before sampling, so a single poll sees both.
        void Poll(bool down, int presses = 0, int releases = 0)
        {
            raw.Presses += presses;
            raw.Releases += releases;
            if (down) devices.Mouse.Add(MouseButton.Left); else devices.Mouse.Clear();
            input.Sample();
        }

        switch (how)
        {
            case "raw only":
                Poll(false, 1, 1);
                break;
            case "raw and state":
                Poll(true, 1);
                Poll(false, 0, 1);
                break;
            case "raw a poll early":
                // The raw press arrives while the state is still up, and the state shows down only
                // at the next poll, along with the raw release. Both sightings must merge into one
                // click.
                Poll(false, 1);
                Poll(true, 0, 1);
                Poll(false);
                break;
            default:
                Poll(true);
                Poll(false);
                break;
        }
        // Idle polls after the click, so that a sighting left unmatched has time to surface as an
        // extra click before the count.
        Poll(false);
        Poll(false);
        var downs = 0;
        var ups = 0;
        // One click needs two frames and a wrongly doubled one four, so six frames are enough to
        // catch it.
        for (var f = 0; f < 6; f++)
        {
            engine.Frame(1f / 60f);
            downs += engine.Input.GetMouseButtonDown(0) ? 1 : 0;
            ups += engine.Input.GetMouseButtonUp(0) ? 1 : 0;
        }
        Assert.Equal(clicks, downs);
        Assert.Equal(clicks, ups);
    }

    [Fact]
    public void ARecordingKeepsAClickInsideOneFrameAndItsReplayRepeatsIt()
    {
        var (engine, input, devices) = Rig();
        var recorder = new InputRecorder(() => engine.Time.UnscaledTime);
        engine.Input.AddSource(recorder);
        // An empty frame first moves the clock to 0.05, so the press falls in the frame ending at
        // 0.100 and its release in the one ending at 0.150.
        engine.Frame(0.05f);
        devices.Mouse.Add(MouseButton.Left);
        input.Sample();
        devices.Mouse.Clear();
        input.Sample();
        engine.Frame(0.05f);
        engine.Frame(0.05f);
        engine.Frame(0.05f);
        Assert.Contains("0.100 pointer down 10 80", recorder.Text, StringComparison.Ordinal);
        Assert.Contains("0.150 pointer up 10 80", recorder.Text, StringComparison.Ordinal);

        var script = Engine.Scripting.InputScript.Parse("rec.txt", recorder.Text, out var errors);
        Assert.Empty(errors);
        var list = new SceneList();
        list.Define(40, "Empty", _ => { });
        var replay = new GameEngine(list);
        replay.Start();
        replay.Input.AddSource(new Engine.Scripting.ScriptPlayer(script!, replay));
        var seen = new List<string>();
        for (var f = 1; f <= 4; f++)
        {
            // The replay must step by the same 0.05 as the recording: 0.100 then falls on frame 2
            // and 0.150 on frame 3.
            replay.Frame(0.05f);
            if (replay.Input.PointerDown) seen.Add($"{f} down");
            if (replay.Input.PointerUp) seen.Add($"{f} up");
        }
        Assert.Equal(["2 down", "3 up"], seen);
    }
}
