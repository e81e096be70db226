namespace Mudhaul.Engine.Vehicles;

/// <summary>
/// The opponent's driver. It does nothing while disabled (scenes place it disabled); enabled, it floors the
/// throttle of the <see cref="PlayerCarController"/> on its object every frame and lets go of the brake; disabled
/// again, it lifts off. Main thread, frame phase.
/// </summary>
public sealed class AICarController : Component
{
    private PlayerCarController? car;

    /// <summary>The controller this driver works; the one on its object.</summary>
    public PlayerCarController? Car => car;

    protected override void OnCreated() => car = GetComponent<PlayerCarController>();

    protected override void OnEnabled() => Drive();

    protected override void OnFrame() => Drive();

    protected override void OnDisabled()
    {
        car?.Throttle = 0f;
    }

    private void Drive()
    {
        if (car == null)
        {
            return;
        }
        car.Throttle = 1f;
        car.Brake = 0f;
    }
}
