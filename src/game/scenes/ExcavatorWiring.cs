using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// How a scene fits out an excavator for work, in one place for every scene that has one: the joint components and
/// working sound on a model from <see cref="ExcavatorModel"/>, the bucket's trigger with its load and dust, the
/// pick-up, the mud heap, the loading zone over a truck, and the `Joysticks` object. Build the sticks before the
/// arm, so the joints read the sticks of the same frame (frame steps run in build order).
/// </summary>
public static class ExcavatorWiring
{
    /// <summary>The bucket's trigger: the bowl, in the bucket joint's space.</summary>
    private static readonly Vector3 BucketTriggerSize = new(0.9f, 0.7f, 0.7f);

    /// <summary>The excavator's two sticks on a "Joysticks" object (shown; the director hides it with the excavator).</summary>
    public static ExcavatorSticks Sticks(Scene scene, Transform? parent = null)
    {
        var sticks = scene.CreateObject("Joysticks", parent).AddComponent<ExcavatorSticks>();
        sticks.stickBase = StickPictures.Base;
        sticks.stickKnob = StickPictures.KnobTop;
        sticks.leftDiagram = StickPictures.LeftDiagram;
        sticks.rightDiagram = StickPictures.RightDiagram;
        return sticks;
    }

    /// <summary>
    /// The four joint components and the hidden "ExcavatorSound" (the hydraulics loop, shown while a joint moves) on
    /// the excavator model <paramref name="excavator"/>; returns the bucket joint.
    /// </summary>
    public static BucketRotation Arm(Scene scene, GameObject excavator)
    {
        var sound = scene.CreateObject("ExcavatorSound", excavator.Transform);
        var source = sound.AddComponent<AudioSource>();
        source.SetClip(SoundLibrary.GetWhenReady(SoundNames.ExcavatorArm));
        source.Loop = true;
        source.MinDistance = 6f;
        sound.SetActive(false);

        var cab = excavator.Transform.Find("Cab")!;
        var boom = cab.Find("Boom")!;
        var dipper = boom.Find("Dipper")!;
        var bucket = dipper.Find("Bucket")!;
        cab.GameObject.AddComponent<CabRotation>().ExcavatorSound = sound;
        boom.GameObject.AddComponent<BoomRotation>().ExcavatorSound = sound;
        dipper.GameObject.AddComponent<dipperRotation>().ExcavatorSound = sound;
        var joint = bucket.GameObject.AddComponent<BucketRotation>();
        joint.ExcavatorSound = sound;
        return joint;
    }

    /// <summary>
    /// The bucket's trigger, the hidden "MudImage" in it, the scooping dust "DustParticles" and the tipping dust
    /// "dustParticles", and the pick-up; wires the bucket's dump to the truck's load, the route and the destination.
    /// </summary>
    public static MudCollider Bucket(Scene scene, BucketRotation bucket, GameObject mudOnTruck, GameObject? path, GameObject? endPoint)
    {
        var joint = bucket.Transform;
        var trigger = bucket.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = ExcavatorModel.BucketCentre;
        trigger.Size = BucketTriggerSize;
        var load = MudModels.BuildBucketLoad(scene, joint);
        load.SetActive(false);
        var pickUp = bucket.GameObject.AddComponent<MudCollider>();
        pickUp.DustParticles = Dust(scene, "DustParticles", joint, ExcavatorModel.BucketCentre);
        pickUp.MudImage = load;
        bucket.MudImage = load;
        bucket.dustParticles = Dust(scene, "dustParticles", joint, ExcavatorModel.BucketCentre);
        bucket.MudOnTruck = mudOnTruck;
        bucket.Path = path;
        bucket.EndPoint = endPoint;
        return pickUp;
    }

    /// <summary>A mud heap tagged "MudLarge", ground at <paramref name="at"/>, with the solid box the bucket meets.</summary>
    public static GameObject Heap(Scene scene, Vector3 at)
    {
        var heap = MudModels.BuildHeap(scene, null);
        heap.Tag = "MudLarge";
        heap.Transform.Position = at;
        var box = heap.AddComponent<BoxCollider>();
        box.Size = new Vector3(MudModels.HeapWidth * 0.85f, MudModels.HeapHeight, MudModels.HeapWidth * 0.85f);
        box.Center = new Vector3(0f, MudModels.HeapHeight / 2f, 0f);
        return heap;
    }

    /// <summary>
    /// The zone "MudDetection" over a truck's bed (a trigger from just above its sides up to a raised bucket's height)
    /// and the hidden "MudOnTruck" on the bed; returns the load. The bed is the dump truck's unless its floor's middle
    /// <paramref name="bedFloor"/> and its inside <paramref name="bedSize"/> (model space) are given; such a model
    /// brings its own load under its bed ("Load"), which becomes the mud on the truck.
    /// </summary>
    public static GameObject TruckZone(Scene scene, GameObject dumpTruck, Vector3? bedFloor = null, Vector3? bedSize = null)
    {
        var zone = scene.CreateObject("MudDetection", dumpTruck.Transform);
        zone.Tag = "MudDetection";
        zone.Transform.LocalPosition = bedFloor is { } floor ? ZoneCentre(floor) : new Vector3(0f, 3.7f, -0.8f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = bedSize is { } inside ? ZoneSize(inside) : new Vector3(2.6f, 2.8f, 3.8f);
        box.IsTrigger = true;
        var bed = dumpTruck.Transform.Find("Bed")!;
        GameObject onTruck;
        if (bed.Find(LoadMound.Name) is { } own)
        {
            onTruck = own.GameObject;
            onTruck.Name = "MudOnTruck";
        }
        else
        {
            onTruck = MudModels.BuildTruckLoad(scene, bed);
        }
        onTruck.SetActive(false);
        return onTruck;
    }

    /// <summary>Where the loading zone stands over a bed whose floor's middle is <paramref name="bedFloor"/>: the bucket's working height.</summary>
    public static Vector3 ZoneCentre(Vector3 bedFloor) => bedFloor + new Vector3(0f, 2.25f, 0f);

    /// <summary>The loading zone's size over a bed of inside <paramref name="bedSize"/>: a little wider and longer, and tall.</summary>
    public static Vector3 ZoneSize(Vector3 bedSize) => new(MathF.Max(2.6f, bedSize.X + 0.5f), 2.8f, bedSize.Z + 0.4f);

    /// <summary>A hidden dust cloud at the bucket, rising and spreading while shown.</summary>
    private static GameObject Dust(Scene scene, string name, Transform bucket, Vector3 at)
    {
        var go = scene.CreateObject(name, bucket);
        go.Transform.LocalPosition = at;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Use(ParticleKind.Dust);
        emitter.Rate = 40f;
        emitter.SpreadDegrees = 70f;
        go.SetActive(false);
        return go;
    }
}
