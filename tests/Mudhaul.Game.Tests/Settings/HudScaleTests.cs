/*
 * Measures the sprite HUD of the level and of the garage before and after the interface scale is
 * changed, and checks that scaling pushes no sprite out of the window or onto another. Open starts
 * the chosen world, Sprites projects each shown sprite through the HUD camera into a screen
 * rectangle, and the test compares the two sets by key. The unscaled layout is the yardstick: a
 * sprite that was already outside, or a pair that already overlapped, is not held against the
 * scale.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Tests.Mission;
using Mudhaul.Game.Tests.Garage;

namespace Mudhaul.Game.Tests.Settings;

/// <summary>The interface scale on the sprite HUDs seen through orthographic cameras: inside the window, apart, and used.</summary>
[Collection("Scenes")]
public class HudScaleTests
{
    /// <summary>
    /// Two screens, three window sizes and two scales make 12 cases.
    /// </summary>
    public static TheoryData<string, int, int, float> Screens()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (var screen in new[] { "level", "garage" })
        {
            foreach (var (w, h) in new[] { (800, 480), (1280, 720), (1920, 1080) })
            {
                data.Add(screen, w, h, 0.8f);
                data.Add(screen, w, h, 1.5f);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryHudSpriteStaysInsideTheWindowAndApart(string screen, int width, int height, float scale)
    {
        var engine = Open(screen);
        engine.Screen.Resize(width, height);
        // The resize needs frames to reach the layout before it is measured, and so does the new
        // scale below.
        Step(engine, 2);
        var fitted = Sprites(engine);
        engine.Screen.InterfaceScale = scale;
        Step(engine, 2);
        var scaled = Sprites(engine);
        var window = new Rect(0f, 0f, width, height);
        var hud = HudOf(engine);
        // Shrinking fits in any window, so 0.8 must be taken as it is. Growing is limited by the
        // room there is, so at 1.5 any factor from 1 to 1.5 will do.
        Assert.True(scale < 1f ? MathF.Abs(hud.Factor - scale) < 1e-4f : hud.Factor >= 1f && hud.Factor <= scale);
        foreach (var (key, rect) in scaled)
        {
            if (fitted.TryGetValue(key, out var before) && Inside(before, window))
            {
                Assert.True(Inside(rect, window), $"{screen} at {width}x{height}, {scale:P0}: {key} leaves the window ({rect})");
            }
        }
        // Only sprites shown in both measurements can be compared; one that appeared or vanished
        // between them is left out.
        var keys = scaled.Keys.Where(fitted.ContainsKey).ToList();
        for (var i = 0; i < keys.Count; i++)
        {
            for (var j = i + 1; j < keys.Count; j++)
            {
                if (!Overlap(fitted[keys[i]], fitted[keys[j]]))
                {
                    Assert.False(Overlap(scaled[keys[i]], scaled[keys[j]]), $"{screen} at {width}x{height}, {scale:P0}: {keys[i]} meets {keys[j]}");
                }
            }
        }
    }

    private static GameEngine Open(string screen)
    {
        if (screen == "level")
        {
            return new MissionWorld().Engine;
        }
        var rig = new GarageRig();
        rig.Frames(2);
        return rig.Engine;
    }

    private static void Step(GameEngine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    /// <summary>Each shown HUD sprite's rectangle on screen, by its path and the sprite itself (names repeat).</summary>
    private static Dictionary<string, Rect> Sprites(GameEngine engine)
    {
        // The HudScale sits on the same object as the camera that draws the HUD, so finding one
        // gives the other.
        var camera = HudOf(engine).GetComponent<Camera>()!;
        var shown = new Dictionary<string, Rect>();
        foreach (var root in engine.ActiveScene.Roots)
        {
            foreach (var s in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: false))
            {
                // Sprites on layers this camera does not draw belong to the world view, and their
                // projection through it would mean nothing.
                if (!camera.DrawsLayer(s.GameObject.Layer) || !s.IsActiveAndEnabled)
                {
                    continue;
                }
                // Half the drawn size in world units, so the two corners below lie on either side
                // of the sprite's position.
                var half = new Vector3(s.Size.X * s.Transform.LossyScale.X / 2f, s.Size.Y * s.Transform.LossyScale.Y / 2f, 0f);
                var a = camera.WorldToScreenPoint(s.Transform.Position - half);
                var b = camera.WorldToScreenPoint(s.Transform.Position + half);
                // Min and Abs keep the rectangle upright whichever corner projects lower, as with
                // a negative scale. The hash belongs to the instance, so the same sprite gets the
                // same key in both measurements.
                shown[Path(s.Transform) + "#" + s.GetHashCode()] = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            }
        }
        return shown;
    }

    /// <summary>
    /// Single makes the test fail at once if the scene has no active HudScale or more than one.
    /// </summary>
    private static HudScale HudOf(GameEngine engine) =>
        engine.ActiveScene.Roots.SelectMany(r => r.GetComponentsInChildren<HudScale>(includeInactive: false)).Single();

    private static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding in the projection.
    /// </summary>
    private static bool Inside(Rect r, Rect window) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.XMax <= window.XMax + 0.5f && r.YMax <= window.YMax + 0.5f;

    /// <summary>
    /// Rectangles must cut into each other by more than half a pixel: if a ends at 100, a b that
    /// starts at 99.6 only touches it, and one that starts at 99 overlaps.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
