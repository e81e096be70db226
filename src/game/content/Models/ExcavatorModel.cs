namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A tracked excavator, ground at y 0, facing +Z: "Tracks" (the undercarriage), "Cab" (the turning house, its
/// origin on the slewing ring, turning about its local Y), and under it the chain "Boom" → "Dipper" → "Bucket",
/// each child's origin at its hinge and each hinge on its local X, so turning a part's local X rotation swings it and
/// everything it carries. The arm's parts are drawn tilted inside their own frames, so that at rest the local
/// angles sit inside the arm joints' working ranges (boom 341°..29°, dipper 291°..29°, bucket 301°..69°): a joint's
/// angle is then its travel, and the start pose can move both ways.
/// </summary>
public static class ExcavatorModel
{
    private static readonly Color Paint = Color.FromHex(0xF2B705);
    private static readonly Color Dark = Color.FromHex(0x2A2A2A);
    private static readonly Color Steel = Color.FromHex(0x6E747A);
    private static readonly Color Glass = Color.FromHex(0x8DB7CC);
    private static readonly Lazy<Mesh[]> Parts = new(Make);

    /// <summary>Lengths of the boom and the dipper between their joints, m.</summary>
    public const float BoomLength = 3.4f, DipperLength = 2.2f;

    /// <summary>Start pose of each arm joint, local X degrees, inside its working range.</summary>
    public const float BoomStart = 10f, DipperStart = 0f, BucketStart = 60f;

    /// <summary>How the parts are drawn in their own frames at a local angle of 0: the boom rises 30° above the
    /// cab's forward line, the dipper hangs 70° below the boom and the bucket's teeth point 91° below the dipper's
    /// frame, so that the working ranges give a low reach to the ground, a high lift over a truck bed and a bucket that
    /// curls in toward the cab (growing angle) and tips out away from it (falling angle).</summary>
    private const float BoomTilt = 30f, DipperTilt = -70f, BucketTilt = -91f;

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var p = Parts.Value;
        var root = scene.CreateObject("Excavator", parent);
        ModelKit.Attach(scene, root.Transform, "Tracks", p[0]);
        var cab = ModelKit.Attach(scene, root.Transform, "Cab", p[1], new Vector3(0f, 1.0f, 0f));
        var boom = ModelKit.Attach(scene, cab.Transform, "Boom", p[2], new Vector3(0.45f, 0.7f, 1.1f));
        boom.Transform.LocalEulerAngles = new Vector3(BoomStart, 0f, 0f);
        var dipper = ModelKit.Attach(scene, boom.Transform, "Dipper", p[3], Along(BoomTilt, BoomLength));
        dipper.Transform.LocalEulerAngles = new Vector3(DipperStart, 0f, 0f);
        var bucket = ModelKit.Attach(scene, dipper.Transform, "Bucket", p[4], Along(DipperTilt, DipperLength));
        bucket.Transform.LocalEulerAngles = new Vector3(BucketStart, 0f, 0f);
        return root;
    }

    /// <summary>
    /// The bucket's own modelling frame inside the bucket joint: teeth along +Z, mouth toward −Y. Whatever rides in
    /// the bucket (its load, its trigger) is placed through it.
    /// </summary>
    public static Matrix4x4 BucketFrame => Tilt(BucketTilt);

    /// <summary>The middle of the bucket's bowl, in the bucket joint's local space.</summary>
    public static Vector3 BucketCentre => Vector3.Transform(new Vector3(0f, 0.12f, 0.4f), BucketFrame);

    /// <summary>The point <paramref name="length"/> m from a hinge along a direction raised <paramref name="tilt"/>° above local +Z.</summary>
    public static Vector3 Along(float tilt, float length)
    {
        var a = tilt * MathF.PI / 180f;
        return new Vector3(0f, MathF.Sin(a) * length, MathF.Cos(a) * length);
    }

    /// <summary>Turns a kit so that parts modelled along +Z come out raised <paramref name="tilt"/>° above it.</summary>
    private static Matrix4x4 Tilt(float tilt) => Matrix4x4.CreateRotationX(-tilt * MathF.PI / 180f);

    private static Mesh[] Make()
    {
        var t = new ModelKit();
        foreach (var side in new[] { -1f, 1f })
        {
            t.Box(new Vector3(side * 1.1f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 3.6f), Dark);
            for (var i = 0; i < 4; i++)
            {
                t.Cylinder(new Vector3(side * 1.1f, 0.35f, -1.2f + (i * 0.8f)), 0.26f, 0.64f, Axis.X, Steel);
            }
            for (var i = 0; i < 12; i++)
            {
                t.Box(new Vector3(side * 1.1f, 0.82f, -1.65f + (i * 0.3f)), new Vector3(0.62f, 0.06f, 0.12f), Color.FromHex(0x1A1A1A));
            }
        }
        t.Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.8f, 0.4f, 2.2f), Dark);
        t.Cylinder(new Vector3(0f, 0.95f, 0f), 0.8f, 0.1f, Axis.Y, Steel);

        var c = new ModelKit();
        c.Box(new Vector3(0f, 0.45f, -0.3f), new Vector3(2.4f, 0.9f, 2.8f), Paint);
        c.Box(new Vector3(0f, 0.55f, -1.75f), new Vector3(2.4f, 1.1f, 0.5f), Dark);
        c.Box(new Vector3(-0.55f, 1.55f, 0.4f), new Vector3(1.0f, 1.3f, 1.2f), Paint);
        c.Box(new Vector3(-0.55f, 1.65f, 1.01f), new Vector3(0.9f, 1.0f, 0.03f), Glass);
        c.Box(new Vector3(-1.06f, 1.65f, 0.4f), new Vector3(0.03f, 1.0f, 1.0f), Glass);
        c.Cylinder(new Vector3(0.8f, 1.3f, -1.2f), 0.07f, 0.9f, Axis.Y, Dark);

        var boom = new ModelKit { Frame = Tilt(BoomTilt) };
        boom.Box(new Vector3(0f, 0f, BoomLength / 2f), new Vector3(0.35f, 0.45f, BoomLength), Paint);
        boom.Cylinder(Vector3.Zero, 0.2f, 0.5f, Axis.X, Steel);
        boom.Cylinder(new Vector3(0f, 0f, BoomLength), 0.17f, 0.45f, Axis.X, Steel);
        boom.Cylinder(new Vector3(0f, -0.35f, BoomLength * 0.45f), 0.08f, BoomLength * 0.6f, Axis.Z, Steel);

        var dipper = new ModelKit { Frame = Tilt(DipperTilt) };
        dipper.Box(new Vector3(0f, 0f, DipperLength / 2f), new Vector3(0.3f, 0.35f, DipperLength), Paint);
        dipper.Cylinder(Vector3.Zero, 0.18f, 0.45f, Axis.X, Steel);
        dipper.Cylinder(new Vector3(0f, 0.3f, DipperLength * 0.45f), 0.06f, DipperLength * 0.7f, Axis.Z, Steel);

        // The bucket modelled with its teeth along +Z and its mouth opening toward -Y; the bowl's back is on +Y.
        var bucket = new ModelKit { Frame = Tilt(BucketTilt) };
        bucket.Cylinder(Vector3.Zero, 0.12f, 0.8f, Axis.X, Steel);
        bucket.Box(new Vector3(0f, 0.3f, 0.35f), new Vector3(0.9f, 0.08f, 0.8f), Dark);
        bucket.Box(new Vector3(0f, 0.05f, 0.05f), new Vector3(0.9f, 0.55f, 0.08f), Dark);
        bucket.Box(new Vector3(-0.44f, 0.12f, 0.38f), new Vector3(0.04f, 0.42f, 0.72f), Dark);
        bucket.Box(new Vector3(0.44f, 0.12f, 0.38f), new Vector3(0.04f, 0.42f, 0.72f), Dark);
        for (var i = 0; i < 5; i++)
        {
            bucket.Box(new Vector3(-0.36f + (i * 0.18f), 0.28f, 0.82f), new Vector3(0.07f, 0.06f, 0.16f), Steel);
        }
        return [t.Build("Excavator Tracks"), c.Build("Excavator Cab"), boom.Build("Excavator Boom"), dipper.Build("Excavator Dipper"), bucket.Build("Excavator Bucket")];
    }
}
