namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A crowd stand: stepped wooden tiers on a frame with a roof, facing +X in its own space (front edge at x 0,
/// running along Z, ground at y 0). It reports where spectators sit so a crowd can be seated on it.
/// </summary>
public static class StandModel
{
    /// <summary>Depth and rise of a tier, m.</summary>
    public const float TierDepth = 0.8f, TierRise = 0.45f;

    /// <summary>Distance between seats along a tier, m.</summary>
    public const float SeatSpacing = 0.7f;

    private static readonly Color Plank = Color.FromHex(0x9A7B55);
    private static readonly Color Frame = Color.FromHex(0x5E6670);
    private static readonly Color Roof = Color.FromHex(0xC23B32);
    private static readonly Color RoofStripe = Color.FromHex(0xF2EDE4);

    /// <summary>
    /// Adds a stand <paramref name="length"/> m long with <paramref name="tiers"/> tiers to <paramref name="kit"/>, in
    /// the kit's frame; returns the seats (kit space, where a seated spectator's feet go).
    /// </summary>
    public static List<Vector3> AddTo(ModelKit kit, float length, int tiers)
    {
        var seats = new List<Vector3>();
        for (var i = 0; i < tiers; i++)
        {
            var top = (i + 1) * TierRise;
            var x = -(i + 0.5f) * TierDepth;
            kit.Box(new Vector3(x, top - 0.05f, 0f), new Vector3(TierDepth, 0.1f, length), Plank);
            kit.Box(new Vector3(x + (TierDepth / 2f) - 0.03f, top / 2f, 0f), new Vector3(0.06f, top, length), i % 2 == 0 ? Plank * 0.85f : Plank * 0.75f);
            var count = (int)(length / SeatSpacing);
            for (var s = 0; s < count; s++)
            {
                seats.Add(Vector3.Transform(new Vector3(x + 0.1f, top, (-length / 2f) + ((s + 0.5f) * length / count)), kit.Frame));
            }
        }
        var back = -tiers * TierDepth;
        var height = (tiers * TierRise) + 2.4f;
        kit.Box(new Vector3(back - 0.05f, height / 2f, 0f), new Vector3(0.1f, height, length), Frame);
        foreach (var z in new[] { -length / 2f, length / 2f })
        {
            kit.Box(new Vector3(-0.1f, height / 2f, z), new Vector3(0.12f, height, 0.12f), Frame);
            kit.Box(new Vector3(back / 2f, (tiers * TierRise) / 2f, z), new Vector3(-back, tiers * TierRise, 0.1f), Frame);
        }
        // The roof slopes down toward the lane; a pale stripe along its front edge.
        kit.Box(new Vector3(back / 2f, height + 0.05f, 0f), new Vector3(-back + 0.8f, 0.1f, length + 0.4f), Roof, new Vector3(0f, 0f, -6f));
        kit.Box(new Vector3(0.35f, height - 0.02f, 0f), new Vector3(0.12f, 0.3f, length + 0.4f), RoofStripe);
        return seats;
    }
}
