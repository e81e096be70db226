/*
 * Steps an engine by fixed frames and checks where tweens have put an object after each count of
 * frames. World supplies the engine, a box at rest and the tween system for it; a test adds
 * tweens, calls Frames, and compares position or scale with values worked out from the curve. The
 * tweens move during engine.Frame, so nothing changes between calls. Completion is observed
 * through CountsCompletions, a component whose method the tween calls by name.
 */
using Mudhaul.Engine.Tweens;

namespace Mudhaul.Engine.Tests.Tweens;

public class TweenTests
{
    // Frames of 1/16 s; a tween of Four frames is at t = 0.25, 0.5, 0.75, 1 after frames 1 to 4.
    private const float Dt = 0.0625f;
    /// <summary>
    /// 1/16 and its small multiples are exact in binary, so times add up without rounding and most
    /// positions can be compared without a tolerance. Four is 0.25 s.
    /// </summary>
    private const float Four = 4 * Dt;
    private const float Two = 2 * Dt;
    private const float One = Dt;

    /// <summary>
    /// The box is created in the scene callback, which must have run before Start returns, because
    /// the last line already uses it.
    /// </summary>
    private static (GameEngine Engine, GameObject Box, TweenSystem Tweens) World()
    {
        GameObject? box = null;
        var engine = InputWorld.Start(scene => box = scene.CreateObject("Box"));
        return (engine, box!, TweenSystem.Of(box!));
    }

    private static void Frames(GameEngine engine, int n)
    {
        for (var i = 0; i < n; i++)
        {
            engine.Frame(Dt);
        }
    }

    [Theory]
    // Reference values of the standard curves (overshoot 1.70158) at the start, quarter, middle, three quarters and end.
    [InlineData(Ease.Linear, 0.0, 0.25, 0.5, 0.75, 1.0)]
    [InlineData(Ease.InBack, 0.0, -0.0641366, -0.0876975, 0.1825903, 1.0)] // dips below 0 before it goes
    [InlineData(Ease.OutBack, 0.0, 0.8174097, 1.0876975, 1.0641366, 1.0)] // overshoots 1, then settles
    public void CurvesMatchTheStandardEquations(Ease ease, double at0, double at25, double at50, double at75, double at100)
    {
        double[] expected = [at0, at25, at50, at75, at100];
        for (var i = 0; i < 5; i++)
        {
            // Worked for InBack at 0.5: 0.25 × (2.70158 × 0.5 − 1.70158) = −0.0876975.
            Assert.Equal(expected[i], Easing.Evaluate(ease, i * 0.25f), 6);
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 5.0)]
    [InlineData(Ease.InBack, -0.876975)]
    [InlineData(Ease.OutBack, 10.876975)]
    public void MoveIsAtItsStartMiddleAndTarget(Ease ease, double middle)
    {
        var (engine, box, tweens) = World();
        box.Transform.Position = new Vector3(7f, 0f, -3f);
        // Only y is named, so the 99s in the target are decoys that must not reach x or z.
        tweens.Move(box, "y", new Vector3(99f, 10f, 99f), Four, new TweenOptions { Ease = ease });
        Assert.Equal(0f, box.Transform.Position.Y); // nothing moves before the first tween phase
        Frames(engine, 2);
        // Two of four frames is t = 0.5, so y is 10 times the curve's middle value: 10 × 1.0876975
        // = 10.876975 for OutBack.
        Assert.Equal(middle, box.Transform.Position.Y, 4);
        Frames(engine, 2);
        Assert.Equal(new Vector3(7f, 10f, -3f), box.Transform.Position); // exactly on target; x and z untouched
        // A finished tween is removed from the system.
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void SeveralTweensShareAnObjectOnTheirOwnAxes()
    {
        var (engine, box, tweens) = World();
        tweens.Move(box, TweenAxes.X, new Vector3(4f, 0f, 0f), Four);
        tweens.Move(box, TweenAxes.Z, new Vector3(0f, 0f, 2f), Two);
        tweens.Scale(box, "xy", new Vector3(3f, 5f, 0f), Four);
        Frames(engine, 1);
        // After one frame the x tween is a quarter done (4 × 0.25 = 1) and the shorter z tween
        // half done (2 × 0.5 = 1).
        Assert.Equal(new Vector3(1f, 0f, 1f), box.Transform.Position);
        // Scale starts at 1, so x is 1 + 2 × 0.25 = 1.5 and y is 1 + 4 × 0.25 = 2.
        Assert.Equal(new Vector3(1.5f, 2f, 1f), box.Transform.LocalScale); // scale z is not driven
        Frames(engine, 3);
        // The z tween ended two frames earlier and its value stays while x runs on.
        Assert.Equal(new Vector3(4f, 0f, 2f), box.Transform.Position);
        Assert.Equal(new Vector3(3f, 5f, 1f), box.Transform.LocalScale);
    }

    [Fact]
    public void PingPongTurnsAtEachEndAndNeverCompletes()
    {
        var (engine, box, tweens) = World();
        var done = box.AddComponent<CountsCompletions>();
        tweens.Move(box, "x", new Vector3(1f, 0f, 0f), Four, new TweenOptions { Loop = LoopType.PingPong, OnCompleteTarget = box, OnComplete = nameof(CountsCompletions.Done) });
        var xs = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            engine.Frame(Dt);
            xs.Add(box.Transform.Position.X);
        }
        // Four frames out, four back and two out again. The turning points 1 and 0 appear once
        // each, so no frame is lost at a turn.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f], xs);
        Assert.Equal(0, done.Calls);
        Assert.Equal(1, tweens.Count);
    }

