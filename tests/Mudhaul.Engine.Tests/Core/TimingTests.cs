/*
 * Checks delayed calls, sequences and the game clock that both of them wait on. Timed writes what
 * it receives into its Journal, in places with the frame number, and Make runs one frame so that
 * the component has started before a test begins. World.Seconds advances unscaled time, and
 * TimeScale decides how much game time passes in it, so a test can stretch or stop the waits.
 */
namespace Mudhaul.Engine.Tests.Core;

public class TimingTests
{
    private sealed class Timed : Component
    {
        public List<string> Journal = [];

        public void Ping() => Journal.Add($"ping@{Time.FrameCount}");

        public void Pong() => Journal.Add("pong");

        /// <summary>
        /// Each yielded number is a wait in seconds of game time, after which the body goes on from
        /// that point.
        /// </summary>
        public IEnumerator<float> Steps()
        {
            Journal.Add($"step0@{Time.FrameCount}");
            yield return 0.5f;
            Journal.Add($"step1@{Time.FrameCount}");
            yield return 0.5f;
            Journal.Add($"step2@{Time.FrameCount}");
        }

        /// <summary>
        /// Has no end of its own: it runs until it is stopped by name or its component is
        /// destroyed.
        /// </summary>
        public IEnumerator<float> Forever()
        {
            while (true)
            {
                Journal.Add("tick");
                yield return 0.1f;
            }
        }
    }

    private static (TestWorld World, Timed Timed) Make()
    {
        Timed? t = null;
        var world = new TestWorld(scene => t = scene.CreateObject("T").AddComponent<Timed>());
        world.Frames(1);
        return (world, t!);
    }

    [Fact]
    public void TinyDelayMeansTheNextFrame()
    {
        var (world, t) = Make();
        var now = world.Engine.Time.FrameCount;
        t.Invoke(nameof(Timed.Ping), 0.001f);
        world.Frames(1);
        Assert.Equal([$"ping@{now + 1}"], t.Journal);
    }

    [Fact]
    public void TimeScaleZeroHaltsDelayedCallsAndSequencesAndTheyResume()
    {
        var (world, t) = Make();
        t.Invoke(nameof(Timed.Ping), 0.25f);
        t.StartSequence(t.Steps);
        Assert.Single(t.Journal); // a sequence runs at once up to its first wait

        world.Engine.Time.TimeScale = 0f;
        world.Seconds(5f);
        Assert.Single(t.Journal);

        world.Engine.Time.TimeScale = 1f;
        // 0.3 s passes the delayed call at 0.25 s but not the first wait of 0.5 s, so only the
        // ping is added.
        world.Seconds(0.3f);
        Assert.Equal(2, t.Journal.Count);
        Assert.StartsWith("ping@", t.Journal[1], StringComparison.Ordinal);
        // Now 0.55 s in all, past the first wait. The next 0.55 s make 1.1 s, past the second
        // wait, which ends at about 1 s.
        world.Seconds(0.25f);
        Assert.StartsWith("step1@", t.Journal[2], StringComparison.Ordinal);
        world.Seconds(0.55f);
        Assert.StartsWith("step2@", t.Journal[3], StringComparison.Ordinal);
    }

    [Fact]
    public void WaitsFollowScaledTime()
    {
        var (world, t) = Make();
        world.Engine.Time.TimeScale = 0.25f;
        t.Invoke(nameof(Timed.Ping), 0.5f);
        world.Seconds(1.9f); // 0.475 s of game time
        Assert.Empty(t.Journal);
        // 2.1 s at a quarter speed is 0.525 s of game time, just past the 0.5 s delay.
        world.Seconds(0.2f);
        Assert.Single(t.Journal);
    }

