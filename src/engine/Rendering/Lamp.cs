namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A light on an object: a spot along its +Z (a headlamp) or, with <see cref="SpotAngle"/> 0, a round lamp. It
/// adds to the lit shader's sun and ambient, scaled by the scene's <see cref="Lighting.LampScale"/> (0 by day, so
/// lamps cost nothing until dusk). The window lights each view with the lamps nearest its camera, at most
/// <see cref="Lighting.MaxLamps"/>. Main thread; joins the scene's lamps while enabled on an active object.
/// </summary>
public sealed class Lamp : Component, IRegistered
{
    /// <summary>Colour and strength of the light at the lamp.</summary>
    public Color Color { get; set; } = new(1f, 0.94f, 0.8f);

    /// <summary>Factor on <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 1.6f;

    /// <summary>Distance at which the light has faded to nothing, m.</summary>
    public float Range
    {
        get;
        set => field = value > 0.01f ? value : 0.01f;
    } = 30f;

    /// <summary>Full angle of the beam, degrees (the edge softens over its outer fifth); 0 or 180 and more: all round.</summary>
    public float SpotAngle { get; set; } = 55f;

    /// <summary>Index in the scene's lamp list; -1 when not in it.</summary>
    internal int RegistryIndex { get; set; } = -1;

    int IRegistered.RegistryIndex
    {
        get => RegistryIndex;
        set => RegistryIndex = value;
    }

    protected override void OnEnabled() => Scene.GetSystem<SceneRendering>().Register(this);

    protected override void OnDisabled() => Scene.FindSystem<SceneRendering>()?.Unregister(this);
}
