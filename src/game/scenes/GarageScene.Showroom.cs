/*
 * Builds the hall and one display item per mission vehicle, returned in table order for the garage
 * to switch between. All items stand at the same spot, so Build turns off all but the first once
 * the list is back. In each item the model is a child of the turning plate, while the labels are
 * children of the item itself and stay put. The hall and plate meshes are modelled with the floor
 * at height 0 and made on first use.
 */
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.ContestMenu;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

public static partial class GarageScene
{
    /// <summary>The showroom floor's height and where the shown vehicle stands on it.</summary>
    public const float FloorY = -4.9f;

    /// <summary>
    /// The main camera, 13.5 m back and tilted 14 degrees, has its centre line at about y -3.5
    /// here, 1.4 m above the floor. LockMark is placed from this point too.
    /// </summary>
    public static readonly Vector3 ShowAt = new(0f, FloorY, 10f);

    private static readonly Color Concrete = Color.FromHex(0x6F6B66);
    private static readonly Color Wall = Color.FromHex(0x8C6A45);
    private static readonly Color Trim = Color.FromHex(0x3B3F44);

    /// <summary>The showroom and the four vehicles on show, as the garage's list (index 0 to 3).</summary>
    private static GameObject[] BuildShowroom(Scene scene)
    {
        var room = ModelKit.Attach(scene, null, "Showroom", RoomMesh.Value);
        room.Transform.Position = new Vector3(0f, FloorY, 0f);

        // Build reads the prices of entries 1 to 3, so the table needs at least four vehicles.
        var list = new GameObject[MissionVehicles.All.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var v = MissionVehicles.All[i];
            var item = scene.CreateObject($"Garage Vehicle {v.Number}");
            item.Transform.Position = ShowAt;
            var plate = ModelKit.Attach(scene, item.Transform, "Turntable", PlateMesh.Value);
            // At 14 degrees a second a full turn takes about 26 seconds.
            plate.AddComponent<Turntable>().DegreesPerSecond = 14f;
            // A three-quarter view to start with, nose toward the camera's left.
            plate.Transform.LocalEulerAngles = new Vector3(0f, 215f, 0f);
            var model = v.Model(scene, plate.Transform);
            // 0.12 is the top of the plate's main disc, so a change to that disc's height must be
            // matched here.
            model.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);

            var name = S.Text(scene, item, "txt_VehicleName", new Vector3(0f, 5.25f, 0f), v.Name.ToUpperInvariant(), 0.62f, Gold);
            name.Billboard = true;
            var price = S.Text(scene, item, "txt_VehiclePrice", new Vector3(0f, 4.6f, 0f), v.Price > 0 ? $"$ {v.Price}" : "FREE", 0.5f, Cream);
            price.Billboard = true;
            var figures = S.Text(scene, item, "txt_VehicleFigures", new Vector3(0f, 4.05f, 0f), v.Blurb, 0.34f, Steel);
            figures.Billboard = true;
            list[i] = item;
        }
        return list;
    }

    /// <summary>
    /// Lazy also puts off reading the colours until the first Value, so the order in which the
    /// partial class's static fields are set does not matter.
    /// </summary>
    private static readonly Lazy<Mesh> PlateMesh = new(() =>
    {
        var k = new ModelKit();
        k.Cylinder(new Vector3(0f, 0.06f, 0f), 5.2f, 0.12f, Axis.Y, Color.FromHex(0x4A4E53));
        k.Cylinder(new Vector3(0f, 0.125f, 0f), 4.9f, 0.01f, Axis.Y, Color.FromHex(0x5C6166));
        for (var i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart. Sine for x and cosine for z measure the angle from
            // +Z, as the turn about Y does, so each mark faces outward: i = 3 gives x 4.95, z 0
            // and a 90 degree turn.
            var a = i * (MathF.Tau / 12f);
            k.Box(new Vector3(MathF.Sin(a) * 4.95f, 0.125f, MathF.Cos(a) * 4.95f), new Vector3(0.3f, 0.02f, 0.3f), Color.FromHex(0xF2B632), new Vector3(0f, a * (180f / MathF.PI), 0f));
        }
        return k.Build("Garage Turntable");
    });

    /// <summary>A workshop hall: a concrete floor with hazard stripes, timber walls, steel posts and roof beams, in one mesh.</summary>
    private static readonly Lazy<Mesh> RoomMesh = new(() =>
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, -0.1f, 8f), new Vector3(44f, 0.2f, 40f), Concrete);
        for (var i = 0; i < 9; i++)
        {
            // The stripes are 0.01 thick and rest on the floor's top at 0, so their upper faces
            // are not level with it and cannot flicker.
            k.Box(new Vector3(-8f + (i * 2f), 0.005f, -1.2f), new Vector3(1f, 0.01f, 0.4f), i % 2 == 0 ? Gold : Trim, new Vector3(0f, 30f, 0f));
        }
        // Back wall with planks, and side walls.
        k.Box(new Vector3(0f, 6f, 24f), new Vector3(44f, 12f, 0.4f), Wall);
        for (var i = 0; i < 22; i++)
        {
            // The wall's front face is at z 23.8 and these strips reach 23.7, so they stand out
            // from it.
            k.Box(new Vector3(-21f + (i * 2f), 6f, 23.75f), new Vector3(0.12f, 12f, 0.1f), Wall * 0.8f);
        }
        k.Box(new Vector3(-22f, 6f, 8f), new Vector3(0.4f, 12f, 40f), Wall * 0.9f);
        k.Box(new Vector3(22f, 6f, 8f), new Vector3(0.4f, 12f, 40f), Wall * 0.9f);
        foreach (var x in new[] { -12f, 12f })
        {
            k.Box(new Vector3(x, 6f, 20f), new Vector3(0.6f, 12f, 0.6f), Trim);
            k.Box(new Vector3(x, 6f, 6f), new Vector3(0.6f, 12f, 0.6f), Trim);
        }
        // Gives beams at z 6, 13 and 20, the first and last over the posts. These values are exact
        // in a float, so the <= test does reach 20; a fractional step might miss it.
        for (var z = 6f; z <= 20f; z += 7f)
        {
            k.Box(new Vector3(0f, 11.5f, z), new Vector3(44f, 0.5f, 0.4f), Trim);
        }
        // A tool bench and tyres stacked by the wall, so the hall reads as a workshop.
        k.Box(new Vector3(-15f, 0.5f, 21.5f), new Vector3(5f, 1f, 1.6f), Trim);
        k.Box(new Vector3(-15f, 1.05f, 21.5f), new Vector3(5.2f, 0.1f, 1.8f), Wall * 0.7f);
        for (var i = 0; i < 4; i++)
        {
            // Each tyre is 0.4 high and the step is 0.42, which leaves a thin gap between them.
            k.Cylinder(new Vector3(14f, 0.2f + (i * 0.42f), 20.5f), 0.75f, 0.4f, Axis.Y, Color.FromHex(0x232323));
        }
        return k.Build("Garage Hall");
    });
}
