namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A stack of bricks on a wooden pallet, ground at y 0, centred on its object: the load of the brick-loading
/// missions. One draw call.
/// </summary>
public static class BricksModel
{
    private static readonly Color Wood = Color.FromHex(0xA07A4A);
    private static readonly Color WoodDark = Color.FromHex(0x7A5A34);
    private static readonly Color Brick = Color.FromHex(0xA8442E);
    private static readonly Color BrickDark = Color.FromHex(0x8A3422);
    private static readonly Lazy<Mesh> Stack = new(Make);

    /// <summary>The pallet's footprint (x, z) and the stack's full height, m.</summary>
    public static readonly Vector3 Size = new(1.2f, 1.05f, 1.0f);

    public static GameObject Build(Scene scene, Transform? parent, string name = "Bricks") =>
        ModelKit.Attach(scene, parent, name, Stack.Value);

    private static Mesh Make()
    {
        var k = new ModelKit();
        // The pallet: three runners under a deck of slats.
        for (var i = -1; i <= 1; i++)
        {
            k.Box(new Vector3(i * 0.5f, 0.05f, 0f), new Vector3(0.1f, 0.1f, 1.0f), WoodDark);
        }
        for (var i = 0; i < 5; i++)
        {
            k.Box(new Vector3(0f, 0.125f, -0.42f + (i * 0.21f)), new Vector3(1.2f, 0.05f, 0.15f), Wood);
        }
        // Bricks 0.24 × 0.07 × 0.115 m with a finger's gap, courses laid crosswise in turn like a builder's stack.
        const float h = 0.075f;
        for (var course = 0; course < 12; course++)
        {
            var y = 0.15f + (course * h) + (h / 2f);
            var across = course % 2 == 0;
            for (var a = 0; a < 4; a++)
            {
                for (var b = 0; b < 8; b++)
                {
                    var colour = ((course + a + b) % 3) == 0 ? BrickDark : Brick;
                    var along = -0.42f + (b * 0.12f);
                    var side = -0.375f + (a * 0.25f);
                    if (across)
                    {
                        k.Box(new Vector3(along * 1.2f, y, side), new Vector3(0.115f, 0.07f, 0.24f), colour);
                    }
                    else
                    {
                        k.Box(new Vector3(side * 1.2f, y, along), new Vector3(0.24f, 0.07f, 0.115f), colour);
                    }
                }
            }
        }
        return k.Build("Bricks On Pallet");
    }
}
