using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Each finger belongs to the control it began on until it ends, so several controls are held at once.</summary>
public class MultiTouchTests
{
    // Two sliders side by side on the 800 × 480 reference screen: left x 100..300, right x 500..700, both at y 240.
    private sealed class Sticks
    {
        public Slider Left = null!;
        public Slider Right = null!;
        public Button Pedal = null!;
        public WheelControl Wheel = null!;
        public int PedalClicks;

        public void Build(Scene scene)
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            Left = UiBuild.Slider(canvas, "Left", UiBuild.Middle, new Vector2(-200f, 0f), new Vector2(200f, 40f), Color.Gray, Color.Green);
            Right = UiBuild.Slider(canvas, "Right", UiBuild.Middle, new Vector2(200f, 0f), new Vector2(200f, 40f), Color.Gray, Color.Green);
            Pedal = UiBuild.Button(canvas, "Gas", UiBuild.Middle, new Vector2(0f, -180f), new Vector2(80f, 80f), Color.White);
            Pedal.AddClickListener(_ => PedalClicks++);
            Wheel = scene.CreateObject("Wheel").AddComponent<WheelControl>();
        }
    }

    /// <summary>A control of its own, as a GUI-pass wheel is: it claims a finger in its area and follows it.</summary>
    private sealed class WheelControl : Component
    {
        public Rect Area = new(0f, 360f, 120f, 120f); // top left of the screen, clear of the canvas controls
        public readonly List<string> Seen = [];

        protected override void OnFrame()
        {
            var fingers = Engine.Input.Fingers;
            if (fingers.TryClaimIn(this, Area, out var began))
            {
                Seen.Add($"grip {began.FingerId}");
            }
            else if (fingers.TryGetHeld(this, out var t))
            {
                Seen.Add($"{t.Phase} {t.FingerId} {t.Position.X:0}");
            }
        }
    }

    private static UiRig TouchRig(Sticks s)
    {
        var rig = new UiRig(s.Build);
        rig.Engine.Application.TouchMode = true;
        return rig;
    }

    [Fact]
    public void TwoFingersDragTwoSlidersAtOnceWhileAThirdHoldsTheWheel()
    {
        var s = new Sticks();
        var rig = TouchRig(s);
        var feed = rig.Engine.Input.Feed;

        feed.SetFinger(1, true, new Vector2(120f, 240f));
        feed.SetFinger(2, true, new Vector2(680f, 240f));
        feed.SetFinger(3, true, new Vector2(50f, 400f));
        rig.Step();
        Assert.Equal(0.1f, s.Left.NormalizedValue, 3);
        Assert.Equal(0.9f, s.Right.NormalizedValue, 3);
        Assert.True(s.Left.IsPressed && s.Right.IsPressed);

        // Each finger crosses over the other's slider: each keeps working its own.
        feed.SetFinger(1, true, new Vector2(600f, 250f));
        feed.SetFinger(2, true, new Vector2(200f, 230f));
        feed.SetFinger(3, true, new Vector2(90f, 400f));
        rig.Step();
        Assert.Equal(1f, s.Left.NormalizedValue, 3);
        Assert.Equal(0f, s.Right.NormalizedValue, 3);

        feed.SetFinger(1, false, new Vector2(600f, 250f));
        rig.Step();
        Assert.False(s.Left.IsPressed);
        Assert.True(s.Right.IsPressed);
        feed.SetFinger(2, false, new Vector2(200f, 230f));
        feed.SetFinger(3, false, new Vector2(90f, 400f));
        rig.Step();
        Assert.Equal(["grip 3", "Moved 3 90", "Stationary 3 90", "Ended 3 90"], s.Wheel.Seen);
        rig.Step();
        Assert.Null(rig.Engine.Input.Fingers.OwnerOf(3));
    }

    [Fact]
    public void AFingerThatBeganOnTheCanvasIsNotTakenByAControlBelowNorAFingerFromIt()
    {
        var s = new Sticks();
        var rig = TouchRig(s);
        var feed = rig.Engine.Input.Feed;
        s.Wheel.Area = new Rect(0f, 0f, 800f, 480f); // the whole screen, under the canvas

        feed.SetFinger(0, true, new Vector2(400f, 60f)); // on the pedal
        rig.Step();
        Assert.True(s.Pedal.IsPressed);
        Assert.Empty(s.Wheel.Seen);

        feed.SetFinger(4, true, new Vector2(400f, 400f)); // on nothing of the canvas: the wheel's
        feed.SetFinger(0, true, new Vector2(50f, 50f)); // the pedal's finger slides into the wheel: still the pedal's
        rig.Step();
        Assert.Equal(["grip 4"], s.Wheel.Seen);
        Assert.True(s.Pedal.IsPressed);

        feed.SetFinger(4, true, new Vector2(400f, 60f)); // the wheel's finger slides over the pedal: not a pedal press
        feed.SetFinger(0, true, new Vector2(400f, 60f)); // back on the pedal
        rig.Step();
        feed.SetFinger(0, false, new Vector2(400f, 60f));
        rig.Step();
        Assert.Equal(1, s.PedalClicks);
        Assert.Same(s.Pedal, rig.Engine.Input.Fingers.OwnerOf(0));
        feed.SetFinger(4, false, new Vector2(400f, 60f));
        rig.Step();
        Assert.Equal(1, s.PedalClicks);
        Assert.Equal(["grip 4", "Moved 4 400", "Stationary 4 400", "Ended 4 400"], s.Wheel.Seen);
    }

    [Fact]
    public void InTouchModeTheMouseIsFingerZeroBesideRealFingers()
    {
        var s = new Sticks();
        var rig = TouchRig(s);
        var feed = rig.Engine.Input.Feed;

        feed.PointerPosition = new Vector2(120f, 240f);
        feed.PointerPressed = true;
        feed.SetFinger(5, true, new Vector2(680f, 240f));
        rig.Step();
        Assert.Same(s.Left, rig.Scene.FindSystem<CanvasSystem>()!.Pressed);
        Assert.Same(s.Left, rig.Engine.Input.Fingers.OwnerOf(0));
        Assert.Same(s.Right, rig.Engine.Input.Fingers.OwnerOf(5));
        Assert.Equal(0.1f, s.Left.NormalizedValue, 3);
        Assert.Equal(0.9f, s.Right.NormalizedValue, 3);
    }

    [Fact]
    public void OnTheDesktopTheMouseIsAContactADragControlCanClaim()
    {
        var s = new Sticks();
        var rig = new UiRig(s.Build);
        rig.Press(new Vector2(30f, 420f));
        rig.MoveTo(new Vector2(70f, 420f));
        rig.Release();
        Assert.Equal([$"grip {FingerClaims.MouseId}", $"Moved {FingerClaims.MouseId} 70", $"Ended {FingerClaims.MouseId} 70"], s.Wheel.Seen);
    }

    [Fact]
    public void AControlThatLetsGoHoldsNothingAndTheFingerStaysUnclaimed()
    {
        var s = new Sticks();
        var rig = TouchRig(s);
        var feed = rig.Engine.Input.Feed;
        feed.SetFinger(1, true, new Vector2(50f, 400f));
        rig.Step();
        rig.Engine.Input.Fingers.LetGo(s.Wheel);
        rig.Step();
        Assert.Equal(["grip 1"], s.Wheel.Seen);
        Assert.Null(rig.Engine.Input.Fingers.OwnerOf(1));
        Assert.False(rig.Engine.Input.Fingers.TryClaim(s.Wheel, rig.Engine.Input.Touches[0]), "only a finger that begins can be claimed");
    }

    /// <summary>A world button as the pads are: its own ray through every touch, acting where a touch ends.</summary>
    private sealed class ReleasePad : Component
    {
        public Camera Camera = null!;
        public int Acted;

        protected override void OnFrame()
        {
            foreach (var t in Engine.Input.Touches)
            {
                if (t.Phase == TouchPhase.Ended && Mudhaul.Engine.Physics.Physics.Raycast(Camera, t.Position, out var hit) && hit.Collider.GameObject == GameObject)
                {
                    Acted++;
                }
            }
        }
    }

    [Fact]
    public void AWorldButtonStillActsOnTheReleasePositionWhileAnotherFingerHoldsTheCanvas()
    {
        var s = new Sticks();
        ReleasePad pad = null!;
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            var camera = scene.CreateObject("Hud Camera").AddComponent<Camera>();
            var box = scene.CreateObject("Pad");
            box.Transform.Position = new Vector3(0f, 0f, 10f); // seen at the centre of the screen, (400, 240)
            box.AddComponent<BoxCollider>();
            pad = box.AddComponent<ReleasePad>();
            pad.Camera = camera;
        });
        rig.Engine.Application.TouchMode = true;
        var feed = rig.Engine.Input.Feed;

        feed.SetFinger(1, true, new Vector2(120f, 240f)); // holds the left slider throughout
        feed.SetFinger(2, true, new Vector2(400f, 300f)); // begins off the pad ...
        rig.Step();
        feed.SetFinger(2, true, new Vector2(400f, 240f));
        rig.Step();
        feed.SetFinger(2, false, new Vector2(400f, 240f)); // ... and ends on it: the pad acts
        rig.Step();
        Assert.Equal(1, pad.Acted);

        feed.SetFinger(3, true, new Vector2(400f, 240f)); // begins on the pad and ends off it: nothing
        rig.Step();
        feed.SetFinger(3, false, new Vector2(400f, 300f));
        rig.Step();
        Assert.Equal(1, pad.Acted);
        Assert.True(s.Left.IsPressed);
    }
}
