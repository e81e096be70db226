namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A plank bridge over a ditch or stream, along Z, centred on the origin: a deck at <see cref="DeckHeight"/> on
/// two stone piers, short ramps down to the ground at each end, and rails along both sides. <see cref="Length"/>
/// long (deck and ramps), <see cref="Width"/> between the rails.
/// </summary>
public static class BridgeModel
{
    private static readonly Color Plank = Color.FromHex(0x7D5834);
    private static readonly Color PlankDark = Color.FromHex(0x684827);
    private static readonly Color Stone = Color.FromHex(0x8A867C);
    private static readonly Color Rail = Color.FromHex(0x5A3F26);
    private static readonly Lazy<Mesh> Mesh1 = new(Make);

    /// <summary>Deck width, m; whole length, m; height of the deck's top, m; run of each end ramp, m.</summary>
    public const float Width = 4.2f;

    public const float Length = 20f;

    public const float DeckHeight = 0.8f;

    public const float RampRun = 4f;

    /// <summary>A bridge named "Bridge" under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent) => ModelKit.Attach(scene, parent, "Bridge", Mesh1.Value);

    private static Mesh Make()
    {
        var k = new ModelKit();
        var deck = Length - (2f * RampRun);
        const float PlankRun = 0.5f;
        var planks = (int)(deck / PlankRun);
        for (var i = 0; i < planks; i++)
        {
            var z = -(deck / 2f) + (PlankRun * (i + 0.5f));
            k.Box(new Vector3(0f, DeckHeight - 0.06f, z), new Vector3(Width, 0.12f, PlankRun - 0.04f), i % 3 == 0 ? PlankDark : Plank);
        }
        var slope = MathF.Sqrt((RampRun * RampRun) + (DeckHeight * DeckHeight));
        var angle = MathF.Atan2(DeckHeight, RampRun) * 180f / MathF.PI;
        foreach (var end in new[] { -1f, 1f })
        {
            var c = new Vector3(0f, DeckHeight / 2f, end * ((deck / 2f) + (RampRun / 2f)));
            // The ramp falls away from the deck at each end.
            k.Box(c, new Vector3(Width, 0.12f, slope), Plank, new Vector3(end * angle, 0f, 0f));
            k.Box(new Vector3(0f, (DeckHeight - 0.12f) / 2f, end * ((deck / 2f) - 0.6f)), new Vector3(Width + 0.6f, DeckHeight - 0.12f, 1f), Stone);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((Width / 2f) + 0.05f);
            k.Box(new Vector3(x, DeckHeight - 0.2f, 0f), new Vector3(0.2f, 0.3f, deck), Rail);
            k.Box(new Vector3(x, DeckHeight + 0.95f, 0f), new Vector3(0.1f, 0.1f, deck), Rail);
            k.Box(new Vector3(x, DeckHeight + 0.5f, 0f), new Vector3(0.06f, 0.08f, deck), Rail);
            var posts = (int)(deck / 2f);
            for (var i = 0; i <= posts; i++)
            {
                var z = -(deck / 2f) + (deck * i / posts);
                k.Box(new Vector3(x, DeckHeight + 0.5f, z), new Vector3(0.14f, 1f, 0.14f), Rail);
            }
        }
        return k.Build("Bridge");
    }
}
