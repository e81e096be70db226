using Mudhaul.Engine.Vehicles;

namespace Mudhaul.Game.Contest;

/// <summary>
/// Throws up the arena ground's tyre effects while the player's tractor pulls: during the race with the gas down,
/// the ground's surface flags go to the <see cref="MoveCharacter"/> and its effects show; otherwise every effect
/// is off. The effects switch only when that changes, not every frame.
/// </summary>
public class TyreEffectSwitch : Component
{
    /// <summary>The ground's surfaces: dust (or clods), grass, water.</summary>
    public bool Dust, Grass, Water;

    public MoveCharacter Effects = null!;

    public PlayerCarController Car = null!;

    public GamePlayUi Contest = null!;

    private bool shown;

    protected override void OnFirstFrame() => Apply(false);

    protected override void OnFrame()
    {
        var pulling = Contest != null && Contest.isTimeStart && Car != null && Car.Throttle > 0f;
        if (pulling != shown)
        {
            Apply(pulling);
        }
    }

    private void Apply(bool on)
    {
        shown = on;
        if (Effects == null)
        {
            return;
        }
        Effects.IsDust = on && Dust;
        Effects.IsGrass = on && Grass;
        Effects.IsWater = on && Water;
        Effects.FncTireEffect();
    }
}
