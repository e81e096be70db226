namespace Mudhaul.Game.Content.Models;

/// <summary>A flag on a white pole, ground at y 0; the cloth hangs toward +Z unless the kit's frame turns it.</summary>
public static class FlagModel
{
    /// <summary>Pole height, m.</summary>
    public const float Height = 4f;

    private static readonly Color Pole = Color.FromHex(0xEEEEEE);

    public static void AddTo(ModelKit kit, Vector3 at, Color cloth, float yaw = 0f)
    {
        kit.Post(at + new Vector3(0f, Height / 2f, 0f), 0.05f, Height, Pole);
        kit.Sphere(at + new Vector3(0f, Height + 0.05f, 0f), new Vector3(0.14f), Color.FromHex(0xE8C040));
        var frame = kit.Frame;
        kit.Frame = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at) * frame;
        // Two panels at a slight angle read as cloth in a breeze.
        kit.Box(new Vector3(0f, Height - 0.45f, 0.45f), new Vector3(0.03f, 0.8f, 0.9f), cloth, new Vector3(0f, 8f, 0f));
        kit.Box(new Vector3(0.1f, Height - 0.5f, 1.25f), new Vector3(0.03f, 0.7f, 0.75f), cloth * 0.9f, new Vector3(0f, -10f, 0f));
        kit.Frame = frame;
    }
}
