/*
 * Picks the fixed palette that Apply copies into a scene's sky, its light and the fog colour of
 * the cameras that clear to the sky. The choice rests on Kind and Time alone: the Fog density
 * plays no part, as FogRange turns it into distances separately.
 */
namespace Mudhaul.Game.Content.Missions;

public sealed partial record MissionWeather
{
    /// <summary>The colours and light of one weather at one time of day.</summary>
    private readonly record struct SkyLook(Color Top, Color Horizon, Color Bottom, Vector3 Sun, Color SunColor, Color Ambient, Color Fog);

    private SkyLook Look()
    {
        var wet = Kind == MissionWeatherKind.Rain;
        // True for overcast and rain alike, so at dusk and at night the two share one look.
        var grey = Kind != MissionWeatherKind.Clear;
        switch (Time)
        {
            case MissionWeatherTime.Dusk:
                // Both looks keep one sun vector, whose y of -0.22 (about -0.8 by day) brings the
                // light in low.
                return grey
                    ? new SkyLook(Color.FromHex(0x3A4252), Color.FromHex(0x9C7E6C), Color.FromHex(0x4A4036),
                        new Vector3(-0.85f, -0.22f, 0.45f), new Color(0.62f, 0.45f, 0.34f), new Color(0.26f, 0.25f, 0.29f), Color.FromHex(0x7C6A60))
                    : new SkyLook(Color.FromHex(0x2B3D6C), Color.FromHex(0xF0A566), Color.FromHex(0x5A4A3A),
                        new Vector3(-0.85f, -0.22f, 0.45f), new Color(1f, 0.62f, 0.36f), new Color(0.3f, 0.26f, 0.32f), Color.FromHex(0xC98C62));
            case MissionWeatherTime.Night:
                // Cloud roughly halves the direct light here, but leaves the ambient almost as it
                // was.
                return grey
                    ? new SkyLook(Color.FromHex(0x0C1018), Color.FromHex(0x232A36), Color.FromHex(0x0E0D0C),
                        new Vector3(0.3f, -0.75f, -0.4f), new Color(0.1f, 0.12f, 0.16f), new Color(0.08f, 0.09f, 0.12f), Color.FromHex(0x1A202A))
                    : new SkyLook(Color.FromHex(0x050916), Color.FromHex(0x1B2644), Color.FromHex(0x0E0D0C),
                        new Vector3(0.3f, -0.75f, -0.4f), new Color(0.2f, 0.24f, 0.34f), new Color(0.08f, 0.09f, 0.14f), Color.FromHex(0x141B30));
            // Day lands here, as would an undefined Time value.
            default:
                // Tested before grey, which rain also sets; otherwise a rainy day would get the
                // brighter overcast look.
                if (wet)
                {
                    return new SkyLook(Color.FromHex(0x5B6671), Color.FromHex(0x9AA4AC), Color.FromHex(0x5A5348),
                        new Vector3(-0.4f, -0.85f, 0.35f), new Color(0.4f, 0.42f, 0.45f), new Color(0.4f, 0.42f, 0.46f), Color.FromHex(0x8E979E));
                }
                return grey
                    ? new SkyLook(Color.FromHex(0x7E8A96), Color.FromHex(0xBCC4CA), Color.FromHex(0x7A6E5C),
                        new Vector3(-0.4f, -0.85f, 0.35f), new Color(0.55f, 0.56f, 0.58f), new Color(0.5f, 0.52f, 0.55f), Color.FromHex(0xB4BCC2))
                    : new SkyLook(Color.FromHex(0x3C78C8), Color.FromHex(0xCFE3F0), Color.FromHex(0x8C7B62),
                        new Vector3(-0.5f, -0.8f, 0.35f), new Color(1f, 0.96f, 0.88f), new Color(0.42f, 0.45f, 0.5f), Color.FromHex(0xCFE3F0));
        }
    }
}
