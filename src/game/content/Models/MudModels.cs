namespace Mudhaul.Game.Content.Models;

/// <summary>
/// The mud of the excavator missions: the heap it is scooped from, the load that rides in the bucket and the load
/// tipped onto the truck's bed. Lumpy squashed balls in two browns, one draw call each.
/// </summary>
public static class MudModels
{
    private static readonly Color Wet = Color.FromHex(0x4A3422);
    private static readonly Color Dry = Color.FromHex(0x6B4C30);
    private static readonly Color Stone = Color.FromHex(0x7D7468);
    private static readonly Lazy<Mesh> Heap = new(MakeHeap);
    private static readonly Lazy<Mesh> BucketLoad = new(MakeBucketLoad);
    private static readonly Lazy<Mesh> TruckLoad = new(MakeTruckLoad);

    /// <summary>Footprint of the heap (m across) and its height, m; ground at y 0.</summary>
    public const float HeapWidth = 3.6f, HeapHeight = 1.3f;

    /// <summary>A heap of mud, ground at y 0, centred on its object.</summary>
    public static GameObject BuildHeap(Scene scene, Transform? parent, string name = "Mud Heap") =>
        ModelKit.Attach(scene, parent, name, Heap.Value);

    /// <summary>The load in the bucket, as a child of the bucket joint <paramref name="bucket"/>, filling its bowl.</summary>
    public static GameObject BuildBucketLoad(Scene scene, Transform bucket, string name = "MudImage") =>
        ModelKit.Attach(scene, bucket, name, BucketLoad.Value);

    /// <summary>The load on a truck, as a child of the bed <paramref name="bed"/> (its origin the bed's hinge).</summary>
    public static GameObject BuildTruckLoad(Scene scene, Transform bed, string name = "MudOnTruck") =>
        ModelKit.Attach(scene, bed, name, TruckLoad.Value);

    private static Mesh MakeHeap()
    {
        var k = new ModelKit();
        k.Sphere(new Vector3(0f, 0.15f, 0f), new Vector3(HeapWidth, HeapHeight * 2f, HeapWidth * 0.95f), Wet);
        k.Sphere(new Vector3(0.7f, 0.45f, 0.4f), new Vector3(1.6f, 1.1f, 1.5f), Dry);
        k.Sphere(new Vector3(-0.8f, 0.3f, -0.3f), new Vector3(1.5f, 0.9f, 1.7f), Dry);
        k.Sphere(new Vector3(-0.2f, 0.9f, 0.5f), new Vector3(1.1f, 0.7f, 1.0f), Wet);
        k.Sphere(new Vector3(1.4f, 0.1f, -1.1f), new Vector3(0.3f, 0.25f, 0.35f), Stone);
        k.Sphere(new Vector3(-1.5f, 0.1f, 1.0f), new Vector3(0.25f, 0.2f, 0.3f), Stone);
        return k.Build("Mud Heap");
    }

    private static Mesh MakeBucketLoad()
    {
        // Modelled in the bucket's frame: the bowl's back on +Y, its mouth toward −Y, so the lump heaps out of the mouth.
        var k = new ModelKit { Frame = ExcavatorModel.BucketFrame };
        k.Sphere(new Vector3(0f, 0.1f, 0.4f), new Vector3(0.84f, 0.5f, 0.74f), Wet);
        k.Sphere(new Vector3(0.15f, -0.08f, 0.35f), new Vector3(0.45f, 0.3f, 0.45f), Dry);
        k.Sphere(new Vector3(-0.2f, -0.05f, 0.5f), new Vector3(0.35f, 0.25f, 0.3f), Dry);
        return k.Build("Bucket Mud");
    }

    private static Mesh MakeTruckLoad()
    {
        // On the bed's floor (y 0.2 above the hinge, from the hinge 3.6 m forward), inside its sides.
        var k = new ModelKit();
        k.Sphere(new Vector3(0f, 0.35f, 1.8f), new Vector3(2.05f, 1.1f, 3.2f), Wet);
        k.Sphere(new Vector3(0.3f, 0.7f, 2.1f), new Vector3(1.2f, 0.7f, 1.4f), Dry);
        k.Sphere(new Vector3(-0.4f, 0.6f, 1.2f), new Vector3(1.0f, 0.6f, 1.1f), Dry);
        return k.Build("Truck Mud");
    }
}
