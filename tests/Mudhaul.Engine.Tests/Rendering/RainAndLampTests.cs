/*
 * Covers the Rain particle kind, the list of lamps a scene keeps for drawing, and the limits on
 * the lighting values. The rain tests share one scene, with an emitter 14 units up and turned to
 * face down, and look at the drops after a set number of frames. The lamp tests show and hide
 * objects and read SceneRendering.Lamps straight afterwards; the copy test also checks the draw
 * plan.
 */
namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>
/// The rain look (streaks falling across a box, not puffs from a point), and the lamps and wetness the lit shader
/// takes from a scene.
/// </summary>
public class RainAndLampTests
{
    /// <summary>
    /// Turned 90 degrees about X, the emitter sends its drops down and its local Y lies along world
    /// Z. Extents are half sizes in local axes, so (10, 10, 0) spreads drops from -10 to 10 in
    /// world X and Z, at one height. They are set after Use, so the test's value stands.
    /// </summary>
    private static RenderScene Rain(Vector3 extents) => new(scene =>
    {
        RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 2f, -20f), Vector3.Zero);
        var go = scene.CreateObject("Rain");
        go.Transform.Position = new Vector3(0f, 14f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.Use(ParticleKind.Rain);
        e.SpawnExtents = extents;
    });

    private static ParticleEmitter Emitter(RenderScene run) => run.Object("Rain").GetComponent<ParticleEmitter>()!;

    [Fact]
    public void RainFallsAsStreaksAcrossItsSpawnBox()
    {
        var run = Rain(new Vector3(10f, 10f, 0f)).Step(30);
        var e = Emitter(run);
        // Half a second at 900 drops a second gives about 450, and drops live longer than that, so
        // none has gone yet.
        Assert.InRange(e.ParticleCount, 400, 500);
        Assert.False(e.Soft);
        Assert.False(e.FadeOut);
        var minX = float.MaxValue;
        var maxX = float.MinValue;
        for (var i = 0; i < e.ParticleCount; i++)
        {
            var (p, _, color) = e.GetParticle(i);
            var streak = e.GetStreak(i);
            Assert.True(p.Y < 14.01f, $"drop {i} at {p} is above the cloud");
            // A streak must point down by more than 0.4 and lean sideways by less than a fifth of
            // its fall: with Y at -0.5, X must stay within 0.1 of zero.
            Assert.True(streak.Y < -0.4f && MathF.Abs(streak.X) < 0.2f * -streak.Y, $"drop {i} streaks along {streak}");
            Assert.True(color.A > 0.3f);
            // The box ends at 10, and the extra half unit is room for sideways movement while
            // falling.
            Assert.InRange(p.X, -10.5f, 10.5f);
            Assert.InRange(p.Z, -10.5f, 10.5f);
            (minX, maxX) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X));
        }
        // Born across the box, not in one spot.
        Assert.True(maxX - minX > 15f, $"drops span only {minX}..{maxX}");
        Assert.Contains(e, run.Plan.Passes[0].Transparent);
    }

    [Fact]
    public void SteadyRainHasRoomForEveryDrop()
    {
        // Four seconds is several lifetimes, so births and deaths have evened out and the count is
        // the steady one.
        var run = Rain(new Vector3(10f, 10f, 0f)).Step(240);
        var e = Emitter(run);
        // 900 a second for about 1.2 s: some 1,080 alive, under the cap, so none is turned away.
        Assert.InRange(e.ParticleCount, 950, 1200);
        // A count at the cap could mean that drops were being turned away.
        Assert.True(e.ParticleCount < e.MaxParticles);
    }

    [Fact]
    public void AnotherLookAfterRainDrawsSquaresAgainAndAPointSpawnStaysAPoint()
    {
        var run = Rain(Vector3.Zero);
        var e = Emitter(run);
        // Use is called on an emitter already set up for rain, so it must also reset what rain
        // changed, such as the streak length and the hard edges.
        e.Use(ParticleKind.Dust);
        Assert.Equal(0f, e.StreakSeconds);
        Assert.True(e.Soft);
        e.Emitting = false;
        // No frame runs between the burst and the checks, so the particles haven't moved and must
        // sit exactly on the emitter.
        e.Burst(20);
        for (var i = 0; i < e.ParticleCount; i++)
        {
            Assert.Equal(new Vector3(0f, 14f, 0f), e.GetParticle(i).Position);
        }
    }

    [Fact]
    public void LampsJoinTheSceneWhileShownAndEnabled()
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 2f, -20f), Vector3.Zero);
            scene.CreateObject("Car").AddComponent<Lamp>();
            var hidden = scene.CreateObject("Parked");
            hidden.AddComponent<Lamp>();
            hidden.SetActive(false);
        }).Step();
        var rendering = run.Scene.GetSystem<SceneRendering>();
        var car = run.Object("Car").GetComponent<Lamp>()!;
        // The lamp on the hidden object is left out. No frame is stepped from here on, so the list
        // has to follow each change at once.
        Assert.Equal([car], rendering.Lamps);
        car.Enabled = false;
        Assert.Empty(rendering.Lamps);
        car.Enabled = true;
        car.GameObject.SetActive(false);
        Assert.Empty(rendering.Lamps);
        car.GameObject.SetActive(true);
        run.Scene.FindIncludingInactive("Parked")!.SetActive(true);
        Assert.Equal(2, rendering.Lamps.Count);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, "in range")]
    [InlineData(-1f, 0f, -1f, 0f, "below: off and dry")]
    [InlineData(3f, 3f, 3f, 1f, "lamps may be brighter than 1; the ground is at most soaked")]
    [InlineData(float.NaN, 0f, float.NaN, 0f, "not a number: off and dry")]
    [InlineData(float.PositiveInfinity, 0f, float.PositiveInfinity, 0f, "infinite: off and dry")]
    public void LampScaleAndWetnessStayInTheirRanges(float scale, float scaleKept, float wet, float wetKept, string note)
    {
        var light = new Lighting { LampScale = scale, Wetness = wet };
        // The last two rows need more than a clamp: clamping passes NaN through, and would turn
        // infinite wetness into 1 rather than 0. The note is the failure message, so it names the
        // case.
        Assert.True(light.LampScale == scaleKept && light.Wetness == wetKept, note);
    }

    [Fact]
    public void ACopyOfALitVehicleIsDrawnAndBringsItsOwnLamp()
    {
        var run = new RenderScene(scene =>
        {
            RenderScene.AddCamera(scene, "Cam", new Vector3(0f, 2f, -20f), Vector3.Zero);
            var car = RenderScene.AddBox(scene, "Car", Vector3.Zero).GameObject;
            car.AddComponent<Lamp>();
        }).Step();
        var copy = run.Scene.Instantiate(run.Object("Car"), new Vector3(5f, 0f, 0f));
        // The copy was made after the last frame, so the plan can show it only once another has
        // run.
        run.Step();
        var rendering = run.Scene.GetSystem<SceneRendering>();
        Assert.Equal(2, rendering.Lamps.Count);
        Assert.Contains(copy.GetComponent<Lamp>()!, rendering.Lamps);
        Assert.True(run.Plan.Passes[0].Draws(copy), "the copy's mesh is not drawn");
    }
}
