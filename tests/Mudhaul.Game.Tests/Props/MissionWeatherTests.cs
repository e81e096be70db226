/*
 * Applies MissionWeather presets to a small three-camera scene and checks what reaches the scene
 * light, the cameras' fog, the sky and the rain object. World calls Apply last, after the cameras
 * exist, and some tests apply further presets to the running scene to check that rain is removed
 * or replaced. One test needs no scene and reads the fog range straight from the weather value.
 * The last test leaves weather aside and fits headlamps to a turned car.
 */
using System.Numerics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Tests.Props;

/// <summary>
/// A level's weather on a fixture shaped like a mission level: a HUD camera built first (clearing depth only, drawn
/// on top), the outside camera, and a cockpit camera hidden at load.
/// </summary>
[Collection("Scenes")]
public class MissionWeatherTests
{
    private static PropsWorld World(MissionWeather weather) => new(scene =>
    {
        // The HUD camera comes first so that code taking the first camera it meets would pick the
        // wrong one. Its fog of 1 to 2 is a marker no preset produces, so any overwrite shows.
        var hud = scene.CreateObject("Hud Camera").AddComponent<Camera>();
        hud.Clear = CameraClear.DepthOnly;
        hud.Depth = 10f;
        hud.FogStart = 1f;
        hud.FogEnd = 2f;
        var outside = scene.CreateObject("Outside Camera");
        outside.Transform.Position = new Vector3(5f, 3f, -10f);
        outside.AddComponent<Camera>();
        var cockpit = scene.CreateObject("Cockpit");
        cockpit.AddComponent<Camera>();
        // Hidden before the weather is applied, so the fog has to reach cameras on inactive
        // objects too; otherwise switching to the cockpit view would change the visibility.
        cockpit.SetActive(false);
        weather.Apply(scene);
    });

    /// <summary>
    /// The ordinary Find may not return the hidden cockpit, so the lookup includes inactive
    /// objects.
    /// </summary>
    private static Camera CameraOf(PropsWorld w, string name) => w.Scene.FindIncludingInactive(name)!.GetComponent<Camera>()!;

    /// <summary>
    /// Columns are the preset's field name, lamp scale, wetness and whether a rain object is
    /// expected. Names are passed instead of the weather values so each case reads clearly in the
    /// test results.
    /// </summary>
    public static TheoryData<string, float, float, bool> Presets() => new()
    {
        { nameof(MissionWeather.ClearDay), 0f, 0f, false },
        { nameof(MissionWeather.Overcast), 0f, 0f, false },
        { nameof(MissionWeather.Misty), 0f, 0f, false },
        { nameof(MissionWeather.Dusk), 0.75f, 0f, false },
        { nameof(MissionWeather.Night), 1f, 0f, false },
        { nameof(MissionWeather.RainyDay), 0.35f, 0.85f, true },
        { nameof(MissionWeather.RainyDusk), 0.75f, 0.85f, true },
        { nameof(MissionWeather.RainyNight), 1f, 0.85f, true },
    };

