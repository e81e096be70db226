/*
 * Plays input scripts against an engine stepped by hand and checks in which frame, and in what
 * order, their effects are seen. Play parses the text, adds a ScriptPlayer as an input source, and
 * logs pointer, key, touch, axis and quit events as read from engine.Input. Most expectations are
 * therefore whole logs, in which an extra or missing event also fails. Play starts stepping at
 * once, so the scene and settings such as touch mode must be ready before it is called.
 */
using System.Globalization;
using Mudhaul.Engine.Scripting;

namespace Mudhaul.Engine.Tests.Input;

public class ScriptPlayerTests
{
    // Frames of 1/16 s: frame k ends at exactly k/16 s, so every step time below is exact.
    private const float Dt = 0.0625f;

    /// <summary>
    /// Box lies on the camera's axis and so projects to the screen centre, (640, 360). Far is off
    /// the axis, which makes the two tell apart in a log. The extra builder runs after both exist.
    /// </summary>
    private static GameEngine Yard(Action<Scene>? more = null) => InputWorld.Start(scene =>
    {
        InputWorld.AddCamera(scene, "Cam", Vector3.Zero);
        var box = scene.CreateObject("Box");
        box.Transform.Position = new Vector3(0f, 0f, 10f);
        box.AddComponent<BoxCollider>();
        var far = scene.CreateObject("Far");
        far.Transform.Position = new Vector3(2f, 1f, 10f);
        more?.Invoke(scene);
    });

    /// <summary>Plays a script and lists, frame by frame, what components would have seen.</summary>
    private static (List<string> Seen, ScriptPlayer Player) Play(GameEngine engine, string text, int frames = 16)
    {
        var script = InputScript.Parse("t.txt", text, out var errors);
        Assert.Empty(errors);
        var player = new ScriptPlayer(script!, engine);
        // The player is not stepped by hand: once added as a source, it is driven by engine.Frame.
        engine.Input.AddSource(player);
        var seen = new List<string>();
        // Holds the last logged value, so an axis that stays put is logged once and not in every
        // frame.
        var axis = 0f;
        // The quit check comes before a frame, so the frame that asks to quit is still logged in
        // full and no later one runs.
        for (var f = 1; f <= frames && !engine.QuitRequested; f++)
        {
            engine.Frame(Dt);
            var input = engine.Input;
            // The invariant culture keeps a point as the decimal sign on any machine, and
            // coordinates are rounded to one decimal.
            string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#},{p.Y:0.#})");
            if (input.PointerDown)
            {
                seen.Add($"{f} down {At(input.PointerPosition)}");
            }
            if (input.PointerUp)
            {
                seen.Add($"{f} up {At(input.PointerPosition)}");
            }
            // Keys are scanned in enum order, so several keys in one frame are logged in that
            // order and not in the script's.
            for (var k = Key.A; k < Key.Count; k++)
            {
                if (input.GetKeyDown(k))
                {
                    seen.Add($"{f} key down {k}");
                }
                if (input.GetKeyUp(k))
                {
                    seen.Add($"{f} key up {k}");
                }
            }
            foreach (var t in input.Touches)
            {
                seen.Add($"{f} touch {t.FingerId} {t.Phase} {At(t.Position)} d{At(t.DeltaPosition)}");
            }
            if (input.GetAxis("Vertical") != axis)
            {
                axis = input.GetAxis("Vertical");
                seen.Add(string.Create(CultureInfo.InvariantCulture, $"{f} vertical {axis}"));
            }
            if (engine.QuitRequested)
            {
                seen.Add($"{f} quit");
            }
        }
        return (seen, player);
    }

    [Fact]
    public void StepsArriveAtTheirFrames()
    {
        // A step plays in the first frame that ends at or after its time, and frame = time x 16
        // rounded up: 0.125 gives 2, 0.15 gives 2.4 and so 3, 0.4375 gives 7.
        var (seen, _) = Play(Yard(), """
            0       pointer down 10 20   # time 0 plays in the first frame
            0.125   pointer up 10 20
            0.15    key down Space       # between frames: the next one, frame 3
            0.25    key up Space
            0.25    touch 3 began 5 6
            0.3125  touch 3 moved 7 6
            0.375   touch 3 ended 7 6
            0.4375  axis Vertical -0.5
            0.5     quit
            1       key down A           # after the quit: never played
            """);
        Assert.Equal(
        [
            "1 down (10,20)", "2 up (10,20)", "3 key down Space", "4 key up Space",
            "4 touch 3 Began (5,6) d(0,0)", "5 touch 3 Moved (7,6) d(2,0)", "6 touch 3 Ended (7,6) d(0,0)",
            "7 vertical -0.5", "8 quit",
        ], seen);
    }

