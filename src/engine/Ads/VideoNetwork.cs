namespace Mudhaul.Engine.Ads;

/// <summary>
/// The stand-in video network: initialised with a game id and a test-mode switch; named placements are ready or
/// not. "rewardedVideo" is ready whenever the player is online, except for three minutes (unscaled) after a
/// finished view; the default placement is ready only with house adverts on. Main thread only.
/// </summary>
public sealed class VideoNetwork
{
    /// <summary>The placement shown when none is named.</summary>
    public const string DefaultPlacement = "video";

    /// <summary>The placement a player asks for to earn coins.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    private readonly AdNetworks owner;
    private double rewardedReadyAt = double.NegativeInfinity;

    internal VideoNetwork(AdNetworks owner) => this.owner = owner;

    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = "";

    /// <summary>Test mode: its cards say they are tests.</summary>
    public bool TestMode { get; private set; }

    /// <summary>Starts the network (once; later calls change nothing).</summary>
    public void Initialize(string gameId, bool testMode)
    {
        ArgumentException.ThrowIfNullOrEmpty(gameId);
        if (IsInitialized)
        {
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
        Log.Info($"video network initialised with {gameId}{(testMode ? " in test mode" : "")}");
    }

    /// <summary>Whether the default placement can be shown now.</summary>
    public bool IsReady() => IsReady(DefaultPlacement);

    /// <summary>Whether <paramref name="placement"/> can be shown now; unknown placements never are.</summary>
    public bool IsReady(string placement)
    {
        if (!IsInitialized || !owner.Online)
        {
            return false;
        }
        return placement switch
        {
            RewardedPlacement => owner.Now >= rewardedReadyAt,
            DefaultPlacement => owner.Settings.ShowHouseAdverts,
            _ => false,
        };
    }

    /// <summary>Shows the default placement; nothing reports back.</summary>
    public void Show() => Show(DefaultPlacement, null);

    /// <summary>
    /// Shows <paramref name="placement"/> as a video card. <paramref name="result"/> gets Finished or Skipped when the
    /// card ends (in the overlay's frame step, or inside the skip press), or Failed at once when the placement is not
    /// ready or another advert is up.
    /// </summary>
    public void Show(string placement, Action<ShowResult>? result)
    {
        AdCard? card = null;
        if (IsReady(placement))
        {
            card = owner.Present(AdNetworkKind.Video, AdFormat.Video, placement, TestMode, (_, r) => OnEnded(placement, r, result));
        }
        if (card == null)
        {
            Log.Info($"video placement {placement} is not ready");
            result?.Invoke(ShowResult.Failed);
        }
    }

    private void OnEnded(string placement, ShowResult r, Action<ShowResult>? result)
    {
        if (placement == RewardedPlacement && r == ShowResult.Finished)
        {
            rewardedReadyAt = owner.Now + AdNetworks.RewardedCooldownSeconds;
        }
        result?.Invoke(r);
    }
}
