/*
 * Runs the props demo scene in a full engine and watches it over simulated time: cars lapping the
 * road, the cow crossing it, the rotor turning and the weather being pinned or cycling. Start
 * prepares the store and the log before the scene loads, and the tests then step frames of 1/60 s
 * and sample state as they go. Log.Capture is static, so each test clears it in a finally block,
 * and the shared collection keeps these tests from running alongside others in it.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Excavator;
using Mudhaul.Game.Mission;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Props;

/// <summary>The props demo scene as a level would use its pieces: traffic round its loop, the walker, the weather.</summary>
[Collection("Scenes")]
public class PropsDemoTests
{
    /// <summary>
    /// With no weather given the key is left unset. The returned list keeps filling while the
    /// engine runs, until the caller sets Log.Capture back to null.
    /// </summary>
    private static (GameEngine Engine, List<string> Log) Start(int? weather = null)
    {
        var list = GameScenes.Create();
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        if (weather is { } pin)
        {
            // The key has to be in the store before the engine starts, since the scene is loaded
            // with it there.
            engine.Store.SetInt(PropsDemoScene.WeatherKey, pin);
        }
        var lines = new List<string>();
        Log.Capture = lines;
        engine.Start(list.Find(PropsDemoScene.Index));
        return (engine, lines);
    }

    private static void Seconds(GameEngine engine, float s)
    {
        // Rounding guards against a product such as 479.99 losing a frame in the cast; 8 s gives
        // 480 frames.
        for (var i = 0; i < (int)MathF.Round(s * 60f); i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    /// <summary>Distance from <paramref name="p"/> (on the ground) to the nearest side of the loop.</summary>
    private static float OffLoop(Vector3 p)
    {
        var best = float.MaxValue;
        var loop = PropsDemoScene.Loop;
        for (var i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            // The modulo joins the last corner back to the first, so the closing side is measured
            // too.
            var b = loop[(i + 1) % loop.Length];
            // Projects the point onto the side as a fraction of its length. Clamping to 0..1 makes
            // a point beyond a corner measure to that corner, not to the endless line through the
            // side.
            var t = Math.Clamp(Vector3.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p with { Y = 0f }, Vector3.Lerp(a, b, t)));
        }
        return best;
    }

    [Fact]
    public void TrafficLapsTheLoopOnTheRoadThroughEverySignal()
    {
        // Pinning the weather keeps the cycle from changing it during the 45 s run.
        var (engine, log) = Start(weather: 0);
        try
        {
            var cars = engine.ActiveScene.Roots.Where(r => r.Name.StartsWith("Traffic Car", StringComparison.Ordinal)).ToArray();
            Assert.Equal(3, cars.Length);
            var drives = cars.Select(c => c.GetComponent<WaypointCar>()!).ToArray();
            // One set per car collects the waypoint indices it has headed for. Four distinct
            // values mean it has aimed for every corner, wherever on the loop it started.
            var seen = drives.Select(_ => new HashSet<int>()).ToArray();
            var worst = 0f;
            // A lap of the 232 m loop at up to 9 m/s takes under 40 s.
            for (var f = 0; f < 60 * 45; f++)
            {
                engine.Frame(1f / 60f);
                for (var c = 0; c < cars.Length; c++)
                {
                    seen[c].Add(drives[c].WaypointIndex);
                    // The worst distance is kept over all cars and frames, so a brief swerve is
                    // caught even if the car returns to the road.
                    worst = MathF.Max(worst, OffLoop(cars[c].Transform.Position));
                }
            }
            Assert.All(seen, s => Assert.Equal(4, s.Count));
            // The road is 6 m wide; a car cuts a corner a little as it turns for the next one.
            Assert.True(worst < 4f, $"a car strayed {worst:0.0} m off the road");
            // A car at rest at the end is accepted only when FunctionState is 1.
            Assert.All(drives, d => Assert.True(d.CurrentSpeed > 0f || d.FunctionState == 1));
            Assert.DoesNotContain(log, l => l.StartsWith("error", StringComparison.Ordinal));
        }
        finally
        {
            Log.Capture = null;
        }
    }

    [Fact]
    public void TheCowWalksItsLoopAcrossTheRoadAndTheRotorTurns()
    {
        var (engine, _) = Start(weather: 0);
        try
        {
            var cow = engine.ActiveScene.Find("Cow")!;
            var walk = cow.GetComponent<AnimalMove>()!;
            var rotor = engine.ActiveScene.Find("Rotor")!.Transform;
            // Rotations are values, so this keeps the starting pose for the comparison at the end.
            var turned = rotor.LocalRotation;
            var crossed = false;
            for (var f = 0; f < 60 * 20; f++)
            {
                engine.Frame(1f / 60f);
                // This side of the road runs along z = -18. At 60 frames a second a walking cow
                // cannot step over the 1 m band between two samples, and one hit is remembered for
                // the rest of the run.
                crossed |= MathF.Abs(cow.Transform.Position.Z - -18f) < 0.5f;
            }
            Assert.True(crossed, "the cow never crossed the road");
            Assert.NotEqual(1, walk.CurrWayPoint);
            Assert.NotEqual(turned, rotor.LocalRotation);
        }
        finally
        {
            Log.Capture = null;
        }
    }

    [Theory]
    [InlineData(2, 1f, false, "pinned to night")]
    [InlineData(4, 1f, true, "pinned to a rainy night")]
    [InlineData(99, 0f, false, "out of range: the cycle, which starts on a clear day")]
    public void TheStoreKeyPinsAWeather(int key, float lamps, bool rain, string note)
    {
        var (engine, _) = Start(weather: key);
        try
        {
            // Eight seconds is past the first change of the cycle, so a pinned weather that still
            // cycled would show up here.
            Seconds(engine, 8f);
            var light = SceneRendering.LightOf(engine.ActiveScene);
            // The key is an index into Weathers. One past the end, such as 99, pins nothing, and
            // the lamp scale expected is then that of dusk, not the row's own figure.
            if (key < PropsDemoScene.Weathers.Length)
            {
                Assert.True(light.LampScale == lamps, note);
                Assert.Equal(rain, engine.ActiveScene.Find(MissionWeather.RainName) != null);
            }
            else
            {
                // Six seconds in, the cycle has moved on to dusk.
                Assert.True(light.LampScale == MissionWeather.Dusk.LampScale, note);
            }
        }
        finally
        {
            Log.Capture = null;
        }
    }
}