    /// <summary>
    /// Looks the preset up by reflection as a public static field, so a preset turned into a
    /// property would make this fail on the null field.
    /// </summary>
    private static MissionWeather Named(string name) =>
        (MissionWeather)typeof(MissionWeather).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Presets))]
    public void EachWeatherSetsSkyLightFogAndRain(string name, float lamps, float wet, bool rain)
    {
        var weather = Named(name);
        using var w = World(weather);
        var light = SceneRendering.LightOf(w.Scene);
        Assert.Equal(lamps, light.LampScale);
        Assert.Equal(wet, light.Wetness);
        var range = weather.FogRange;
        // Fog must start in front of the camera and end beyond its start, or the blend between the
        // two distances would be meaningless.
        Assert.True(range.X < range.Y && range.X > 0f);
        foreach (var camera in new[] { CameraOf(w, "Outside Camera"), CameraOf(w, "Cockpit") })
        {
            Assert.Equal(range, new Vector2(camera.FogStart, camera.FogEnd));
        }
        // The HUD keeps its own settings.
        Assert.Equal(new Vector2(1f, 2f), new Vector2(CameraOf(w, "Hud Camera").FogStart, CameraOf(w, "Hud Camera").FogEnd));
        Assert.Equal(rain, w.Scene.Find(MissionWeather.RainName) != null);
        // Two frames are run only to show that the scene steps without throwing under this
        // weather.
        w.Frames(2);
    }

    [Theory]
    [InlineData(0f, 260f, "clear: the full view")]
    [InlineData(1f, 55f, "thickest")]
    [InlineData(5f, 55f, "a density past 1 is the thickest")]
    [InlineData(-1f, 260f, "a density below 0 is clear")]
    public void FogDensityRunsFromAClearViewToAThickOne(float density, float end, string note)
    {
        // The density is clamped to 0..1 before it sets the far end of the fog: 5 gives the same
        // 55 as 1, and -1 the same 260 as 0.
        var weather = new MissionWeather(MissionWeatherKind.Clear, MissionWeatherTime.Day, density);
        Assert.True(MathF.Abs(weather.FogRange.Y - end) < 0.01f, note);
    }

    [Fact]
    public void RainThickensTheFogAndTheSkyDarkensFromDayToNight()
    {
        Assert.True(MissionWeather.RainyDay.FogRange.Y < MissionWeather.ClearDay.FogRange.Y);
        // Leaving the density out for rain gives 0.3, not zero, which is what brings the fog
        // closer than on a clear day.
        Assert.Equal(0.3f, new MissionWeather(MissionWeatherKind.Rain, MissionWeatherTime.Day).FogDensity);
        // Sums the ambient and upper sky colour channels into one rough brightness, enough to
        // compare day, dusk and night without fixing any colour.
        var brightness = new[] { MissionWeather.ClearDay, MissionWeather.Dusk, MissionWeather.Night }.Select(weather =>
        {
            using var w = World(weather);
            var a = SceneRendering.LightOf(w.Scene).Ambient;
            return a.R + a.G + a.B + w.Scene.Sky.Top.R + w.Scene.Sky.Top.G + w.Scene.Sky.Top.B;
        }).ToArray();
        Assert.True(brightness[0] > brightness[1] && brightness[1] > brightness[2], string.Join(", ", brightness));
    }

    [Fact]
    public void TheRainFollowsTheWorldCameraNotTheHud()
    {
        using var w = World(MissionWeather.RainyNight);
        var rain = w.Find(MissionWeather.RainName);
        var eye = w.Find("Outside Camera").Transform;
        w.Frames(1);
        // The rain is held 14 m above the outside camera and 10 m ahead of it along +Z. With the
        // camera at (5, 3, -10) that puts it at (5, 17, 0); after the move to height 5 it sits at
        // 19.
        Assert.Equal(eye.Position.Y + 14f, rain.Transform.Position.Y, 3);
        Assert.True(Vector3.Distance(new Vector3(eye.Position.X, 0f, eye.Position.Z + 10f), rain.Transform.Position with { Y = 0f }) < 0.01f);
        eye.Position = new Vector3(-40f, 5f, 60f);
        w.Frames(1);
        Assert.Equal(19f, rain.Transform.Position.Y, 3);
        Assert.Equal(-40f, rain.Transform.Position.X, 3);
        var emitter = rain.GetComponent<ParticleEmitter>()!;
        w.Frames(30);
        // The count is read after half a second more, giving the emitter time to fill.
        Assert.True(emitter.ParticleCount > 300);
    }

    [Fact]
    public void ChangingTheWeatherPutsTheRainAwayAndBringsOneBackNotTwo()
    {
        using var w = World(MissionWeather.RainyDay);
        MissionWeather.ClearDay.Apply(w.Scene);
        Assert.Null(w.Scene.Find(MissionWeather.RainName));
        Assert.Equal(0f, SceneRendering.LightOf(w.Scene).Wetness);
        // Two rainy presets in a row must leave one rain root with one emitter; a second set would
        // double the drops.
        MissionWeather.RainyDusk.Apply(w.Scene);
        MissionWeather.RainyNight.Apply(w.Scene);
        Assert.Single(w.Scene.Roots, r => r.Name == MissionWeather.RainName);
        Assert.Single(w.Find(MissionWeather.RainName).GetComponentsInChildren<ParticleEmitter>());
        w.Frames(10);
        Assert.True(w.Find(MissionWeather.RainName).GetComponent<ParticleEmitter>()!.ParticleCount > 0);
    }

    [Fact]
    public void HeadlampsSitOnTheVehicleAimedAheadWithAGlowingLens()
    {
        Lamp[] lamps = [];
        using var w = new PropsWorld(scene =>
        {
            var car = scene.CreateObject("Car");
            // A quarter turn of yaw separates the car's own axes from the world's, so lamps placed
            // or aimed in world space would fail.
            car.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            lamps = MissionWeather.FitHeadlamps(scene, car, new Vector3(-0.7f, 1f, 2f), new Vector3(0.7f, 1f, 2f));
        });
        w.Frames(1);
        Assert.Equal(2, w.Scene.GetSystem<SceneRendering>().Lamps.Count);
        foreach (var lamp in lamps)
        {
            Assert.True(lamp.Transform.IsChildOf(w.Find("Car").Transform));
            // The car faces +X: its lamps shine that way, a little down.
            Assert.True(lamp.Transform.Forward.X > 0.98f && lamp.Transform.Forward.Y < 0f);
            var lens = lamp.GameObject.GetComponentInChildren<MeshRenderer>()!;
            Assert.False(lens.Material.Lit);
        }
        // With this yaw the car's left is world +Z: the left lamp at x = -0.7 lands at z = 0.7 and
        // the right one at z = -0.7.
        Assert.True(lamps[0].Transform.Position.Z > lamps[1].Transform.Position.Z, "left lamp is not on the car's left");
    }
}
