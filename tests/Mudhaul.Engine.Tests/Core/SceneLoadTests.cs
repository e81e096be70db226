/*
 * Checks when a scene change takes effect and how scenes are looked up. Loader asks for a load
 * from inside its own frame step, directly or in the background, so the tests can see how the old
 * scene finishes that frame. Make builds a world that starts in a scene named Test and can switch
 * to Next at index 5.
 */
namespace Mudhaul.Engine.Tests.Core;

public class SceneLoadTests
{
    private sealed class Loader : Component
    {
        public string Target = "";
        public bool Async;
        public bool After;
        public SceneLoad? Load;

        protected override void OnFrame()
        {
            if (Async)
            {
                // The step runs in every frame until the switch, so the request is made once and
                // its handle kept for the test to follow.
                Load ??= Scenes.LoadAsync(Target);
            }
            else
            {
                Scenes.Load(Target);
            }
        }

        /// <summary>
        /// Comes after the frame step that called Load, so a true value proves that the old scene's
        /// frame went on.
        /// </summary>
        protected override void OnAfterFrame() => After = true;
    }

    private static TestWorld Make(bool async)
    {
        return new TestWorld(
            scene =>
            {
                var l = scene.CreateObject("Loader").AddComponent<Loader>();
                l.Target = "Next";
                l.Async = async;
            },
            (5, "Next", scene => scene.CreateObject("Arrived")));
    }

    [Fact]
    public void ALoadTakesEffectAtTheEndOfTheFrameThatAskedForIt()
    {
        var world = Make(async: false);
        // Fetched before the switch, because world.Scene gives the new scene afterwards.
        var loader = world.Scene.Find("Loader")!.GetComponent<Loader>()!;
        world.Frames(1);
        // The rest of the frame ran in the old scene before it switched.
        Assert.True(loader.After);
        Assert.Equal("Next", world.Engine.Scenes.ActiveName);
        Assert.Equal(5, world.Engine.Scenes.ActiveIndex);
        Assert.NotNull(world.Scene.Find("Arrived"));
        Assert.True(loader.IsDestroyed);
    }

    [Fact]
    public void ABackgroundLoadSwitchesAFixedNumberOfFramesLater()
    {
        var world = Make(async: true);
        var loader = world.Scene.Find("Loader")!.GetComponent<Loader>()!;
        world.Frames(1);
        var load = loader.Load!;
        // The frame above made the request. This loop runs BackgroundFrames - 1 more and the
        // single frame after it completes the count, so a value of 3 would mean two frames here
        // and the switch on the third.
        for (var i = 1; i < SceneManager.BackgroundFrames; i++)
        {
            Assert.Equal("Test", world.Engine.Scenes.ActiveName);
            Assert.False(load.IsDone);
            // Progress stays at or below 0.9 while waiting and reaches 1 only with the switch.
            Assert.InRange(load.Progress, 0f, 0.9f);
            world.Frames(1);
        }
        Assert.Equal("Test", world.Engine.Scenes.ActiveName);
        world.Frames(1);
        Assert.Equal("Next", world.Engine.Scenes.ActiveName);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
    }

    [Theory]
    [InlineData("Nowhere")] // no scene of that name
    public void LoadingAnUnknownSceneIsAClearError(string name)
    {
        var world = Make(async: false);
        // The error comes from the call itself, not from the end of the frame.
        var e = Assert.Throws<ArgumentException>(() => world.Engine.Scenes.Load(name));
        Assert.Contains(name, e.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => world.Engine.Scenes.Load(17)); // an empty index
    }

    [Fact]
    public void TheSceneListKeepsFixedIndicesAndRefusesClashes()
    {
        var list = new SceneList();
        list.Define(27, "MainMenu", _ => { });
        list.Define(3, "Level Selection", _ => { });
        // Listed by index, not in order of definition, so First is the scene at 3 although it was
        // defined second.
        Assert.Equal([3, 27], list.All.Select(s => s.Index));
        Assert.Equal("Level Selection", list.First!.Name);
        // Resolve accepts an index written as text as well as a name.
        Assert.Equal("MainMenu", list.Resolve("27")!.Name);
        Assert.Equal(27, list.Resolve("MainMenu")!.Index);
        Assert.Null(list.Resolve("4"));
        // An index can be taken only once, and so can a name, even when the other half of the pair
        // is new.
        Assert.Throws<InvalidOperationException>(() => list.Define(27, "Other", _ => { }));
        Assert.Throws<InvalidOperationException>(() => list.Define(28, "MainMenu", _ => { }));
    }
}
