namespace Mudhaul.Game.Content.Missions;

public sealed partial record MissionWeather
{
    /// <summary>The lit lens of a lamp: drawn in its own colour whatever the light, so lamps read as on at night.</summary>
    private static readonly Material LensGlow = new(Color.FromHex(0xFFF4D0), lit: false);

    /// <summary>
    /// Two headlamps on <paramref name="vehicle"/>, at <paramref name="left"/> and <paramref name="right"/> in its own
    /// space (the front of its model's lamp lenses), aimed along its +Z and a little down: each a <see cref="Lamp"/>
    /// with a glowing lens. They light the way as far as the scene's <see cref="Lighting.LampScale"/> lets them.
    /// </summary>
    public static Lamp[] FitHeadlamps(Scene scene, GameObject vehicle, Vector3 left, Vector3 right, float range = 32f)
    {
        return [Headlamp(scene, vehicle, "Headlamp L", left, range), Headlamp(scene, vehicle, "Headlamp R", right, range)];
    }

    private static Lamp Headlamp(Scene scene, GameObject vehicle, string name, Vector3 at, float range)
    {
        var go = scene.CreateObject(name, vehicle.Transform);
        go.Layer = vehicle.Layer;
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(7f, 0f, 0f);
        var lamp = go.AddComponent<Lamp>();
        lamp.Range = range;
        lamp.SpotAngle = 60f;
        lamp.Intensity = 1.5f;
        var lens = scene.CreateObject(name + " Lens", go.Transform);
        lens.Layer = vehicle.Layer;
        lens.Transform.LocalPosition = new Vector3(0f, 0f, 0.015f);
        lens.Transform.LocalScale = new Vector3(0.26f, 0.14f, 0.02f);
        var mr = lens.AddComponent<MeshRenderer>();
        mr.Mesh = Meshes.Cube;
        mr.Material = LensGlow;
        return lamp;
    }
}
