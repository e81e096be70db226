using Mudhaul.Engine;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Window.Tests;

/// <summary>
/// Connections to an X server that resets when its last client leaves: a refusal for a moment is waited out, and a
/// window opened right after another closed (the server resetting as it opens) opens.
/// </summary>
[Collection("Window")]
public class X11ConnectionTests
{
    [Theory]
    [InlineData(0, 1)]                        // answers at once: no wait
    [InlineData(1, 2)]                        // refused once, as while a reset runs
    [InlineData(X11Connection.Tries - 1, X11Connection.Tries)] // answers on the last try
    [InlineData(X11Connection.Tries, X11Connection.Tries)]     // never answers: gone, after every try
    public void AnOpenIsTriedAgainWhileTheServerRefusesAndGivesUpAfterItsTries(int refusals, int triesExpected)
    {
        var tries = 0;
        var waits = 0;
        var display = X11Connection.Open(() => ++tries > refusals ? 7 : 0, X11Connection.Tries, () => waits++);
        Assert.Equal(refusals < X11Connection.Tries ? 7 : 0, display);
        Assert.Equal(triesExpected, tries);
        Assert.Equal(triesExpected - 1, waits);
    }

    [WindowFact]
    public void TheDisplayChecksConnectionIsTheOneTheWindowHoldsSoTheServerNeverEmptiesBetween()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY")!;
        // One an earlier check kept goes first (the probe below opens while it is held: no reset between).
        var earlier = X11Connection.HoldForWindow();
        var probe = X11Connection.Open(name);
        X11Connection.Close(earlier);
        Assert.NotEqual(0, probe);
        X11Connection.KeepSpare(probe, name);
        var held = X11Connection.HoldForWindow();
        // A second ask finds no spare and connects anew.
        var fresh = X11Connection.HoldForWindow();
        X11Connection.Close(fresh);
        X11Connection.Close(held);
        Assert.Equal(probe, held);
        Assert.NotEqual(probe, fresh);
    }

    [WindowFact]
    public void WindowsOpenedOneRightAfterAnotherAllOpenAndDraw()
    {
        // Each close leaves the server without clients, so it resets just as the next window connects.
        var engine = new GameEngine(GameScenes.Create(), new EngineOptions { Width = 320, Height = 180 });
        engine.Start(engine.SceneList.Find(RenderTestScene.Index));
        for (var i = 0; i < 20; i++)
        {
            using var window = new WindowBackend(new WindowSettings { Width = 320, Height = 180, TargetFps = 0 });
            window.Open();
            Assert.True(window.IsOpen, $"window {i} did not open");
            window.Draw(engine);
            window.Present();
            Assert.True(window.LastDrawCalls > 0, $"window {i} drew nothing");
        }
    }
}
