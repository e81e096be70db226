using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Ui;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Contest.Arenas;

/// <summary>
/// One contest arena of the game's list, by name, headless (800 × 480 unless told) with a stand-in "MainMenu", stepped at
/// 60 Hz and logged. Class-level contest state is reset and keys are written before the arena loads; the tweak
/// runs inside the build.
/// </summary>
internal sealed class StyledArena : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly LogListener log;

    public StyledArena(string level, Action<Store>? keys = null, Action<Scene>? tweak = null, int width = 800, int height = 480)
    {
        ContestState.Reset();
        GameScenes.Create();
        var list = new SceneList();
        list.Define(27, "MainMenu", s => s.CreateObject("Menu"));
        foreach (var (style, i) in ArenaStyles.All.Select((s, i) => (s, i)))
        {
            list.Define(28 + i, style.Name, s =>
            {
                ContestArenaScene.Build(s, style);
                tweak?.Invoke(s);
            });
        }
        Engine = new GameEngine(list, new EngineOptions { Width = width, Height = height });
        keys?.Invoke(Engine.Store);
        log = Log.Listen();
        Engine.Start(list.Find(level));
    }

    public GameEngine Engine { get; }

    public Scene Scene => Engine.ActiveScene;

    public GamePlayUi Ui => GamePlayUi.Instance!;

    public GameObject Player => Ui._CurrentPlayer;

    public IReadOnlyList<string> LogLines => log.Lines;

    public float Now => Engine.Time.TimeSinceSceneLoad;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Dt);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>Steps until the race is on (the clock runs and the pedals show).</summary>
    public void UntilRace()
    {
        for (var i = 0; i < 1200 && !Ui.isTimeStart; i++)
        {
            Engine.Frame(Dt);
        }
        Assert.True(Ui.isTimeStart, "the race never started");
    }

    /// <summary>Holds the gas pedal down where a player's finger would.</summary>
    public void HoldGas()
    {
        var gas = Scene.Find(PedalButton.GasName) ?? throw new Xunit.Sdk.XunitException("no active gas pedal");
        Assert.True(CanvasSystem.TryGetScreenCenter(gas, out var at));
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = true;
        Frames(1);
    }

    public void ReleaseGas()
    {
        Engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    public void Tap(string name)
    {
        var go = Scene.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active '{name}'");
        Assert.True(CanvasSystem.TryGetScreenCenter(go, out var at));
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = true;
        Frames(1);
        Engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    public void AssertNoFaults() =>
        Assert.DoesNotContain(LogLines, l => l.StartsWith("error", StringComparison.Ordinal) || l.StartsWith("warn", StringComparison.Ordinal));

    public void Dispose() => log.Dispose();
}
