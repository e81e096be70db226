/*
 * Pins the order in which components receive their lifecycle calls. Probe components write each
 * call into a journal, and the tests compare it with the exact expected list. Components built in
 * the TestWorld callback are created and enabled only after the callback has returned, so they can
 * be wired there in any order. A component added later to an active object is created and enabled
 * inside AddComponent itself. Tests clear the journal where the setup entries do not matter.
 */
namespace Mudhaul.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes every phase it receives into a shared journal.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// Each probe starts with a list of its own, so calls that come before a test wires the
        /// shared journal have somewhere to go.
        /// </summary>
        public List<string> Journal = [];
        public string Label = "";
        public Probe? Partner;
        public int FrameSteps;

        /// <summary>
        /// The partner's label is read at this moment, so the entry shows whether wiring was
        /// finished when created ran.
        /// </summary>
        protected override void OnCreated() => Journal.Add($"{Label}.created partner={Partner?.Label ?? "none"}");

        protected override void OnEnabled() => Journal.Add($"{Label}.enabled");

        protected override void OnDisabled() => Journal.Add($"{Label}.disabled");

        protected override void OnFirstFrame() => Journal.Add($"{Label}.first");

        protected override void OnFrame()
        {
            FrameSteps++;
            Journal.Add($"{Label}.frame");
        }

        protected override void OnDestroyed() => Journal.Add($"{Label}.destroyed");
    }

    [Fact]
    public void CreatedRunsAfterWiringThenEnabledThenFirstFrameBeforeTheFirstStep()
    {
        var journal = new List<string>();
        Probe? a = null;
        var world = new TestWorld(scene =>
        {
            a = scene.CreateObject("A").AddComponent<Probe>();
            var b = scene.CreateObject("B").AddComponent<Probe>();
            a.Journal = b.Journal = journal;
            a.Label = "a";
            b.Label = "b";
            // Wired after both were added: created must already see it.
            a.Partner = b;
            journal.Add("built");
        });
        // The phases do not interleave: both probes are created before either is enabled, and each
        // phase follows creation order.
        Assert.Equal(["built", "a.created partner=b", "b.created partner=none", "a.enabled", "b.enabled"], journal);

        journal.Clear();
        world.Frames(2);
        // The first-frame phase runs for both probes before either takes a frame step, and it does
        // not come back in the second frame.
        Assert.Equal(["a.first", "b.first", "a.frame", "b.frame", "a.frame", "b.frame"], journal);
        Assert.Equal(2, a!.FrameSteps);
    }

    [Fact]
    public void HiddenObjectsGetNothingUntilShownThenCreatedEnabledAndFirstFrame()
    {
        var journal = new List<string>();
        GameObject? hidden = null;
        var world = new TestWorld(scene =>
        {
            hidden = scene.CreateObject("Hidden");
            var child = scene.CreateObject("Child", hidden);
            var p = child.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "c";
            // Only the parent is switched off. The child's own flag is untouched, so the test
            // shows that hiding reaches down the tree.
            hidden.SetActive(false);
        });
        world.Frames(3);
        Assert.Empty(journal);

        hidden!.SetActive(true);
        // Created and enabled run inside SetActive, before any further frame. The first-frame call
        // waits for the next frame.
        Assert.Equal(["c.created partner=none", "c.enabled"], journal);
        world.Frames(1);
        Assert.Equal(["c.created partner=none", "c.enabled", "c.first", "c.frame"], journal);

        journal.Clear();
        hidden.SetActive(false);
        world.Frames(2);
        hidden.SetActive(true);
        // Created once only; enabled each time it comes back.
        Assert.Equal(["c.disabled", "c.enabled"], journal);
    }

    [Fact]
    public void DisabledComponentGetsNoStepsAndEnabledRunsEachTime()
    {
        var journal = new List<string>();
        Probe? p = null;
        var world = new TestWorld(scene =>
        {
            p = scene.CreateObject("P").AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "p";
        });
        world.Frames(1);
        p!.Enabled = false;
        world.Frames(3);
        // Still the one step from before the component was disabled; the three frames in between
        // added none.
        Assert.Equal(1, p.FrameSteps);
        p.Enabled = true;
        p.Enabled = true; // setting the same value again is no change
        world.Frames(1);
        Assert.Equal(2, p.FrameSteps);
        // One entry from the start and one from switching back on. The repeated assignment adds no
        // third.
        Assert.Equal(2, journal.Count(e => e == "p.enabled"));
        Assert.Single(journal, e => e == "p.disabled");
    }

    [Fact]
    public void ComponentsAddedAtRunTimeStartAtOnceAndStepInCreationOrder()
    {
        var journal = new List<string>();
        GameObject? host = null;
        var world = new TestWorld(scene =>
        {
            host = scene.CreateObject("Host");
            var first = host.AddComponent<Probe>();
            first.Journal = journal;
            first.Label = "1";
        });
        world.Frames(1);
        journal.Clear();
        var later = host!.AddComponent<Probe>();
        // A run-time add is created and enabled at once, before the caller wires anything.
        Assert.Equal([".created partner=none", ".enabled"], later.Journal);
        later.Journal = journal;
        later.Label = "2";
        world.Frames(1);
        // The new probe's first-frame call precedes the older probe's step, because that phase is
        // finished before frame steps begin. Steps then follow creation order.
        Assert.Equal(["2.first", "1.frame", "2.frame"], journal);
    }

    [Fact]
    public void DestroyDisablesThenDestroysAndStopsSteps()
    {
        var journal = new List<string>();
        GameObject? go = null;
        var world = new TestWorld(scene =>
        {
            go = scene.CreateObject("Doomed");
            var p = go.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "d";
        });
        world.Frames(1);
        journal.Clear();
        world.Scene.Destroy(go!);
        world.Frames(2);
        // Destroying an enabled component disables it first, and the two frames afterwards add no
        // entries.
        Assert.Equal(["d.disabled", "d.destroyed"], journal);
        Assert.Null(world.Scene.Find("Doomed"));
        Assert.True(go!.IsDestroyed);
    }

    [Fact]
    public void AFaultInOneComponentIsLoggedAndTheOthersStillStep()
    {
        Probe? healthy = null;
        var world = new TestWorld(scene =>
        {
            // Built before the healthy probe and so stepped before it: an exception that escaped
            // the step would keep the healthy one from running.
            scene.CreateObject("Broken").AddComponent<Throws>();
            healthy = scene.CreateObject("Healthy").AddComponent<Probe>();
        });
        using var log = Log.Listen();
        world.Frames(2);
        Assert.Equal(2, healthy!.FrameSteps);
        // One error for each of the two frames, so a component that throws is still stepped in the
        // next frame.
        Assert.Equal(2, log.Errors);
    }

    private sealed class Throws : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken on purpose");
    }

    /// <summary>Shows an object from its own frame step, as a director shows a vehicle it was handed.</summary>
    private sealed class Shower : Component
    {
        public List<string> Journal = [];
        public GameObject? ToShow;

        protected override void OnFrame()
        {
            Journal.Add("director.frame");
            // Runs in every frame, but showing an object that is already shown changes nothing, so
            // the second frame's journal has no new enabled entry.
            ToShow?.SetActive(true);
        }
    }

    [Fact]
    public void AHiddenObjectBuiltFirstStepsBeforeLaterComponentsOnceShownEvenWhenShownMidFrame()
    {
        var journal = new List<string>();
        var world = new TestWorld(scene =>
        {
            // The vehicle is built before the director but hidden; the director shows it in its first frame step.
            var vehicle = scene.CreateObject("Vehicle");
            var drive = vehicle.AddComponent<Probe>();
            drive.Journal = journal;
            drive.Label = "drive";
            vehicle.SetActive(false);
            var director = scene.CreateObject("Director").AddComponent<Shower>();
            director.Journal = journal;
            director.ToShow = vehicle;
            var late = scene.CreateObject("Late").AddComponent<Probe>();
            late.Journal = journal;
            late.Label = "late";
        });
        // Drops the created and enabled entries that the late probe wrote during setup.
        journal.Clear();
        world.Frames(1);
        // Shown mid-frame: it waits for its first-frame phase, and the components after it still step once.
        Assert.Equal(["late.first", "director.frame", "drive.created partner=none", "drive.enabled", "late.frame"], journal);

        journal.Clear();
        world.Frames(1);
        // The drive now steps ahead of the director: its place comes from when it was built, not
        // from when it was shown.
        Assert.Equal(["drive.first", "drive.frame", "director.frame", "late.frame"], journal);
    }
}
