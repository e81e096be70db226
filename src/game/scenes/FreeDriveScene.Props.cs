using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

public static partial class FreeDriveScene
{
    /// <summary>A wooden slab from the ground up to its lip, on a block under the high end; the slab is its own collider.</summary>
    private static void Ramp(Scene scene, ModelKit kit, int index)
    {
        var (foot, yaw, length, rise) = Ramps[index];
        const float Width = 6f, Thick = 0.4f;
        var pitch = MathF.Asin(rise / length);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var up = Vector3.Transform(new Vector3(0f, MathF.Cos(pitch), -MathF.Sin(pitch)), heading);
        var slope = Vector3.Transform(new Vector3(0f, MathF.Sin(pitch), MathF.Cos(pitch)), heading);
        // The slab's top face meets the ground at the foot and reaches the rise at the lip.
        var centre = foot + (slope * (length / 2f)) - (up * (Thick / 2f));
        var euler = new Vector3(-pitch * 180f / MathF.PI, yaw, 0f);
        var go = scene.CreateObject("Ramp " + (index + 1));
        go.Transform.Position = centre;
        go.Transform.LocalEulerAngles = euler;
        go.AddComponent<BoxCollider>().Size = new Vector3(Width, Thick, length);
        kit.Box(centre, new Vector3(Width, Thick, length), RampWood, euler);
        var lip = foot + (forward * (length * MathF.Cos(pitch)));
        kit.Box(lip + new Vector3(0f, (rise - Thick) / 2f, 0f) - (forward * 0.6f), new Vector3(Width - 0.4f, rise - Thick, 1f), Earth, new Vector3(0f, yaw, 0f));
        // Yellow edges, so the ramp reads from afar.
        var side = Vector3.Transform(Vector3.UnitX, heading) * ((Width / 2f) - 0.15f);
        kit.Box(centre + side + (up * 0.21f), new Vector3(0.3f, 0.02f, length), Color.FromHex(0xF2C230), euler);
        kit.Box(centre - side + (up * 0.21f), new Vector3(0.3f, 0.02f, length), Color.FromHex(0xF2C230), euler);
    }

    /// <summary>A boost zone tagged "forc": a trigger the car drives through, painted orange with chevrons pointing the way.</summary>
    private static void BoostPad(Scene scene, ModelKit kit, int index)
    {
        var (at, yaw) = BoostPads[index];
        var go = scene.CreateObject("Boost Pad " + (index + 1));
        go.Tag = "forc";
        go.Transform.Position = at + new Vector3(0f, BoostSize.Y / 2f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var zone = go.AddComponent<BoxCollider>();
        zone.Size = BoostSize;
        zone.IsTrigger = true;

        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        kit.Box(at + new Vector3(0f, 0.05f, 0f), new Vector3(BoostSize.X, 0.03f, BoostSize.Z), Boost, new Vector3(0f, yaw, 0f));
        for (var c = 0; c < 3; c++)
        {
            var tip = at + (forward * (-1.6f + (c * 1.6f))) + new Vector3(0f, 0.075f, 0f);
            // Two arms of a chevron, each swept back 45° from the tip.
            kit.Box(tip - (forward * 0.55f) + (right * 0.55f), new Vector3(0.35f, 0.02f, 1.6f), Line, new Vector3(0f, yaw - 45f, 0f));
            kit.Box(tip - (forward * 0.55f) - (right * 0.55f), new Vector3(0.35f, 0.02f, 1.6f), Line, new Vector3(0f, yaw + 45f, 0f));
        }
        // Posts at the corners, so a pad is seen from down the road.
        foreach (var sx in new[] { -1f, 1f })
        {
            kit.Post(at + (right * sx * ((BoostSize.X / 2f) + 0.3f)) + new Vector3(0f, 0.8f, 0f), 0.12f, 1.6f, Boost);
        }
    }

    private static void Trees(Scene scene)
    {
        var kit = new ModelKit();
        for (var i = 0; i < 40; i++)
        {
            var a = i * 2.399f;
            var r = 110f + (i % 7 * 9f);
            var x = MathF.Cos(a) * r;
            var z = MathF.Sin(a) * r;
            var y = Height(x, z);
            kit.Post(new Vector3(x, y + 1.1f, z), 0.3f, 2.2f, Color.FromHex(0x6B4A2B));
            kit.Cone(new Vector3(x, y + 4.2f, z), 1.8f + (i % 3 * 0.4f), 4.5f, Color.FromHex(0x2F6B33));
        }
        var trees = scene.CreateObject("Trees");
        var meshes = kit.BuildAll("Free Drive Trees");
        for (var m = 0; m < meshes.Length; m++)
        {
            ModelKit.Attach(scene, trees.Transform, "Trees " + m, meshes[m]);
        }
    }
}
