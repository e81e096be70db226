namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A roadside signal: a striped post with a three-lamp head facing +Z, ground at y 0. It marks where traffic takes its
/// next waypoint; the trigger that does it is the level's own (a box across the lane beside the post).
/// </summary>
public static class SignalPostModel
{
    private static readonly Color Post = Color.FromHex(0x3B3F44);
    private static readonly Color Stripe = Color.FromHex(0xE8E2D2);
    private static readonly Color Head = Color.FromHex(0x1E2124);
    private static readonly Lazy<Mesh> Mesh1 = new(Make);

    /// <summary>Height of the top of the head, m.</summary>
    public const float Height = 3.2f;

    /// <summary>A signal post named "Signal Post" under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent) =>
        ModelKit.Attach(scene, parent, "Signal Post", Mesh1.Value);

    private static Mesh Make()
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.5f, 0.16f, 0.5f), Post);
        k.Post(new Vector3(0f, 1.2f, 0f), 0.07f, 2.2f, Post);
        for (var i = 0; i < 3; i++)
        {
            k.Post(new Vector3(0f, 0.45f + (i * 0.6f), 0f), 0.075f, 0.25f, Stripe);
        }
        k.Box(new Vector3(0f, 2.65f, 0f), new Vector3(0.38f, 1.1f, 0.3f), Head);
        k.Box(new Vector3(0f, 3.22f, 0.02f), new Vector3(0.44f, 0.05f, 0.38f), Head);
        Color[] lamps = [Color.FromHex(0xE0342A), Color.FromHex(0xF2B51C), Color.FromHex(0x2FBF4A)];
        for (var i = 0; i < 3; i++)
        {
            var y = 3.0f - (i * 0.34f);
            k.Cylinder(new Vector3(0f, y, 0.16f), 0.11f, 0.04f, Axis.Z, lamps[i]);
            k.Box(new Vector3(0f, y + 0.12f, 0.21f), new Vector3(0.26f, 0.03f, 0.1f), Head);
        }
        return k.Build("Signal Post");
    }
}
