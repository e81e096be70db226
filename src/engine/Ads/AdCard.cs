namespace Mudhaul.Engine.Ads;

/// <summary>
/// One advert on the screen: what it shows, its countdown and its close (or skip) control. It runs on unscaled
/// time in the engine's overlay, so it counts down while the game is paused and stays up across scene loads.
/// Main thread only.
/// </summary>
public sealed class AdCard
{
    private readonly AdNetworks owner;
    private readonly Action<AdCard, ShowResult>? ended;

    internal AdCard(AdNetworks owner, AdNetworkKind network, AdFormat format, string placement, bool isTest, float seconds, string sceneName, int sceneIndex, Action<AdCard, ShowResult>? ended)
    {
        this.owner = owner;
        this.ended = ended;
        Network = network;
        Format = format;
        Placement = placement;
        IsTest = isTest;
        Duration = seconds;
        SecondsLeft = seconds;
        SceneName = sceneName;
        SceneIndex = sceneIndex;
    }

    /// <summary>The network that served it.</summary>
    public AdNetworkKind Network { get; }

    public AdFormat Format { get; }

    /// <summary>The display network's unit id, or the video network's placement name.</summary>
    public string Placement { get; }

    /// <summary>A test advert (test ids or test mode): the card says so.</summary>
    public bool IsTest { get; }

    /// <summary>The countdown's length, s: an interstitial's wait before it can be closed, a video's running time.</summary>
    public float Duration { get; }

    /// <summary>Unscaled seconds left on the countdown.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The scene that was active when the card went up (the presenter picks the content by it).</summary>
    public string SceneName { get; }

    /// <summary>That scene's index in the scene list (-1 when none was loaded).</summary>
    public int SceneIndex { get; }

    /// <summary>True from the moment it goes up until it is closed, skipped or watched to the end.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>How it ended; null while open.</summary>
    public ShowResult? Result { get; private set; }

    /// <summary>Whether the control does anything now: an interstitial once its countdown is over; a video's skip control always.</summary>
    public bool CanClose => IsOpen && (Format == AdFormat.Video || SecondsLeft <= 0f);

    /// <summary>True while the control reads "skip" (a video before its end).</summary>
    public bool ClosingSkips => Format == AdFormat.Video && SecondsLeft > 0f;

    /// <summary>
    /// The player presses the card's control: a video before its end is skipped; an interstitial closes once its
    /// countdown is over (before that the press does nothing). Returns whether the card ended.
    /// </summary>
    public bool Close()
    {
        if (!CanClose)
        {
            return false;
        }
        End(ClosingSkips ? ShowResult.Skipped : ShowResult.Finished);
        return true;
    }

    /// <summary>
    /// The player follows the advert (presses what it offers): the card ends at once, whatever its countdown says.
    /// A video left before its end counts as skipped, so following it pays nothing. Returns whether the card ended.
    /// </summary>
    public bool Follow()
    {
        if (!IsOpen)
        {
            return false;
        }
        End(ClosingSkips ? ShowResult.Skipped : ShowResult.Finished);
        return true;
    }

    /// <summary>The overlay's frame step: count down; a video that reaches its end has been watched.</summary>
    internal void Tick(float unscaledDt)
    {
        if (!IsOpen)
        {
            return;
        }
        SecondsLeft -= unscaledDt;
        // Frame times summed in float fall a hair short of a whole countdown; do not make the player wait a frame for it.
        if (SecondsLeft < 1e-4f)
        {
            SecondsLeft = 0f;
        }
        if (Format == AdFormat.Video && SecondsLeft <= 0f)
        {
            End(ShowResult.Finished);
        }
    }

    private void End(ShowResult result)
    {
        IsOpen = false;
        Result = result;
        owner.OnCardEnded(this);
        if (ended == null)
        {
            return;
        }
        try
        {
            ended(this, result);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"an advert's result handler failed: {e}");
        }
    }
}
