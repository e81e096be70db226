namespace Mudhaul.Game.Content.Models;

/// <summary>A post-and-rail fence run: posts every <see cref="PostSpacing"/> m and two rails, ground at y 0.</summary>
public static class FenceModel
{
    /// <summary>Distance between posts, m.</summary>
    public const float PostSpacing = 2.5f;

    /// <summary>Height of the posts, m.</summary>
    public const float Height = 1.1f;

    private static readonly Color Wood = Color.FromHex(0x7A5533);
    private static readonly Color Rail = Color.FromHex(0xE8E2D2);

    /// <summary>Adds a fence from <paramref name="from"/> to <paramref name="to"/> (on the ground, kit space) to <paramref name="kit"/>.</summary>
    public static void AddTo(ModelKit kit, Vector3 from, Vector3 to)
    {
        var run = to - from;
        var length = run.Length();
        if (length < 0.01f)
        {
            return;
        }
        var dir = run / length;
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        var posts = Math.Max(1, (int)MathF.Round(length / PostSpacing));
        for (var i = 0; i <= posts; i++)
        {
            kit.Box(from + (run * (i / (float)posts)) + new Vector3(0f, Height / 2f, 0f), new Vector3(0.14f, Height, 0.14f), Wood, new Vector3(0f, yaw, 0f));
        }
        var mid = (from + to) / 2f;
        kit.Box(mid + new Vector3(0f, Height * 0.85f, 0f), new Vector3(0.06f, 0.14f, length), Rail, new Vector3(0f, yaw, 0f));
        kit.Box(mid + new Vector3(0f, Height * 0.45f, 0f), new Vector3(0.06f, 0.14f, length), Rail, new Vector3(0f, yaw, 0f));
    }
}
