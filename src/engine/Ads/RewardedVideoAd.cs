namespace Mudhaul.Engine.Ads;

/// <summary>The display network's shared rewarded video: loaded with a unit id, shown as a video card.</summary>
public sealed class RewardedVideoAd : DisplayAd
{
    /// <summary>The reward's kind as the network reports it.</summary>
    public const string RewardType = "reward";

    /// <summary>The reward's amount as the network reports it.</summary>
    public const double RewardAmount = 1;

    internal RewardedVideoAd(DisplayNetwork network)
        : base(network, "")
    {
    }

    /// <summary>The video started playing (right after opening).</summary>
    public event Action? Started;

    /// <summary>Watched to the end: the network's reward (kind, amount); raised before <see cref="DisplayAd.Closed"/>.</summary>
    public event Action<string, double>? Rewarded;

    /// <summary>Loads the shared video for <paramref name="unitId"/>.</summary>
    public void Load(AdRequest request, string unitId)
    {
        if (State != AdLoadState.Destroyed)
        {
            UnitId = unitId;
        }
        Load(request);
    }

    /// <summary>Shows the loaded video; false when it is not loaded or another advert is up.</summary>
    public bool Show()
    {
        if (!ShowCard(AdFormat.Video, OnEnded))
        {
            return false;
        }
        Raise(Started);
        return true;
    }

    private void OnEnded(AdCard card, ShowResult result)
    {
        if (result == ShowResult.Finished)
        {
            try
            {
                Rewarded?.Invoke(RewardType, RewardAmount);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"a rewarded video's reward handler failed: {e}");
            }
        }
        RaiseClosed();
    }
}
