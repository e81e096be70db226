using System.Runtime.CompilerServices;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Window.Tests;

/// <summary>
/// A scene load lets go of what the scene left behind at the end of the new scene's first frame, not seconds later:
/// the window's GPU copies stay at one scene's worth over repeated restarts, and the old scene's meshes can be
/// collected. Restarting a level every few seconds used to hold two or three scenes' copies and heaps at once.
/// </summary>
[Collection("Window")]
public class SceneReloadReleaseTests
{
    [WindowTheory]
    [InlineData(1)] // a mission level: its terrain, props and HUD pictures are made anew by each load
    [InlineData(RenderTestScene.Index)] // the render test: meshes, a sprite, 3D text and an inset camera
    public void RestartsKeepOneScenesGpuCopiesAndLetTheOldMeshesGo(int sceneOrLevel)
    {
        var engine = new GameEngine(GameScenes.Create(), new EngineOptions { Width = 640, Height = 360 });
        using var window = new WindowBackend(new WindowSettings { Width = 640, Height = 360, TargetFps = 0 });
        window.Open();
        engine.Backend = window;
        var scene = sceneOrLevel == RenderTestScene.Index
            ? engine.SceneList.Find(RenderTestScene.Index)
            : engine.SceneList.Find(MissionScenes.LevelName(sceneOrLevel));
        engine.Start(scene);
        Frames(engine, window, 5);
        var oneScene = window.GpuCopies;
        Assert.True(oneScene > 0, "the scene drew nothing through the caches");

        var left = new List<WeakReference<Mesh>>();
        for (var restart = 1; restart <= 4; restart++)
        {
            left.AddRange(MeshesOf(engine.ActiveScene));
            engine.Scenes.Reload();
            Frames(engine, window, 2); // the load, then the new scene's first frame

            Assert.InRange(window.GpuCopies, 1, oneScene);
            Assert.Equal(restart, window.SceneSweeps);
            Frames(engine, window, 3);
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Meshes every load shares (made once for the run) are in the scene still loaded; the rest must be gone.
        var shared = MeshesOf(engine.ActiveScene).Select(w => w.TryGetTarget(out var m) ? m : null).ToHashSet(ReferenceEqualityComparer.Instance);
        var own = left.Where(w => !w.TryGetTarget(out var m) || !shared.Contains(m)).ToList();
        Assert.True(own.Count >= 4, "the scene has no meshes of its own to follow");
        Assert.All(own, w => Assert.False(w.TryGetTarget(out _), "a mesh of a scene left behind is still held"));
    }

    private static void Frames(GameEngine engine, WindowBackend window, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Frame(1f / 60f);
            window.Present();
        }
    }

    /// <summary>The meshes the scene draws, known only weakly here.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<Mesh>> MeshesOf(Scene scene)
    {
        var meshes = new List<WeakReference<Mesh>>();
        foreach (var o in scene.AllObjects(includeInactive: true))
        {
            if (o.GetComponent<MeshRenderer>() is { Mesh: { } m })
            {
                meshes.Add(new WeakReference<Mesh>(m));
            }
        }
        return meshes;
    }
}
