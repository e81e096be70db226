using Mudhaul.Engine;
using Mudhaul.Engine.Ads;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.State;

/// <summary>
/// A headless engine with the contest menu and an arena, each carrying the ad facade and its button forwarder,
/// and a mission menu without one (unless left out); it starts in "MainMenu".
/// </summary>
internal sealed class AdsWorld
{
    public const float Dt = 1f / 60f;

    public AdsWorld(bool online = true, bool houseAdverts = false, Action<AdsManager>? wire = null, AdSettings? settings = null, bool missions = true)
    {
        var list = new SceneList();
        if (missions)
        {
            list.Define(2, "Main Menu", s => s.CreateObject("Hud"));
        }
        list.Define(27, "MainMenu", s => Build(s, wire));
        list.Define(28, "Level 1", s => Build(s, wire));
        Engine = new GameEngine(list);
        Ads = Engine.Ads;
        Ads.Online = online;
        Ads.Settings = (settings ?? AdSettings.Default) with { ShowHouseAdverts = houseAdverts };
        AdsManager._instance = null;
        Engine.Start(list.Find("MainMenu"));
        Frames(1);
    }

    public GameEngine Engine { get; }

    public AdNetworks Ads { get; }

    public Store Store => Engine.Store;

    public AdsManager Facade => AdsManager._instance!;

    public CallAds Buttons => Engine.ActiveScene.Find("Ads")!.GetComponent<CallAds>()!;

    /// <summary>The card's network and format in short ("display interstitial", "video video"), or "none".</summary>
    public string CardShown => Ads.Card is { } c ? $"{c.Network} {c.Format}".ToLowerInvariant() : "none";

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Dt);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    /// <summary>Lets the start-up loads answer.</summary>
    public void WaitForLoads() => Seconds(AdNetworks.LoadSeconds + 0.05f);

    public void Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Frames(1);
    }

    private static void Build(Scene scene, Action<AdsManager>? wire)
    {
        var go = scene.CreateObject("Ads");
        var facade = go.AddComponent<AdsManager>();
        go.AddComponent<CallAds>();
        wire?.Invoke(facade);
    }
}
