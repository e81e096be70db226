namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A pickup-style traffic car, ground at y 0, nose toward +Z: "Body" (cab, open bed, bull bar, lamps) and wheels
/// "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" centred on their axles, so a spin about local X turns them.
/// </summary>
public static class TrafficCarModel
{
    private static readonly Color Glass = Color.FromHex(0x6F95A8);
    private static readonly Color Dark = Color.FromHex(0x2A2A2A);
    private static readonly Color Chrome = Color.FromHex(0xC4C9CE);
    private static readonly Color Lamp = Color.FromHex(0xFFF3C4);
    private static readonly Color Tail = Color.FromHex(0xC8281E);
    private static readonly Dictionary<uint, Mesh> Bodies = [];

    /// <summary>Wheel radius, m.</summary>
    public const float WheelRadius = 0.38f;

    /// <summary>Size of the body without its mirrors (width, height, length), m; a collider of this size sits at <see cref="BodyCentre"/>.</summary>
    public static readonly Vector3 BodySize = new(1.9f, 1.75f, 4.8f);

    public static readonly Vector3 BodyCentre = new(0f, 0.875f, 0f);

    /// <summary>The two headlamps' lenses in the model's space (left, right).</summary>
    public static readonly Vector3 LampLeft = new(-0.66f, 0.92f, 2.36f);

    public static readonly Vector3 LampRight = new(0.66f, 0.92f, 2.36f);

    /// <summary>Paints the traffic comes in, picked by a level's own index so a row of cars is not all one colour.</summary>
    public static readonly Color[] Paints =
    [
        Color.FromHex(0xC23B2E), Color.FromHex(0xE8E4DA), Color.FromHex(0x2F5D8C), Color.FromHex(0x3E6B3A), Color.FromHex(0xD99A2B),
    ];

    /// <summary>A car painted <paramref name="paint"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent, Color paint)
    {
        var root = scene.CreateObject("Traffic Car", parent);
        ModelKit.Attach(scene, root.Transform, "Body", BodyOf(paint));
        var wheel = WheelMeshes.Get(WheelRadius, 0.28f, 10, Chrome);
        ModelKit.Attach(scene, root.Transform, "Wheel FL", wheel, new Vector3(-0.82f, WheelRadius, 1.45f));
        ModelKit.Attach(scene, root.Transform, "Wheel FR", wheel, new Vector3(0.82f, WheelRadius, 1.45f));
        ModelKit.Attach(scene, root.Transform, "Wheel RL", wheel, new Vector3(-0.82f, WheelRadius, -1.4f));
        ModelKit.Attach(scene, root.Transform, "Wheel RR", wheel, new Vector3(0.82f, WheelRadius, -1.4f));
        return root;
    }

    private static Mesh BodyOf(Color paint)
    {
        var key = ((uint)paint.R8 << 16) | ((uint)paint.G8 << 8) | paint.B8;
        lock (Bodies)
        {
            if (!Bodies.TryGetValue(key, out var made))
            {
                made = Make(paint);
                Bodies[key] = made;
            }
            return made;
        }
    }

    private static Mesh Make(Color paint)
    {
        var k = new ModelKit();
        // Frame, bonnet, cab and the open bed behind it.
        k.Box(new Vector3(0f, 0.55f, 0f), new Vector3(0.95f, 0.22f, 4.4f), Dark);
        k.Box(new Vector3(0f, 0.85f, 1.55f), new Vector3(1.8f, 0.5f, 1.5f), paint);
        k.Box(new Vector3(0f, 1.22f, 0.3f), new Vector3(1.8f, 0.95f, 1.3f), paint);
        k.Box(new Vector3(0f, 1.72f, 0.25f), new Vector3(1.7f, 0.06f, 1.15f), paint * 0.85f);
        k.Box(new Vector3(0f, 1.33f, 0.98f), new Vector3(1.62f, 0.58f, 0.03f), Glass, new Vector3(-22f, 0f, 0f));
        k.Box(new Vector3(0f, 1.38f, -0.36f), new Vector3(1.5f, 0.42f, 0.03f), Glass);
        k.Box(new Vector3(0f, 0.72f, -1.4f), new Vector3(1.8f, 0.12f, 2.0f), paint * 0.7f);
        k.Box(new Vector3(0f, 1.0f, -2.37f), new Vector3(1.8f, 0.45f, 0.06f), paint);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box(new Vector3(side * 0.88f, 1.0f, -1.4f), new Vector3(0.06f, 0.45f, 2.0f), paint);
            k.Box(new Vector3(side * 0.91f, 1.38f, 0.3f), new Vector3(0.03f, 0.45f, 1.05f), Glass);
            k.Box(new Vector3(side * 0.66f, 0.92f, 2.32f), new Vector3(0.3f, 0.16f, 0.04f), Lamp);
            k.Box(new Vector3(side * 0.75f, 1.0f, -2.41f), new Vector3(0.18f, 0.2f, 0.03f), Tail);
            k.Box(new Vector3(side * 0.9f, 0.9f, 1.45f), new Vector3(0.16f, 0.1f, 0.95f), Dark);
            k.Box(new Vector3(side * 0.9f, 0.9f, -1.4f), new Vector3(0.16f, 0.1f, 0.95f), Dark);
            k.Box(new Vector3(side * 0.97f, 1.3f, 0.95f), new Vector3(0.12f, 0.12f, 0.05f), Dark);
        }
        // Bull bar and grille.
        k.Box(new Vector3(0f, 0.62f, 2.42f), new Vector3(1.9f, 0.14f, 0.12f), Chrome);
        k.Box(new Vector3(0f, 0.9f, 2.31f), new Vector3(0.9f, 0.22f, 0.03f), Dark);
        k.Box(new Vector3(0f, 0.55f, -2.42f), new Vector3(1.85f, 0.14f, 0.12f), Dark);
        return k.Build("Traffic Car Body");
    }
}
