/*
 * Appends one tree's shapes to a kit the caller owns and later builds, so many trees can share a
 * mesh. Each size is a fraction of the height, which keeps the proportions at any scale.
 */
namespace Mudhaul.Game.Content.Models;

/// <summary>Low-poly trees, ground at y 0: a broad leafy one and a tall conifer, chosen by <c>variant</c>.</summary>
public static class TreeModel
{
    private static readonly Color Bark = Color.FromHex(0x5C4030);
    private static readonly Color[] Leaves = [Color.FromHex(0x3F7A32), Color.FromHex(0x4E8A3A), Color.FromHex(0x356B2C), Color.FromHex(0x2E5E34)];

    /// <summary>A tree <paramref name="height"/> m tall at <paramref name="at"/>.</summary>
    public static void AddTo(ModelKit kit, Vector3 at, float height, int variant)
    {
        // Four colours against two shapes: even variants use entries 0 and 2, odd ones 1 and 3.
        // Abs keeps the index in range, so -3 picks entry 3.
        var leaf = Leaves[Math.Abs(variant) % Leaves.Length];
        if (variant % 2 == 0)
        {
            // The offset is half the trunk's length, which puts its foot at the given point.
            kit.Post(at + new Vector3(0f, height * 0.25f, 0f), height * 0.05f, height * 0.5f, Bark);
            kit.Sphere(at + new Vector3(0f, height * 0.62f, 0f), new Vector3(height * 0.62f, height * 0.55f, height * 0.62f), leaf);
            kit.Sphere(at + new Vector3(height * 0.16f, height * 0.8f, -height * 0.08f), new Vector3(height * 0.42f), leaf * 1.1f);
        }
        else
        {
            kit.Post(at + new Vector3(0f, height * 0.12f, 0f), height * 0.04f, height * 0.24f, Bark);
            kit.Cone(at + new Vector3(0f, height * 0.45f, 0f), height * 0.26f, height * 0.5f, leaf * 0.85f);
            kit.Cone(at + new Vector3(0f, height * 0.7f, 0f), height * 0.19f, height * 0.45f, leaf * 0.85f);
        }
    }
}
