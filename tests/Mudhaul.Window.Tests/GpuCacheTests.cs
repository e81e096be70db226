using System.Runtime.CompilerServices;
using Mudhaul.Engine.Rendering;
using Raylib_cs;

namespace Mudhaul.Window.Tests;

/// <summary>The window's textures and meshes of scenes left behind are released, and their pictures and meshes can go.</summary>
[Collection("Window")]
public class GpuCacheTests
{
    private const int Frames = FrameAgedCache<Picture, Texture2D>.EvictAfterFrames + 240;

    [WindowFact]
    public void TexturesOfPicturesNoLongerDrawnAreReleasedAndThePicturesCollected()
    {
        using var window = new WindowBackend(new WindowSettings { Width = 320, Height = 200, TargetFps = 0 });
        window.Open();
        using var cache = new TextureCache();
        var kept = new Picture(4, 4, "kept");
        var left = LeaveBehind(cache, 5);
        for (var f = 0; f < Frames; f++)
        {
            cache.Get(kept); // still drawn by the scene that is loaded
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(left, w => Assert.False(w.TryGetTarget(out _)));
        Assert.NotEqual(0u, cache.Get(kept).Id); // the one in use is still there
    }

    [WindowFact]
    public void MeshesNoLongerDrawnAreReleasedAndTheDrawnOneStays()
    {
        using var window = new WindowBackend(new WindowSettings { Width = 320, Height = 200, TargetFps = 0 });
        window.Open();
        using var cache = new MeshCache();
        var kept = Meshes.Box(Vector3.One, "kept");
        for (var i = 0; i < 5; i++)
        {
            cache.Get(Meshes.Box(Vector3.One, $"old box {i}"));
        }
        for (var f = 0; f < Frames; f++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
    }

    /// <summary>Pictures drawn once (by a scene since unloaded), known only weakly here.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<Picture>> LeaveBehind(TextureCache cache, int count)
    {
        var left = new List<WeakReference<Picture>>();
        for (var i = 0; i < count; i++)
        {
            var p = new Picture(64, 64, $"old ground {i}");
            cache.Get(p);
            left.Add(new WeakReference<Picture>(p));
        }
        return left;
    }
}
