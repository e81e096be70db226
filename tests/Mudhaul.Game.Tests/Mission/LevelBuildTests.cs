using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// Every level of the table built headless from the game's scene list and played three seconds: no error, the
/// director on the level's clock and lives, the row's obstacles, traffic that moves, the truck tagged for it, the
/// level's vehicle, rain and lamps as its weather says.
/// </summary>
[Collection("Scenes")]
public class LevelBuildTests
{
    public static TheoryData<int> Numbers() => LevelTableTests.Numbers();

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_level_builds_and_plays_as_its_row_says(int n)
    {
        var row = MissionLevels.All[n];
        var list = GameScenes.Create();
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        engine.Store.SetInt("Level", n);
        using var log = Log.Listen();
        engine.Start(list.Find(row.Index));
        engine.Frame(1f / 60f);
        var scene = engine.ActiveScene;
        var cars = scene.FindAllWithTag("Hardle").Where(g => g.Name.StartsWith("Traffic Car", StringComparison.Ordinal)).ToArray();
        var carsAt = cars.Select(c => c.Transform.Position).ToArray();
        for (var i = 0; i < 180; i++)
        {
            engine.Frame(1f / 60f);
        }

        Assert.Equal(row.Name, engine.Scenes.ActiveName);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        var director = scene.Find("Hud Camera")!.GetComponent<HudCameraScript>()!;
        Assert.Equal(n == 0 ? 90f : n == 4 ? 400f : 500f, director.totalTime);
        Assert.Equal(n == 0 ? 5 : n >= 11 ? 1 : 2, director.lifes);
        Assert.Equal(row.Hardles.Length, scene.FindAllWithTag("Hardle").Count(g => g.Name.StartsWith("Hardle ", StringComparison.Ordinal)));
        Assert.Equal(row.Hazards.Length, scene.FindAllWithTag("damaged").Count);
        Assert.Equal(row.Extras.Cars, cars.Length);
        // The traffic drives (no car waits for ever at its first signal).
        Assert.All(cars.Zip(carsAt), c => Assert.True(Vector3.Distance(c.First.Transform.Position, c.Second) > 3f, $"{c.First.Name} never moved"));
        var truck = scene.FindWithTag("Truck")!;
        Assert.Equal("Vehicle1", truck.Name);
        Assert.Equal(row.Vehicle == 2, truck.Transform.Find("Bus") != null);
        Assert.Equal(row.Sky.Kind == MissionWeatherKind.Rain, scene.Find(MissionWeather.RainName) != null);
        var lamps = scene.Roots.SelectMany(r => r.GetComponentsInChildren<Lamp>(includeInactive: true)).Count();
        Assert.True(row.Sky.LampScale > 0f ? lamps >= 4 : lamps == 0, $"{lamps} lamps under {row.Sky}");
        // The panels' texts keep inside their panels, so none shows its ends at the screen's edges while it waits off
        // screen; breaking them into lines loses no word.
        foreach (var (name, text) in new[] { ("Objective", row.Objective), ("Objective2", row.Objective2), ("Objective3", row.Objective2) })
        {
            var shown = scene.FindIncludingInactive(name)!.GetComponent<TextMesh>()!.Text;
            Assert.All(shown.Split('\n'), line => Assert.True(line.Length <= 30, $"{name}: \"{line}\" is wider than its panel"));
            Assert.Equal(text, shown.Replace('\n', ' '));
        }
    }
}