    [Fact]
    public void GamepadStepsHoldTheirStickAxesAndPressButtonsOneEdgeAFrame()
    {
        // Play does not log sticks, triggers or gamepad buttons, so this test adds the player
        // itself and reads the input directly.
        var engine = Yard();
        var script = InputScript.Parse("t.txt", """
            0      axis RightStickX 0.5
            0      axis RightStickY -1
            0      axis LeftStickX -0.75
            0      axis RightTrigger 0.25
            0      button down DpadUp     # names ignore case: DPadUp
            0      button up dpadup       # a second edge in one frame waits for the next
            0.125  axis RightStickX 0
            """, out var errors);
        Assert.Empty(errors);
        engine.Input.AddSource(new ScriptPlayer(script!, engine));
        var input = engine.Input;

        engine.Frame(Dt);
        Assert.Equal(new Vector2(0.5f, -1f), input.GamepadRightStick);
        Assert.Equal(new Vector2(-0.75f, 0f), input.GamepadLeftStick);
        Assert.Equal(-0.75f, input.GetAxis("Horizontal"));
        Assert.Equal(1f, input.GetAxisRaw("Vertical")); // the d-pad, as a key; the right stick's -1 drives no named axis
        Assert.Equal(0.25f, input.GamepadRightTrigger);
        Assert.True(input.GetGamepadButtonDown(GamepadButton.DPadUp));
        // Frame 2 ends at 0.125 s. It brings the button release held over from frame 1 and also
        // the step that sets RightStickX back to 0.
        engine.Frame(Dt);
        Assert.True(input.GetGamepadButtonUp(GamepadButton.DPadUp));
        Assert.Equal(new Vector2(0f, -1f), input.GamepadRightStick); // one axis of a stick leaves the other as it was
    }

    [Fact]
    public void TapPressesAtTheObjectsCentreAndReleasesOneFrameLater()
    {
        var (seen, _) = Play(Yard(), "0.125 tap Box\n0.5 quit");
        Assert.Equal(["2 down (640,360)", "3 up (640,360)", "8 quit"], seen);
    }

    [Fact]
    public void PressWhileHeldReleasesFirst()
    {
        var engine = Yard();
        var far = engine.ActiveScene.MainCamera!.WorldToScreenPoint(new Vector3(2f, 1f, 10f));
        // There is one pointer, so the press on Far at frame 4 first lets go of Box, at Box's
        // position. The new press follows in frame 5, and the release at 0.375 s lands in frame 6
        // as written.
        var (seen, _) = Play(engine, "0 press Box\n0.25 press Far\n0.375 release Far\n0.5 quit");
        var farAt = string.Create(CultureInfo.InvariantCulture, $"({far.X:0.#},{far.Y:0.#})");
        Assert.Equal(["1 down (640,360)", "4 up (640,360)", $"5 down {farAt}", $"6 up {farAt}", "8 quit"], seen);
    }

    [Fact]
    public void ASecondPressOrReleaseInOneFrameWaitsAndKeepsTheOrder()
    {
        // The pointer's release must wait for frame 2, and the steps behind it wait too, although
        // K and J clash with nothing. J's release then waits for frame 3, which also delays the
        // quit due in frame 2.
        var (seen, _) = Play(Yard(), """
            0.0625 pointer down 1 1
            0.0625 pointer up 1 1
            0.0625 key down K
            0.0625 key down J
            0.0625 key up J
            0.125  quit
            """);
        Assert.Equal(["1 down (1,1)", "2 up (1,1)", "2 key down J", "2 key down K", "3 key up J", "3 quit"], seen);
    }

    [Theory]
    [InlineData("Ghost")] // no object at all
    [InlineData("Hidden")] // only an inactive object has the name
    public void UnknownNameFailsTheRunNamingTheStep(string name)
    {
        // The hidden object is present in both cases, so the Hidden row shows that an inactive
        // match counts as no match.
        var engine = Yard(scene => scene.CreateObject("Hidden").SetActive(false));
        var (seen, player) = Play(engine, $"0 key down A\n0.125 tap {name}\n0.25 key down B\n0.5 quit");
        Assert.Equal($"t.txt:2: 0.125 tap {name}: no active object is called '{name}'", player.Failure);
        // The failing step is due in frame 2 and ends the run there, so neither key B nor the
        // script's own quit at 0.5 s is reached.
        Assert.Equal(["1 key down A", "2 quit"], seen);
    }

