namespace Mudhaul.Engine.Rendering;

/// <summary>Draws a <see cref="Mesh"/> with a <see cref="Rendering.Material"/> at its object's world transform.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Material DefaultMaterial = new(Color.FromHex(0xC8C8C8));

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = DefaultMaterial;

    public override RenderQueue Queue => Material.IsTransparent ? RenderQueue.Transparent : RenderQueue.Opaque;

    public override Vector3 WorldCentre =>
        Mesh == null ? Transform.Position : Transform.TransformPoint((Mesh.BoundsMin + Mesh.BoundsMax) * 0.5f);
}
