using Mudhaul.Engine.Ads;

namespace Mudhaul.Engine;

public sealed partial class GameEngine
{
    /// <summary>
    /// The two ad networks and the advert card; made on first use, and kept for the engine's life, so they survive
    /// scene loads. Main thread only.
    /// </summary>
    public AdNetworks Ads => ads ??= new AdNetworks(this);

    /// <summary>
    /// Whether an advert card covers the screen now, or came down this frame (a press on its control ends it at the
    /// start of the frame, and that press was the card's); asking starts nothing. Meanwhile the screen under it must
    /// not act on keys, gamepad buttons or its own pointer rays: the card's canvas already takes every canvas press.
    /// </summary>
    public bool AdvertShowing => ads != null && (ads.Card != null || ads.CardEndedFrame == Time.FrameCount);

    private AdNetworks? ads;
}
