/*
 * Runs a single Dust emitter in a headless scene and reads back its particle count, its particles
 * and whether the draw plan lists it. Run builds the scene with settings chosen by the test, Step
 * moves time on in sixtieths of a second, and Emitter finds the component again. Two tests compare
 * runs with the same seed, to show that particles leave the game's own random numbers alone. The
 * last one builds its own scene, because it needs an emitter that is hidden from the start.
 */
namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>Particles: emitted at their rate, gone after their life, hidden with their object, and never touching the game's randomness.</summary>
public class ParticleEmitterTests
{
    /// <summary>
    /// The setup runs after Use, so what a test sets replaces the values the particle kind brings.
    /// </summary>
    private static RenderScene Run(Action<ParticleEmitter> setup, ulong seed = 0, bool cosmetics = true) => new(scene =>
    {
        RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 0f, -10f), Vector3.Zero);
        var go = scene.CreateObject("Dust");
        var e = go.AddComponent<ParticleEmitter>();
        e.Use(ParticleKind.Dust);
        setup(e);
    }, seed: seed, cosmetics: cosmetics);

    private static ParticleEmitter Emitter(RenderScene run) => run.Object("Dust").GetComponent<ParticleEmitter>()!;

    [Fact]
    public void EmitsAtItsRateAndParticlesDieAfterTheirLifetime()
    {
        // Equal shortest and longest lifetimes fix every life at half a second, so no particle
        // dies in the first 15 frames. At 30 a second, a quarter of a second is due 7.5 particles,
        // hence 7 or 8.
        var run = Run(e => (e.Rate, e.MinLifetime, e.MaxLifetime) = (30f, 0.5f, 0.5f));
        run.Step(15); // a quarter of a second
        var count = Emitter(run).ParticleCount;
        Assert.InRange(count, 7, 8);
        Assert.Contains(Emitter(run), run.Plan.Passes[0].Transparent);

        Emitter(run).Emitting = false;
        // Forty frames are about 0.67 s, longer than the half-second life of the last particle
        // born.
        run.Step(40);
        Assert.Equal(0, Emitter(run).ParticleCount);
        Assert.DoesNotContain(Emitter(run), run.Plan.Passes[0].Transparent);
    }

    [Fact]
    public void HidingItsObjectStopsAndClearsItLikeAnyOtherObject()
    {
        var run = Run(e => e.Burst(50)).Step(2);
        Assert.True(Emitter(run).ParticleCount >= 50);
        // Taken before hiding, because the helper looks the object up by Scene.Find and throws
        // when that finds nothing.
        var emitter = Emitter(run);
        run.Object("Dust").SetActive(false);
        run.Step(5);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Empty(run.Plan.Passes[0].Transparent);
    }

    [Fact]
    public void BurstStopsAtMaxParticlesAndAPauseFreezesThem()
    {
        var run = Run(e =>
        {
            e.MaxParticles = 10;
            e.Emitting = false;
        });
        // Emitting is off, so the burst is the only source: 25 are asked for and the cap lets 10
        // in.
        Emitter(run).Burst(25);
        Assert.Equal(10, Emitter(run).ParticleCount);
        var before = Emitter(run).GetParticle(0).Position;
        // Frames still run at time scale zero, but they carry no game time, so the particle must
        // stay exactly where it was.
        run.Engine.Time.TimeScale = 0f;
        run.Step(10);
        Assert.Equal(before, Emitter(run).GetParticle(0).Position);
    }

    [Fact]
    public void ParticlesDrawFromTheCosmeticGeneratorOnly()
    {
        var quiet = Run(e => e.Emitting = false, seed: 7).Step(30);
        var busy = Run(e => e.Rate = 200f, seed: 7).Step(30);
        // One emitter made nothing and the other was due about 100 particles. A single draw from
        // the game's generator by the busy one would put the two sequences out of step and make
        // the next numbers differ.
        Assert.Equal(quiet.Engine.Random.NextUInt(), busy.Engine.Random.NextUInt());

        // The same seed gives the same particles.
        var again = Run(e => e.Rate = 200f, seed: 7).Step(30);
        Assert.Equal(Emitter(busy).GetParticle(3), Emitter(again).GetParticle(3));
    }

    [Fact]
    public void WithoutCosmeticsNothingIsEmittedAndTheGameRunsTheSame()
    {
        var shown = Run(e => e.Rate = 200f, seed: 7).Step(30);
        var headless = Run(e => e.Rate = 200f, seed: 7, cosmetics: false).Step(30);
        // An explicit burst must be ignored as well, not just the steady rate.
        Emitter(headless).Burst(20);
        Assert.Equal(0, Emitter(headless).ParticleCount);
        Assert.True(Emitter(shown).ParticleCount > 0);
        Assert.Equal(shown.Engine.Time.FrameCount, headless.Engine.Time.FrameCount);
        Assert.Equal(shown.Engine.Random.NextUInt(), headless.Engine.Random.NextUInt());
    }

    [Fact]
    public void ShowingAnEmitterHiddenAtLoadAllocatesNothingAndACopyHasItsOwnParticles()
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 0f, -10f), Vector3.Zero);
            var go = scene.CreateObject("Confetti");
            var e = go.AddComponent<ParticleEmitter>();
            e.Use(ParticleKind.Dust);
            e.MaxParticles = 2048; // a big one: its arrays are tens of kilobytes
            // With no steady emission, bursts are the only source and the counts at the end are
            // exact.
            e.Rate = 0f;
            go.SetActive(false); // shown at the end of a contest
        }).Step(2);
        var confetti = run.Scene.FindIncludingInactive("Confetti")!;

        // The two frames already run keep the cost of loading out of this measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        confetti.SetActive(true); // its created phase runs now
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Showing an object costs the engine a little bookkeeping; copies of the particle arrays would be ~100 KB.
        Assert.InRange(allocated, 0, 8 * 1024);

        var original = confetti.GetComponent<ParticleEmitter>()!;
        var copy = run.Scene.Instantiate(confetti, Vector3.Zero).GetComponent<ParticleEmitter>()!;
        // Bursting on both sides in turn shows that neither emitter writes into the other's
        // particles.
        copy.Burst(30);
        Assert.Equal(0, original.ParticleCount);
        Assert.Equal(30, copy.ParticleCount);
        original.Burst(5);
        Assert.Equal(30, copy.ParticleCount);
    }
}
