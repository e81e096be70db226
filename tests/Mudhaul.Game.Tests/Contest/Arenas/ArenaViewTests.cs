using System.Numerics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Ui;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Arenas;

/// <summary>
/// What the arena shows at every screen shape: each scenery set where the contest camera looks, both finish lines
/// from the start, and the HUD whole and unoverlapped.
/// </summary>
[Collection("Scenes")]
public sealed class ArenaViewTests
{
    public static TheoryData<string, int, int, int> Cases()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var style in ArenaStyles.All)
        {
            for (var set = 0; set < style.Skies.Length; set++)
            {
                data.Add(style.Name, set, 1280, 720); // 16 : 9
                data.Add(style.Name, set, 1024, 768); // 4 : 3, the narrowest view
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSceneryStandsInTheContestCamerasView(string level, int set, int width, int height)
    {
        using var w = new StyledArena(level, tweak: s =>
        {
            // Only this set to draw from, so the arena places it whatever the seed.
            var spawn = s.Find("Scenery Sets")!.GetComponent<SpawnObjects>()!;
            spawn.ObjectsToSpawn = [spawn.ObjectsToSpawn[set]];
            spawn.Skyboxz = [spawn.Skyboxz[set]];
        }, width: width, height: height);
        w.UntilRace();
        var placed = w.Scene.Find("Scenery Sets")!.GetComponent<SpawnObjects>()!.Current!;
        var camera = w.Scene.MainCamera!;

        var points = 0;
        var seen = 0;
        foreach (var r in placed.GetComponentsInChildren<MeshRenderer>())
        {
            var toWorld = r.Transform.LocalToWorld;
            foreach (var p in r.Mesh!.Positions)
            {
                points++;
                var at = camera.WorldToScreenPoint(Vector3.Transform(p, toWorld));
                if (at.Z > 0f && camera.ContainsScreenPoint(new Vector2(at.X, at.Y)))
                {
                    seen++;
                }
            }
        }
        Assert.True(points > 0, "the set is empty");
        // Most of the set is in the picture, not just a corner of it.
        Assert.True(seen >= points * 0.8f, $"{level} set {set} at {width}×{height}: {seen} of {points} points in view");
    }

    [Theory]
    [InlineData(1024, 768)] // 4 : 3
    [InlineData(800, 480)] // 5 : 3
    [InlineData(1280, 720)] // 16 : 9
    [InlineData(2520, 1080)] // 21 : 9
    public void BothFinishLinesAreInViewFromTheStart(int width, int height)
    {
        using var w = new StyledArena("Level 1", width: width, height: height);
        w.UntilRace();
        var camera = w.Scene.MainCamera!;
        foreach (var name in new[] { "Finish Line Player", "Finish Line Enemy" })
        {
            // The painted strip across the lane from its middle to its far end (the near end runs out past the
            // screen's edge at every shape, the camera standing close beside the lane).
            var line = w.Scene.Find(name)!.Transform.Position;
            foreach (var x in new[] { -Mudhaul.Game.Scenes.ContestArenaScene.LaneHalfWidth, 0f })
            {
                var at = camera.WorldToScreenPoint(new Vector3(x, 0f, line.Z));
                Assert.True(at.Z > 0f && camera.ContainsScreenPoint(new Vector2(at.X, at.Y)), $"{name} at x {x} is off the {width}×{height} screen: {at}");
            }
        }
        // On the wide screens the camera keeps the field of view it was built with.
        if (width * 9 >= height * 16)
        {
            Assert.Equal(50f, camera.FieldOfView, 3);
        }
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1024, 768)]
    [InlineData(1200, 400)]
    [InlineData(2520, 1080)]
    public void TheHudStaysWholeAndUnoverlappedAtEveryShape(int width, int height)
    {
        using var w = new StyledArena("Level 1", width: width, height: height);
        w.Frames(150); // into the countdown: the digits are up
        var countDown = w.Scene.Find("pnl_CountDown");
        w.UntilRace();
        string[] names = ["img_YouFrame", "img_RivalFrame", "img_Clock", "Btn_Paused", PedalButton.BrakeName, PedalButton.GasName, "pnl_Hint"];
        var rects = names.Select(n => (Name: n, Rect: w.Scene.Find(n)!.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        Assert.NotNull(countDown);
        rects.Add(("pnl_CountDown", countDown.GetComponent<RectTransform>()!.ScreenRect));
        foreach (var (name, r) in rects)
        {
            Assert.True(r.Width > 0f && r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{name} {r} leaves the {width}×{height} screen");
        }
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var o = rects[i].Rect.Intersect(rects[j].Rect);
                Assert.True(o.Width <= 0.5f || o.Height <= 0.5f, $"{rects[i].Name} and {rects[j].Name} overlap at {width}×{height}");
            }
        }
    }
}
