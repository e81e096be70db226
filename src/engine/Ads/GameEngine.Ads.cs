using Mudhaul.Engine.Ads;

namespace Mudhaul.Engine;

public sealed partial class GameEngine
{
    /// <summary>
    /// The two ad networks and the advert card; made on first use, and kept for the engine's life, so they survive
    /// scene loads. Main thread only.
    /// </summary>
    public AdNetworks Ads => field ??= new AdNetworks(this);
}
