namespace Mudhaul.Game.Contest;

/// <summary>
/// Switches the tyre effects for the ground the vehicle is on: dust, grass and water, any together.
/// The arena's bindings set the surface flags and call <see cref="FncTireEffect"/>.
/// </summary>
public class MoveCharacter : Component
{
    /// <summary>The last one to reach its first frame; cleared when that one goes, so it never points into an unloaded arena.</summary>
    public static MoveCharacter? instance;

    /// <summary>Tyre effects on dust.</summary>
    public GameObject[] _DustPS = [];

    /// <summary>Tyre effects on grass.</summary>
    public GameObject[] _GrassPs = [];

    /// <summary>Tyre effects on water.</summary>
    public GameObject[] _WaterPs = [];

    public bool IsDust;

    public bool IsWater;

    public bool IsGrass;

    /// <summary>Shows the effects of every surface flagged and hides the others.</summary>
    public void FncTireEffect()
    {
        Show(_DustPS, false);
        Show(_GrassPs, false);
        Show(_WaterPs, false);
        if (IsDust)
        {
            Show(_DustPS, true);
        }
        if (IsGrass)
        {
            Show(_GrassPs, true);
        }
        if (IsWater)
        {
            Show(_WaterPs, true);
        }
    }

    protected override void OnFirstFrame() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void Show(GameObject[]? effects, bool shown)
    {
        if (effects == null)
        {
            return;
        }
        foreach (var effect in effects)
        {
            effect?.SetActive(shown);
        }
    }
}
