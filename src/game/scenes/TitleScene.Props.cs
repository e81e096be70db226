namespace Mudhaul.Game.Scenes;

/// <summary>
/// Stand-in low-poly machines for the title's yard, each merged into one mesh from boxes and cylinders (one draw
/// call apiece). Units are metres; each model faces +Z with its wheels on y = 0.
/// </summary>
public static partial class TitleScene
{
    private static readonly Color Tyre = Color.FromHex(0x23211F);
    private static readonly Color Glass = Color.FromHex(0x3A4A58);
    private static readonly Color Steel = Color.FromHex(0x5A5C60);

    /// <summary>A farm tractor: big rear wheels, small front ones, a long hood and a glazed cab.</summary>
    internal static Mesh TractorModel()
    {
        var green = Color.FromHex(0x3E8E3A);
        return Meshes.Merge("Title Tractor",
            Box(new Vector3(1.1f, 0.8f, 2.2f), new Vector3(0f, 1.05f, 0.5f), green),
            Box(new Vector3(1.3f, 0.35f, 1.2f), new Vector3(0f, 1.0f, -0.6f), green),
            Box(new Vector3(1.2f, 1.1f, 1.1f), new Vector3(0f, 2.0f, -0.6f), Glass),
            Box(new Vector3(1.35f, 0.12f, 1.25f), new Vector3(0f, 2.6f, -0.6f), green),
            Cylinder(0.07f, 0.9f, new Vector3(0.35f, 1.9f, 1.2f), Steel, upright: true),
            Wheel(0.8f, 0.55f, new Vector3(-0.95f, 0.8f, -0.7f)),
            Wheel(0.8f, 0.55f, new Vector3(0.95f, 0.8f, -0.7f)),
            Wheel(0.45f, 0.35f, new Vector3(-0.75f, 0.45f, 1.3f)),
            Wheel(0.45f, 0.35f, new Vector3(0.75f, 0.45f, 1.3f)));
    }

    /// <summary>A dump truck: a cab up front, a tipper body behind, six wheels.</summary>
    internal static Mesh TruckModel()
    {
        var orange = Color.FromHex(0xD9731E);
        var grey = Color.FromHex(0x8A8F94);
        return Meshes.Merge("Title Truck",
            Box(new Vector3(2.1f, 0.35f, 6.0f), new Vector3(0f, 0.95f, 0f), Steel),
            Box(new Vector3(2.2f, 1.5f, 1.6f), new Vector3(0f, 1.9f, 2.1f), orange),
            Box(new Vector3(2.0f, 0.6f, 0.1f), new Vector3(0f, 2.25f, 2.92f), Glass),
            Box(new Vector3(2.3f, 1.3f, 3.6f), new Vector3(0f, 1.85f, -1.0f), grey),
            Box(new Vector3(2.1f, 0.2f, 3.4f), new Vector3(0f, 2.55f, -1.0f), Color.FromHex(0x6B4A2B)),
            Wheel(0.55f, 0.45f, new Vector3(-1.1f, 0.55f, 2.0f)),
            Wheel(0.55f, 0.45f, new Vector3(1.1f, 0.55f, 2.0f)),
            Wheel(0.55f, 0.45f, new Vector3(-1.1f, 0.55f, -0.6f)),
            Wheel(0.55f, 0.45f, new Vector3(1.1f, 0.55f, -0.6f)),
            Wheel(0.55f, 0.45f, new Vector3(-1.1f, 0.55f, -1.9f)),
            Wheel(0.55f, 0.45f, new Vector3(1.1f, 0.55f, -1.9f)));
    }

    /// <summary>A tracked excavator: two tracks, a turning body with its cab, the boom, the arm and the bucket.</summary>
    internal static Mesh ExcavatorModel()
    {
        var yellow = Color.FromHex(0xE8B923);
        var boom = Matrix4x4.CreateScale(0.45f, 0.45f, 3.2f) * Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0.5f, 2.6f, 1.9f);
        var arm = Matrix4x4.CreateScale(0.35f, 0.35f, 2.4f) * Matrix4x4.CreateRotationX(0.9f) * Matrix4x4.CreateTranslation(0.5f, 2.7f, 4.1f);
        var bucket = Matrix4x4.CreateScale(0.9f, 0.7f, 0.6f) * Matrix4x4.CreateRotationX(0.4f) * Matrix4x4.CreateTranslation(0.5f, 1.2f, 4.9f);
        return Meshes.Merge("Title Excavator",
            Box(new Vector3(0.7f, 0.8f, 3.6f), new Vector3(-1.05f, 0.4f, 0f), Tyre),
            Box(new Vector3(0.7f, 0.8f, 3.6f), new Vector3(1.05f, 0.4f, 0f), Tyre),
            Box(new Vector3(1.6f, 0.3f, 2.8f), new Vector3(0f, 0.85f, 0f), Steel),
            Box(new Vector3(2.4f, 0.9f, 2.8f), new Vector3(0f, 1.45f, -0.3f), yellow),
            Box(new Vector3(1.0f, 1.2f, 1.1f), new Vector3(-0.6f, 2.5f, 0.6f), Glass),
            Box(new Vector3(1.1f, 0.1f, 1.2f), new Vector3(-0.6f, 3.15f, 0.6f), yellow),
            (Meshes.Cube, boom, yellow),
            (Meshes.Cube, arm, yellow),
            (Meshes.Cube, bucket, Steel));
    }

    private static (Mesh, Matrix4x4, Color) Box(Vector3 size, Vector3 at, Color tint) =>
        (Meshes.Cube, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at), tint);

    /// <summary>A wheel: a cylinder lying across the machine (its axle along x).</summary>
    private static (Mesh, Matrix4x4, Color) Wheel(float radius, float width, Vector3 at) =>
        Cylinder(radius, width, at, Tyre, upright: false);

    private static (Mesh, Matrix4x4, Color) Cylinder(float radius, float length, Vector3 at, Color tint, bool upright)
    {
        var shape = Matrix4x4.CreateScale(radius * 2f, length, radius * 2f);
        var turn = upright ? Matrix4x4.Identity : Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        return (Meshes.UnitCylinder, shape * turn * Matrix4x4.CreateTranslation(at), tint);
    }
}
