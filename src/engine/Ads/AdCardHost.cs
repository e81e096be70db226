namespace Mudhaul.Engine.Ads;

/// <summary>
/// Sits on the engine's overlay and drives the ad networks each frame on unscaled time: pending loads and the
/// card's countdown. The overlay survives scene loads, so a card shown during a load stays up.
/// </summary>
internal sealed class AdCardHost : Component
{
    internal AdNetworks? Networks;

    protected override void OnFrame() => Networks?.Tick(Time.UnscaledDeltaTime);
}
