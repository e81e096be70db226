namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// The weather and time of day of a mission level, as a level's table row names it (<see cref="ClearDay"/>,
/// <see cref="Dusk"/>, <see cref="RainyNight"/>, ...). <see cref="Apply"/> sets a built scene's sky, sun and ambient
/// light, the lamps' strength, the wet ground, every world camera's fog, and for rain a rain emitter that follows
/// the view. Vehicles get their lamps from <see cref="FitHeadlamps"/>. Build time only.
/// </summary>
/// <param name="Kind">Clear, overcast or rain.</param>
/// <param name="Time">Day, dusk or night.</param>
/// <param name="Fog">Fog density, 0 (a view of some 250 m) to 1 (some 50 m); rain thickens it to at least 0.3.</param>
public sealed partial record MissionWeather(MissionWeatherKind Kind, MissionWeatherTime Time, float Fog = 0f)
{
    public static readonly MissionWeather ClearDay = new(MissionWeatherKind.Clear, MissionWeatherTime.Day);

    public static readonly MissionWeather Overcast = new(MissionWeatherKind.Overcast, MissionWeatherTime.Day, 0.15f);

    public static readonly MissionWeather Misty = new(MissionWeatherKind.Overcast, MissionWeatherTime.Day, 0.7f);

    public static readonly MissionWeather RainyDay = new(MissionWeatherKind.Rain, MissionWeatherTime.Day, 0.3f);

    public static readonly MissionWeather Dusk = new(MissionWeatherKind.Clear, MissionWeatherTime.Dusk, 0.1f);

    public static readonly MissionWeather RainyDusk = new(MissionWeatherKind.Rain, MissionWeatherTime.Dusk, 0.35f);

    public static readonly MissionWeather Night = new(MissionWeatherKind.Clear, MissionWeatherTime.Night, 0.1f);

    public static readonly MissionWeather RainyNight = new(MissionWeatherKind.Rain, MissionWeatherTime.Night, 0.35f);

    /// <summary>Name of the rain object <see cref="Apply"/> adds.</summary>
    public const string RainName = "Rain";

    /// <summary>Fog start and end, m, at density 0 and at density 1.</summary>
    private static readonly Vector2 ClearFog = new(80f, 260f), ThickFog = new(6f, 55f);

    /// <summary>The fog density the cameras get: the row's, or rain's at the least.</summary>
    public float FogDensity => Math.Clamp(Kind == MissionWeatherKind.Rain ? MathF.Max(Fog, 0.3f) : Fog, 0f, 1f);

    /// <summary>The factor on every lamp: off by day (dimly on in rain), on at dusk, full at night.</summary>
    public float LampScale => Time switch
    {
        MissionWeatherTime.Night => 1f,
        MissionWeatherTime.Dusk => 0.75f,
        _ => Kind == MissionWeatherKind.Rain ? 0.35f : 0f,
    };

    /// <summary>How wet the ground looks, 0 to 1.</summary>
    public float Wetness => Kind == MissionWeatherKind.Rain ? 0.85f : 0f;

    /// <summary>The fog's start and end distance, m.</summary>
    public Vector2 FogRange => Vector2.Lerp(ClearFog, ThickFog, FogDensity);

    /// <summary>
    /// Sets the sky, the light, the cameras' fog and (in rain) the rain on <paramref name="scene"/>. Call it after the
    /// scene's cameras are built; cameras that do not clear to the sky (a HUD) keep their own settings. Returns the
    /// rain object (named <see cref="RainName"/>) in rain, else null.
    /// </summary>
    public GameObject? Apply(Scene scene)
    {
        var look = Look();
        scene.Sky.Top = look.Top;
        scene.Sky.Horizon = look.Horizon;
        scene.Sky.Bottom = look.Bottom;
        var light = SceneRendering.LightOf(scene);
        light.SunDirection = look.Sun;
        light.SunColor = look.SunColor;
        light.Ambient = look.Ambient;
        light.LampScale = LampScale;
        light.Wetness = Wetness;
        var range = FogRange;
        foreach (var root in scene.Roots)
        {
            foreach (var camera in root.GetComponentsInChildren<Camera>(includeInactive: true))
            {
                if (camera.Clear != CameraClear.Sky)
                {
                    continue;
                }
                camera.FogColor = look.Fog;
                camera.FogStart = range.X;
                camera.FogEnd = range.Y;
            }
        }
        if (Kind == MissionWeatherKind.Rain)
        {
            return AddRain(scene);
        }
        // A scene whose weather changes at run time keeps its rain object, put away while it is dry.
        scene.FindIncludingInactive(RainName)?.SetActive(false);
        return null;
    }

    private static GameObject AddRain(Scene scene)
    {
        var rain = scene.FindIncludingInactive(RainName) ?? scene.CreateObject(RainName);
        rain.SetActive(true);
        // +Z straight down: the drops fall along the emitter's axis, born across its local X and Y.
        rain.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var emitter = rain.GetComponent<ParticleEmitter>() ?? rain.AddComponent<ParticleEmitter>();
        emitter.Use(ParticleKind.Rain);
        emitter.SpawnExtents = new Vector3(MissionWeatherRain.HalfWidth, MissionWeatherRain.HalfWidth, 0.5f);
        if (rain.GetComponent<MissionWeatherRain>() == null)
        {
            rain.AddComponent<MissionWeatherRain>();
        }
        return rain;
    }
}
