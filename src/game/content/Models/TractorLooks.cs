namespace Mudhaul.Game.Content.Models;

/// <summary>
/// The tractors' looks: one per contest vehicle, in the contest table's order (dearer and stronger tractors grow
/// bigger rear wheels, cabs, stacks and weights), and the rivals' looks, darker and meaner, growing with the level.
/// </summary>
public static class TractorLooks
{
    /// <summary>By vehicle index ("CharacterId").</summary>
    public static IReadOnlyList<TractorLook> Vehicles { get; } =
    [
        new(Color.FromHex(0x5B8FC7), Color.FromHex(0xF1E6C8), Color.FromHex(0xF1E6C8), 0.92f, 0.70f, 0.42f, 0.42f, CabKind.RollBar),
        new(Color.FromHex(0xE2711D), Color.FromHex(0x2E2E2E), Color.FromHex(0xEDEDED), 0.97f, 0.76f, 0.46f, 0.45f, CabKind.Canopy),
        new(Color.FromHex(0xB3262B), Color.FromHex(0xE9E4D8), Color.FromHex(0xE9E4D8), 1.00f, 0.82f, 0.50f, 0.47f, CabKind.Cab),
        new(Color.FromHex(0x4A5560), Color.FromHex(0xF2B705), Color.FromHex(0xF2B705), 1.04f, 0.88f, 0.54f, 0.50f, CabKind.Cab, Stacks: 1, FrontWeights: true),
        new(Color.FromHex(0xF2C21B), Color.FromHex(0x1F1F1F), Color.FromHex(0x1F1F1F), 1.08f, 0.94f, 0.58f, 0.52f, CabKind.Cab, Stacks: 2, FrontWeights: true),
        new(Color.FromHex(0x3B2A5C), Color.FromHex(0xC9CED6), Color.FromHex(0xC9CED6), 1.12f, 0.98f, 0.44f, 0.56f, CabKind.Cab, Stacks: 2, DualRear: true, FrontWeights: true),
    ];

    /// <summary>Rival paints, taken in turn by opponent index.</summary>
    private static readonly (uint Body, uint Trim)[] RivalPaints =
    [
        (0x8A4B2A, 0x2B2B2B), (0x6B7A2E, 0x1E1E1E), (0x2F3A45, 0xD9381E), (0x7A1F2B, 0x1C1C1C),
        (0x3D3D3D, 0xE8A317), (0x5A3E2B, 0xC0C0C0),
    ];

    /// <summary>The rival's look for <paramref name="opponentIndex"/> (any index: later rivals stay the biggest).</summary>
    public static TractorLook Rival(int opponentIndex)
    {
        var i = Math.Max(0, opponentIndex);
        var t = Math.Min(1f, i / 11f);
        var (body, trim) = RivalPaints[i % RivalPaints.Length];
        return new TractorLook(
            Color.FromHex(body), Color.FromHex(trim), Color.FromHex(0x262626),
            0.95f + (0.17f * t), 0.74f + (0.24f * t), 0.46f + (0.1f * t), 0.44f + (0.12f * t),
            i < 2 ? CabKind.Canopy : CabKind.Cab,
            Stacks: i < 6 ? 1 : 2, DualRear: i >= 9, FrontWeights: i >= 4, Rival: true);
    }

    /// <summary>The vehicle look for <paramref name="vehicleIndex"/>, brought into range.</summary>
    public static TractorLook Vehicle(int vehicleIndex) => Vehicles[Math.Clamp(vehicleIndex, 0, Vehicles.Count - 1)];
}