    [Fact]
    public void StoppingASequenceEndsEveryInstanceOfItOnly()
    {
        var (world, t) = Make();
        t.StartSequence(t.Forever);
        t.StartSequence(t.Forever);
        t.StartSequence(t.Steps);
        // Starting a sequence again adds a second instance and does not replace the first.
        Assert.Equal(2, t.RunningSequences(nameof(Timed.Forever)));
        t.StopSequences(nameof(Timed.Forever));
        Assert.Equal(0, t.RunningSequences(nameof(Timed.Forever)));
        t.Journal.Clear();
        world.Seconds(1.2f);
        Assert.DoesNotContain("tick", t.Journal);
        // The entry step0 was written at the start and then cleared, which leaves step1 and step2
        // within the 1.2 s.
        Assert.Equal(2, t.Journal.Count(e => e.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void DelayedCallsAndSequencesDieWithTheirComponent()
    {
        var (world, t) = Make();
        t.Invoke(nameof(Timed.Ping), 0.1f);
        t.StartSequence(t.Forever);
        // Removes the tick that the sequence wrote as soon as it started, so anything found later
        // came after the destroy.
        t.Journal.Clear();
        world.Scene.Destroy(t.GameObject);
        world.Seconds(1f);
        Assert.Empty(t.Journal);
    }

    [Fact]
    public void CancelAndRepeat()
    {
        var (world, t) = Make();
        t.InvokeRepeating(nameof(Timed.Ping), 0.1f, 0.2f);
        world.Seconds(0.55f); // fires at 0.1, 0.3, 0.5
        Assert.Equal(3, t.Journal.Count);
        Assert.True(t.IsInvoking(nameof(Timed.Ping)));
        t.CancelInvoke(nameof(Timed.Ping));
        Assert.False(t.IsInvoking(nameof(Timed.Ping)));
        world.Seconds(1f);
        // One second would have covered several more repeats, so an unchanged count shows that the
        // cancel ended them all.
        Assert.Equal(3, t.Journal.Count);
    }

    [Fact]
    public void ACallGivenAsADelegateAnswersToItsOperationsNameAndToTheDelegate()
    {
        var (world, t) = Make();
        Timed other = world.Scene.CreateObject("U").AddComponent<Timed>();
        Action ping = t.Ping;
        t.Invoke(ping, 0.5f);
        // The same method on a second object. It must survive every cancel made on the first and
        // fire once by the end.
        other.Invoke(other.Ping, 0.5f);
        Assert.True(t.IsInvoking(nameof(Timed.Ping)));
        Assert.False(t.IsInvoking(nameof(Timed.Pong)));
        t.CancelInvoke(nameof(Timed.Ping));
        Assert.False(t.IsInvoking(nameof(Timed.Ping)));

        t.Invoke(ping, 0.5f);
        // The same operation of another object is another call: cancelling with it leaves this one.
        t.CancelInvoke(other.Ping);
        Assert.True(t.IsInvoking(nameof(Timed.Ping)));
        // A delegate made afresh for the same operation and object names the same call.
        t.CancelInvoke(t.Ping);
        Assert.False(t.IsInvoking(nameof(Timed.Ping)));
        world.Seconds(1f);
        Assert.Empty(t.Journal);
        Assert.Single(other.Journal);
    }

    [Fact]
    public void CallsByNameTakeTurnsWithoutMixingTheirOperations()
    {
        var (world, t) = Make();
        // Each name in turn: the delegate kept for the last name must not answer for another.
        t.Invoke(nameof(Timed.Pong), 0.1f);
        t.Invoke(nameof(Timed.Ping), 0.2f);
        t.Invoke(nameof(Timed.Pong), 0.3f);
        // Its first run falls at 0.4 s, and the 10 s interval keeps a second run out of the 0.5 s
        // window.
        t.InvokeRepeating(nameof(Timed.Pong), 0.4f, 10f);
        world.Seconds(0.5f);
        // Cuts the frame number off the ping entries so that only the order of the names is
        // compared.
        Assert.Equal(["pong", "ping", "pong", "pong"], t.Journal.Select(static j => j.Split('@')[0]));
    }

    [Fact]
    public void AnUnknownOperationNameIsLoggedNotThrown()
    {
        var (_, t) = Make();
        using var log = Log.Listen();
        t.Invoke("NoSuchOperation", 0.1f);
        Assert.True(log.Errors > 0);
    }

    [Theory]
    [InlineData(1f / 60f, 1f / 60f)] // an ordinary frame
    [InlineData(5f, 0.1f)] // a stall is clamped
    [InlineData(-1f, 0f)] // a clock that went backwards advances nothing
    public void FrameTimeIsClamped(float raw, float expected)
    {
        var (world, _) = Make();
        world.Engine.Frame(raw);
        // The limits apply to the unscaled step too, so a stall of 5 s counts as 0.1 s whatever
        // the time scale.
        Assert.Equal(expected, world.Engine.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void TimeSinceSceneLoadRestartsOnLoadButGameTimeDoesNot()
    {
        var world = new TestWorld(_ => { }, (1, "Other", _ => { }));
        world.Seconds(1f);
        world.Engine.Scenes.Load("Other");
        // The switch comes at the end of this frame, so the new scene's clock has not advanced yet
        // and reads exactly 0.
        world.Frames(1);
        Assert.Equal(0f, world.Engine.Time.TimeSinceSceneLoad);
        world.Seconds(0.5f);
        Assert.Equal(0.5f, world.Engine.Time.TimeSinceSceneLoad, 3);
        // About 1.5 s have passed in all. A clock restarted by the load would show only 0.5.
        Assert.True(world.Engine.Time.GameTime > 1.4);
    }
}