    [Fact]
    public void DelayedTweenStartsFromWhereTheObjectIsWhenItsDelayEnds()
    {
        var (engine, box, tweens) = World();
        tweens.Move(box, "x", new Vector3(10f, 0f, 0f), Four, new TweenOptions { Delay = Two });
        Frames(engine, 1);
        Assert.Equal(0f, box.Transform.Position.X);
        box.Transform.Position = new Vector3(6f, 0f, 0f); // moved by the game during the delay
        Frames(engine, 1);
        Assert.Equal(6f, box.Transform.Position.X); // the delay just ran out: started, not moved yet
        Frames(engine, 2);
        // Had the start been taken when the tween was created, x would be 5 here, half way from 0
        // to 10.
        Assert.Equal(8f, box.Transform.Position.X); // half way from 6 to 10
    }

    [Fact]
    public void ChainedPulseEndsAtRestAndCallsBackOnce()
    {
        // Four scale pulses one after another by their delays; the last one names an operation to run at its end.
        var (engine, box, tweens) = World();
        box.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        var director = box.Scene.CreateObject("Director");
        var done = director.AddComponent<CountsCompletions>();
        float[] targets = [0.2f, 0.1f, 0.2f, 0.1f];
        for (var i = 0; i < 4; i++)
        {
            // The delays are 0, 1, 2 and 3 frames and each pulse lasts one, so pulse i starts as
            // frame i ends and reaches its target in frame i + 1.
            var options = new TweenOptions { Ease = Ease.InBack, Delay = One * i };
            if (i == 3)
            {
                // Only the last pulse gets the callback, so it must come in frame 4 and not
                // before.
                options = options with { OnCompleteTarget = director, OnComplete = nameof(CountsCompletions.Done) };
            }
            // The 0 for z is ignored because only x and y are named; z stays 1 in the checks
            // below.
            tweens.Scale(box, "xy", new Vector3(targets[i], targets[i], 0f), One, options);
        }
        Frames(engine, 1);
        Assert.Equal(new Vector3(0.2f, 0.2f, 1f), box.Transform.LocalScale);
        Frames(engine, 2);
        Assert.Equal(0, done.Calls);
        Frames(engine, 1);
        Assert.Equal(new Vector3(0.1f, 0.1f, 1f), box.Transform.LocalScale);
        Assert.Equal(1, done.Calls);
        // Further frames show that a completed tween does not call back again.
        Frames(engine, 8);
        Assert.Equal(1, done.Calls);
    }

    [Fact]
    public void TimeScaleZeroHaltsAndOneResumes()
    {
        var (engine, box, tweens) = World();
        tweens.Move(box, "x", new Vector3(1f, 0f, 0f), Four);
        Frames(engine, 1);
        engine.Time.TimeScale = 0f;
        // Twenty frames are 1.25 s, far longer than the whole tween, so it would have finished if
        // it ran on unscaled time.
        Frames(engine, 20);
        Assert.Equal(0.25f, box.Transform.Position.X);
        engine.Time.TimeScale = 1f;
        Frames(engine, 1);
        // One frame after resuming adds one quarter: the halted time is not caught up.
        Assert.Equal(0.5f, box.Transform.Position.X);
    }

    [Fact]
    public void TweenDiesWithItsObjectWithoutCallingBack()
    {
        var (engine, box, tweens) = World();
        // The callback goes to another object that outlives the box, so a count of 0 means the
        // tween was dropped, not that its receiver was gone.
        var other = box.Scene.CreateObject("Other");
        var done = other.AddComponent<CountsCompletions>();
        tweens.Move(box, "x", new Vector3(1f, 0f, 0f), Two, new TweenOptions { OnCompleteTarget = other, OnComplete = nameof(CountsCompletions.Done) });
        Frames(engine, 1);
        box.Scene.Destroy(box);
        // One more frame would have completed the tween, so four leave ample room for a wrong
        // callback to show.
        Frames(engine, 4);
        Assert.Equal((0, 0), (tweens.Count, done.Calls));
    }

    /// <summary>
    /// One valid letter does not save a name: "xw" is refused whole rather than read as x.
    /// </summary>
    [Theory]
    [InlineData("")] // no axis at all
    [InlineData("xw")] // w is not an axis
    public void BadAxisNamesAreRefused(string names) =>
        Assert.Throws<ArgumentException>(() => TweenSystem.ParseAxes(names));

    /// <summary>
    /// Public Done is found through the name given in OnComplete, and nameof keeps that string in
    /// step with a rename.
    /// </summary>
    private sealed class CountsCompletions : Component
    {
        public int Calls { get; private set; }

        public void Done() => Calls++;
    }
}
