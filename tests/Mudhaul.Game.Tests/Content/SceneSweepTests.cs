/*
 * Takes its cases from the game's own scene list, so a scene added there is swept without a change
 * here. Each case builds a fresh list and engine, loads one scene by index and steps it while a
 * log listener collects lines.
 */
using Mudhaul.Engine;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Content;

/// <summary>Every scene in the list loads headless and plays ten seconds without a fault or a logged error.</summary>
[Collection("Scenes")]
public class SceneSweepTests
{
    public static TheoryData<int, string> AllScenes()
    {
        var data = new TheoryData<int, string>();
        foreach (var s in GameScenes.Create().All)
        {
            data.Add(s.Index, s.Name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void SceneLoadsAndPlaysWithoutErrors(int index, string name)
    {
        var list = GameScenes.Create();
        var engine = new GameEngine(list);
        // Opened before Start so that errors logged while the scene loads are caught too.
        using var log = Log.Listen();
        engine.Start(list.Find(index));
        Assert.Equal(name, engine.Scenes.ActiveName);
        for (var i = 0; i < 600; i++)
        {
            engine.Frame(1f / 60f);
        }
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.NotEmpty(engine.ActiveScene.Roots);
    }
}