    [Fact]
    public void TapSeesThroughTheTopmostCameraThatDrawsTheLayer()
    {
        Camera? drawing = null;
        var engine = InputWorld.Start(scene =>
        {
            // Each camera has a different X, so the pressed point tells which one was used. Blind
            // has the highest depth but its mask clears bit 8, so the choice falls to Hud at depth
            // 1 ahead of Low at depth 0.
            InputWorld.AddCamera(scene, "Low", new Vector3(3f, 0f, 0f), depth: 0f);
            drawing = InputWorld.AddCamera(scene, "Hud", new Vector3(-2f, 0f, 0f), depth: 1f);
            InputWorld.AddCamera(scene, "Blind", Vector3.Zero, depth: 5f, mask: ~(1u << 8)); // does not draw layer 8
            var box = scene.CreateObject("Box");
            box.Layer = 8;
            box.Transform.Position = new Vector3(0f, 0f, 10f);
        });
        var (seen, _) = Play(engine, "0 press Box", frames: 1);
        var p = drawing!.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal([string.Create(CultureInfo.InvariantCulture, $"1 down ({p.X:0.#},{p.Y:0.#})")], seen);
        // Blind would put the box at the centre, X 640, and Low, to the right of the box, would
        // put it left of that. Anything above 680 rules out both.
        Assert.True(p.X > 680f, "the Hud camera, left of the box, sees it right of the centre");
    }

    [Fact]
    public void CanvasElementOrColliderWinsOverAPlainObjectOfTheSameName()
    {
        var engine = InputWorld.Start(scene =>
        {
            InputWorld.AddCamera(scene, "Cam", Vector3.Zero);
            scene.CreateObject("Btn").Transform.Position = new Vector3(-3f, 0f, 10f); // first, but nothing to point at
            var solid = scene.CreateObject("Btn");
            solid.Transform.Position = new Vector3(0f, 0f, 10f);
            solid.AddComponent<BoxCollider>();
            scene.CreateObject("Btn_Play");
        });
        // The canvas knows only this exact name, so Btn still has to be found through its
        // collider.
        engine.ActiveScene.GetSystem<FakeCanvas>().Places = "Btn_Play";
        // The second press is due in frame 2, which is spent on releasing the first, so its down
        // comes in frame 3. The script has no quit, and the frame limit ends the run.
        var (seen, _) = Play(engine, "0 press Btn\n0.125 press Btn_Play", frames: 3);
        Assert.Equal(["1 down (640,360)", "2 up (640,360)", "3 down (100,50)"], seen);
    }

    [Fact]
    public void ObjectBehindEveryCameraFailsRatherThanPressingAMirroredPoint()
    {
        // The camera looks along +Z from the origin, so Z -5 is behind it. Projecting such a point
        // divides by a negative depth and would give a mirrored position that looks valid.
        var engine = Yard(scene => scene.CreateObject("Behind").Transform.Position = new Vector3(0f, 0f, -5f));
        var (_, player) = Play(engine, "0 tap Behind");
        Assert.Contains("behind the camera 'Cam'", player.Failure, StringComparison.Ordinal);
    }

    [Fact]
    public void InTouchModeThePointerIsFingerZero()
    {
        var engine = Yard();
        engine.Application.TouchMode = true;
        // The pointer steps fall in frames 1, 3 and 4. Frame 2 has no step, yet the finger is
        // listed as Stationary because it is still down. The move shows only as a touch, since
        // Play logs the pointer's down and up alone.
        var (seen, _) = Play(engine, "0 pointer down 10 10\n0.1875 pointer move 14 13\n0.25 pointer up 14 13\n0.25 quit");
        Assert.Equal(
        [
            "1 down (10,10)", "1 touch 0 Began (10,10) d(0,0)", "2 touch 0 Stationary (10,10) d(0,0)",
            "3 touch 0 Moved (14,13) d(4,3)", "4 up (14,13)", "4 touch 0 Ended (14,13) d(0,0)", "4 quit",
        ], seen);
    }

    /// <summary>
    /// A scene system that answers for one object name with a fixed point, which lets a test tell a
    /// canvas position from one projected through a camera.
    /// </summary>
    private sealed class FakeCanvas : SceneSystem, IScreenPointLocator
    {
        public string Places { get; set; } = "";

        /// <summary>
        /// The point is set on a miss too, because an out parameter must be assigned. Only the
        /// return value says whether it counts.
        /// </summary>
        public bool TryGetScreenPoint(GameObject target, out Vector2 screenPoint)
        {
            screenPoint = new Vector2(100f, 50f);
            return target.Name == Places;
        }
    }
}
