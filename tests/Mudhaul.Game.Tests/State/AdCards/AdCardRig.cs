using Mudhaul.Engine.Ads;
using Mudhaul.Engine.Scripting;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.State.AdCards;

/// <summary>The ad world with a hand on the card view, and a way to press its controls as an input script would.</summary>
internal sealed class AdCardRig
{
    public AdCardRig(bool houseAdverts = true, bool missions = true) => World = new AdsWorld(houseAdverts: houseAdverts, missions: missions);

    public AdsWorld World { get; }

    public AdCardView View => Assert.IsType<HouseAdPresenter>(World.Ads.Presenter).View;

    public bool CardUp => View.pnl_AdCard.ActiveInHierarchy;

    public string Countdown => View.txt_AdCountdown.Text;

    public string Caption => View.txt_AdClose.Text;

    /// <summary>Plays <paramref name="steps"/> (times from now, unscaled) as an input script, then runs on for <paramref name="seconds"/>.</summary>
    public void Script(string steps, float seconds)
    {
        var now = World.Engine.Time.UnscaledTime;
        var text = string.Join('\n', steps.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).Select(l =>
        {
            var space = l.IndexOf(' ', StringComparison.Ordinal);
            var at = now + double.Parse(l[..space], System.Globalization.CultureInfo.InvariantCulture);
            return $"{at.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}{l[space..]}";
        }));
        var script = InputScript.Parse("test.txt", text, out var errors);
        Assert.True(script != null, string.Join("; ", errors));
        var player = new ScriptPlayer(script, World.Engine);
        World.Engine.Input.AddSource(player);
        World.Seconds(seconds);
        World.Engine.Input.RemoveSource(player);
        Assert.Null(player.Failure);
    }

    public void ShowRewardedVideo() => World.Facade.ShowReelcastRewardedvideo();

    public AdCard ShowInterstitial()
    {
        World.WaitForLoads();
        World.Facade.ShowInterstitial();
        return Assert.IsType<AdCard>(World.Ads.Card);
    }
}
