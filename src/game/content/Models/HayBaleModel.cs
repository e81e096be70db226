namespace Mudhaul.Game.Content.Models;

/// <summary>Hay bales, round (lying on their side) and square, ground at y 0.</summary>
public static class HayBaleModel
{
    private static readonly Color Straw = Color.FromHex(0xD9B95B);
    private static readonly Color StrawDark = Color.FromHex(0xB8953F);
    private static readonly Color Twine = Color.FromHex(0x8C6A2E);

    /// <summary>A round bale 1.4 m across, its axis turned <paramref name="yaw"/> degrees from X.</summary>
    public static void AddRound(ModelKit kit, Vector3 at, float yaw)
    {
        var frame = kit.Frame;
        kit.Frame = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at) * frame;
        kit.Cylinder(new Vector3(0f, 0.7f, 0f), 0.7f, 1.2f, Axis.X, Straw);
        kit.Cylinder(new Vector3(0f, 0.7f, 0f), 0.45f, 1.22f, Axis.X, StrawDark);
        kit.Frame = frame;
    }

    /// <summary>A square bale 1.2 × 0.5 × 0.6 m, turned <paramref name="yaw"/> degrees; <paramref name="lift"/> stacks it.</summary>
    public static void AddSquare(ModelKit kit, Vector3 at, float yaw, float lift = 0f)
    {
        var c = at + new Vector3(0f, 0.25f + lift, 0f);
        kit.Box(c, new Vector3(0.6f, 0.5f, 1.2f), Straw, new Vector3(0f, yaw, 0f));
        var frame = kit.Frame;
        kit.Frame = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(c) * frame;
        kit.Box(new Vector3(0f, 0f, -0.3f), new Vector3(0.62f, 0.52f, 0.05f), Twine);
        kit.Box(new Vector3(0f, 0f, 0.3f), new Vector3(0.62f, 0.52f, 0.05f), Twine);
        kit.Frame = frame;
    }
}
