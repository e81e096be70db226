namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A black-and-white cow, ground at y 0, facing +Z: "Body" (trunk, head, horns, udder, tail) and four legs "Leg FL",
/// "Leg FR", "Leg RL", "Leg RR" hung from their hips (a turn about local X swings one).
/// </summary>
public static class CowModel
{
    private static readonly Color Hide = Color.FromHex(0xF1EEE6);
    private static readonly Color Patch = Color.FromHex(0x24211F);
    private static readonly Color Muzzle = Color.FromHex(0xD9A8A0);
    private static readonly Color Horn = Color.FromHex(0xD8CDB0);
    private static readonly Lazy<(Mesh Body, Mesh Leg)> Meshes2 = new(Make);

    /// <summary>Height of the hips above the ground, m (the legs hang from there).</summary>
    public const float HipHeight = 0.75f;

    /// <summary>Outside size of the cow (width, height, length), m, for a collider centred at half its height.</summary>
    public static readonly Vector3 Size = new(0.8f, 1.45f, 2.2f);

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Cow", parent);
        ModelKit.Attach(scene, root.Transform, "Body", Meshes2.Value.Body);
        var leg = Meshes2.Value.Leg;
        ModelKit.Attach(scene, root.Transform, "Leg FL", leg, new Vector3(-0.22f, HipHeight, 0.6f));
        ModelKit.Attach(scene, root.Transform, "Leg FR", leg, new Vector3(0.22f, HipHeight, 0.6f));
        ModelKit.Attach(scene, root.Transform, "Leg RL", leg, new Vector3(-0.22f, HipHeight, -0.6f));
        ModelKit.Attach(scene, root.Transform, "Leg RR", leg, new Vector3(0.22f, HipHeight, -0.6f));
        return root;
    }

    private static (Mesh, Mesh) Make()
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 1.05f, 0f), new Vector3(0.72f, 0.62f, 1.6f), Hide);
        // Patches sit a hair proud of the hide.
        k.Box(new Vector3(0.2f, 1.18f, 0.25f), new Vector3(0.34f, 0.4f, 0.5f), Patch);
        k.Box(new Vector3(-0.22f, 1.1f, -0.35f), new Vector3(0.3f, 0.46f, 0.45f), Patch);
        k.Box(new Vector3(0f, 1.37f, -0.1f), new Vector3(0.5f, 0.02f, 0.4f), Patch);
        k.Box(new Vector3(0f, 1.25f, 0.98f), new Vector3(0.4f, 0.38f, 0.5f), Hide, new Vector3(20f, 0f, 0f));
        k.Box(new Vector3(0f, 1.1f, 1.26f), new Vector3(0.36f, 0.22f, 0.2f), Muzzle);
        k.Box(new Vector3(0f, 1.42f, 1.02f), new Vector3(0.42f, 0.06f, 0.14f), Patch);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box(new Vector3(side * 0.27f, 1.5f, 1.0f), new Vector3(0.14f, 0.05f, 0.05f), Horn, new Vector3(0f, 0f, side * -25f));
            k.Box(new Vector3(side * 0.25f, 1.36f, 0.92f), new Vector3(0.14f, 0.08f, 0.1f), Patch);
            k.Box(new Vector3(side * 0.1f, 1.29f, 1.2f), new Vector3(0.04f, 0.05f, 0.02f), Patch);
        }
        k.Sphere(new Vector3(0f, 0.72f, -0.4f), new Vector3(0.3f, 0.2f, 0.3f), Muzzle);
        k.Box(new Vector3(0f, 0.95f, -0.84f), new Vector3(0.05f, 0.6f, 0.05f), Hide, new Vector3(-12f, 0f, 0f));
        k.Box(new Vector3(0f, 0.62f, -0.9f), new Vector3(0.1f, 0.14f, 0.08f), Patch);
        var body = k.Build("Cow Body");

        // A leg hangs from its hip at the origin: upper leg, hoof.
        var l = new ModelKit();
        l.Box(new Vector3(0f, -0.33f, 0f), new Vector3(0.15f, 0.66f, 0.15f), Hide);
        l.Box(new Vector3(0f, -0.7f, 0.01f), new Vector3(0.16f, 0.1f, 0.18f), Patch);
        return (body, l.Build("Cow Leg"));
    }
}
