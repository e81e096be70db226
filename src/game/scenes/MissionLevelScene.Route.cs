/*
 * Builds what leads the player through a mission: two trigger pads, chevron trails to the first
 * and on to the second, and the obstacles. Route makes the markers, then gathers each trail into
 * one kit through Chevrons, then calls Obstacle for each entry of the level's two obstacle lists.
 * Level points are flat, their Y being world z, and heights come from GroundHeight. The returned
 * objects are all active except the onward trail.
 */
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>A route marker's pad (width, length), m; its trigger reaches <see cref="MarkerDepth"/> up from the ground.</summary>
    public static readonly Vector2 MarkerSize = new(5f, 7f);

    /// <summary>How high a marker's trigger reaches, m: below a vehicle's middle, so the ground ray meets its top.</summary>
    public const float MarkerDepth = 0.6f;

    private static readonly Color MarkerYellow = Color.FromHex(0xF2B632);
    private static readonly Color MarkerDark = Color.FromHex(0x2A2A2A);
    private static readonly Color Hazard = Color.FromHex(0xC8462B);

    /// <summary>Both route markers, the guide path to the first, and the obstacles.</summary>
    private static (GameObject Start, GameObject End, GameObject Path, GameObject EndPath) Route(Scene scene, MissionLevel level)
    {
        var start = Marker(scene, "StartPoint", level.StartPoint, MarkerYellow);
        var end = Marker(scene, "EndPoint", level.EndPoint, Color.White);
        var flag = new ModelKit();
        // The post stands at x = 3, half a metre outside the pad's edge at 2.5. Pole and flag are
        // a child of the end marker, so they show and hide with it.
        flag.Post(new Vector3(MarkerSize.X / 2f + 0.5f, 2.5f, 0f), 0.08f, 5f, MarkerDark);
        flag.Box(new Vector3(MarkerSize.X / 2f + 1.3f, 4.5f, 0f), new Vector3(1.6f, 1f, 0.05f), Hazard);
        ModelKit.Attach(scene, end.Transform, "Flag", flag.Build("End Flag"));

        // Chevrons on the ground from the truck to the start marker, and from there along the track to the end marker.
        var path = new ModelKit();
        // Chevrons are built in world coordinates and the trail object is left at the origin;
        // moving it would pull the trail off the ground.
        Chevrons(path, level, level.TruckStart, level.StartPoint);
        var guide = ModelKit.Attach(scene, null, "StartingPath", path.Build("Starting Path"));
        var onward = new ModelKit();
        var from = level.StartPoint;
        var endAlong = MissionRoute.Along(level.Route, level.EndPoint);
        var run = 0f;
        for (var i = 1; i < level.Route.Length; i++)
        {
            run += Vector2.Distance(level.Route[i - 1], level.Route[i]);
            // Route corners count only between the two markers, measured along the route. With the
            // start at 10 m, the end at 50 and corners at 12, 30 and 60, the corner at 12 is
            // within half a pad of the start (13.5) and 60 is past the end, so the trail runs
            // start to 30 to end. With no corner between them it is one straight leg.
            if (run > MissionRoute.Along(level.Route, level.StartPoint) + (MarkerSize.Y / 2f) && run < endAlong)
            {
                Chevrons(onward, level, from, level.Route[i]);
                from = level.Route[i];
            }
        }
        Chevrons(onward, level, from, level.EndPoint);
        var endPath = ModelKit.Attach(scene, null, "EndPath", onward.Build("End Path"));
        endPath.SetActive(false);

        for (var i = 0; i < level.Hardles.Length; i++)
        {
            Obstacle(scene, level, "Hardle " + (i + 1), "Hardle", level.Hardles[i], i);
        }
        for (var i = 0; i < level.Hazards.Length; i++)
        {
            Obstacle(scene, level, "Wreck " + (i + 1), "damaged", level.Hazards[i], i);
        }
        return (start, end, guide, endPath);

        GameObject Marker(Scene s, string tag, Vector2 at, Color colour)
        {
            var kit = new ModelKit();
            kit.Box(new Vector3(0f, 0.02f, 0f), new Vector3(MarkerSize.X, 0.04f, MarkerSize.Y), MarkerDark);
            for (var k = 0; k < 4; k++)
            {
                // The remainder and the whole-number division give 0 or 1, so the strips lie at x
                // = ±2.35 and z = ±3.35, 0.15 m inside the pad's edges.
                var x = ((k % 2) - 0.5f) * (MarkerSize.X - 0.3f);
                var z = ((k / 2) - 0.5f) * (MarkerSize.Y - 0.3f);
                kit.Box(new Vector3(x, 0.05f, 0f), new Vector3(0.2f, 0.04f, MarkerSize.Y), colour);
                kit.Box(new Vector3(0f, 0.05f, z), new Vector3(MarkerSize.X, 0.04f, 0.2f), colour);
            }
            kit.Box(new Vector3(0f, 0.05f, 0f), new Vector3(2.2f, 0.04f, 0.3f), colour, new Vector3(0f, 45f, 0f));
            kit.Box(new Vector3(0f, 0.05f, 0f), new Vector3(2.2f, 0.04f, 0.3f), colour, new Vector3(0f, -45f, 0f));
            var marker = ModelKit.Attach(s, null, tag, kit.Build(tag + " Pad"));
            marker.Tag = tag;
            marker.Transform.Position = new Vector3(at.X, GroundHeight(level, at.X, at.Y), at.Y);
            var box = marker.AddComponent<BoxCollider>();
            box.Size = new Vector3(MarkerSize.X, MarkerDepth, MarkerSize.Y);
            // The marker's origin is on the ground, so half the depth as centre makes the trigger
            // span 0 to 0.6 m.
            box.Center = new Vector3(0f, MarkerDepth / 2f, 0f);
            box.IsTrigger = true;
            return marker;
        }
    }

    /// <summary>Pairs of yellow chevrons on the ground every 4 m from <paramref name="from"/> toward <paramref name="to"/>.</summary>
    private static void Chevrons(ModelKit kit, MissionLevel level, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        // Yaw is measured from +z toward +x, hence X before Y: a leg along +x gives 90°.
        var yaw = MathF.Atan2(along.X, along.Y) * (180f / MathF.PI);
        // Starts 6 m out and stops half a pad short of the target. A 20 m leg gets pairs at 6, 10
        // and 14 m; one of 9.5 m or less gets none, which also covers two equal points, whose
        // direction is not a number.
        for (var s = 6f; s < Vector2.Distance(from, to) - (MarkerSize.Y / 2f); s += 4f)
        {
            var p = from + (along * s);
            var y = GroundHeight(level, p.X, p.Y) + 0.03f;
            // This arm sits half a metre left of the line and turns in to the right, the next one
            // mirrors it; their front ends meet on the line, so the tip points along the leg.
            kit.Box(new Vector3(p.X - (along.Y * 0.5f), y, p.Y + (along.X * 0.5f)), new Vector3(0.25f, 0.04f, 1.4f), MarkerYellow, new Vector3(0f, yaw + 45f, 0f));
            kit.Box(new Vector3(p.X + (along.Y * 0.5f), y, p.Y - (along.X * 0.5f)), new Vector3(0.25f, 0.04f, 1.4f), MarkerYellow, new Vector3(0f, yaw - 45f, 0f));
        }
    }

    /// <summary>A rock pile ("Hardle") or a wrecked car with hazard stripes ("damaged"), solid and static.</summary>
    private static void Obstacle(Scene scene, MissionLevel level, string name, string tag, Vector2 at, int i)
    {
        var kit = new ModelKit();
        Vector3 size;
        // The tag picks the shape as well as marking the object: any tag but "Hardle" builds the
        // wreck.
        if (tag == "Hardle")
        {
            size = new Vector3(1.6f, 1.1f, 1.4f);
            kit.Sphere(new Vector3(0f, 0.5f, 0f), new Vector3(1.7f, 1.1f, 1.5f), Stone);
            kit.Sphere(new Vector3(0.4f, 0.9f, 0.2f), new Vector3(0.9f, 0.7f, 0.8f), Shade(Stone, 0.85f));
            kit.Box(new Vector3(0f, 1.3f, 0f), new Vector3(0.12f, 0.9f, 0.12f), Hazard);
        }
        else
        {
            size = new Vector3(2f, 1.5f, 4.2f);
            kit.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.9f, 0.7f, 4.1f), Color.FromHex(0x5B6670));
            kit.Box(new Vector3(0.1f, 1.15f, -0.3f), new Vector3(1.7f, 0.6f, 2f), Color.FromHex(0x4A545C), new Vector3(0f, 0f, 8f));
            for (var k = 0; k < 4; k++)
            {
                // The stripes straddle the body's sides at ±0.95 m so they show, and the colours
                // are swapped between left and right.
                kit.Box(new Vector3(-0.96f, 0.55f, -1.5f + k), new Vector3(0.04f, 0.5f, 0.45f), k % 2 == 0 ? Hazard : Color.White);
                kit.Box(new Vector3(0.96f, 0.55f, -1.5f + k), new Vector3(0.04f, 0.5f, 0.45f), k % 2 == 0 ? Color.White : Hazard);
            }
        }
        var go = ModelKit.Attach(scene, null, name, kit.Build(name));
        go.Tag = tag;
        go.Transform.Position = new Vector3(at.X, GroundHeight(level, at.X, at.Y), at.Y);
        // The index only varies the look: the first of each list is unturned, the third stands at
        // 50°.
        go.Transform.LocalEulerAngles = new Vector3(0f, 25f * i, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
    }
}
