using Mudhaul.Engine.Ads;

namespace Mudhaul.Engine.Tests.Ads;

/// <summary>A headless engine with both ad networks started, and a presenter that records what it was asked to draw.</summary>
internal sealed class AdFixture
{
    public AdFixture(bool online = true, bool houseAdverts = false)
    {
        World = new TestWorld(s => s.CreateObject("Ground"), (1, "Other", s => s.CreateObject("Elsewhere")));
        Ads = World.Engine.Ads;
        Ads.Online = online;
        Ads.Settings = Ads.Settings with { ShowHouseAdverts = houseAdverts };
        Ads.Presenter = Presenter;
        Ads.Display.Initialize("app");
        Ads.Video.Initialize("game", testMode: false);
    }

    public TestWorld World { get; }

    public AdNetworks Ads { get; }

    public RecordingPresenter Presenter { get; } = new();

    public List<ShowResult> Results { get; } = [];

    /// <summary>Shows a video placement, recording its result.</summary>
    public void ShowVideo(string placement) => Ads.Video.Show(placement, Results.Add);
}

internal sealed class RecordingPresenter : IAdCardPresenter
{
    public List<AdCard> Shown { get; } = [];

    public List<AdCard> Hidden { get; } = [];

    public void Show(AdCard card) => Shown.Add(card);

    public void Hide(AdCard card) => Hidden.Add(card);
}
