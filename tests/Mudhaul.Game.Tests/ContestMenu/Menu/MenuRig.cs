using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Contest;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

/// <summary>
/// The real "MainMenu" headless (1024 × 768 unless told), 60 Hz, with the game's scene list (so "Level 1" loads for real).
/// Class-level state is cleared first; keys are written (and the engine set up) before the menu loads. Buttons are
/// clicked as a player's click would reach them, and only when a player could see them.
/// </summary>
internal sealed class MenuRig
{
    public const float Dt = 1f / 60f;

    public MenuRig(Action<Store>? keys = null, bool online = false, Store? store = null, Action<GameEngine>? before = null, int width = 1024, int height = 768)
    {
        MenuHandler.Instance = null;
        AudioHandler.Instance = null;
        AdsManager._instance = null;
        GamePlayUi.Instance = null;
        var list = GameScenes.Create();
        Engine = new GameEngine(list, new EngineOptions { Width = width, Height = height }, store);
        Engine.Application.NetworkOverride = online;
        Engine.Ads.Online = online;
        keys?.Invoke(Engine.Store);
        before?.Invoke(Engine);
        Engine.Start(list.Find(MainMenuScene.Name));
        Frames(1);
    }

    public GameEngine Engine { get; }

    public Store Store => Engine.Store;

    public MenuHandler Menu => MenuHandler.Instance!;

    public CharacterSelection Cars => Menu._CharacterSelection;

    public string Scene => Engine.ActiveScene.Name;

    /// <summary>The object called <paramref name="name"/>, shown or hidden.</summary>
    public GameObject Find(string name) =>
        Engine.ActiveScene.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public string Text(string name) => Find(name).GetComponent<Label>()!.Text;

    /// <summary>
    /// Clicks a shown element through the pointer, at its centre on screen: pressed for a frame, then released.
    /// Whatever a player's click would reach there takes it, so a locked button or one under a dialog does not act.
    /// </summary>
    public void Click(string name)
    {
        var go = Find(name);
        Assert.True(go.ActiveInHierarchy, $"{name} is not shown, so a player could not press it");
        Assert.True(CanvasSystem.TryGetScreenCenter(go, out var at), $"{name} is not on screen");
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = true;
        Frames(1);
        Engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void BackKey()
    {
        Engine.Input.Feed.SetKey(Key.Escape, true);
        Frames(1);
        Engine.Input.Feed.SetKey(Key.Escape, false);
        Frames(1);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Dt);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>From the main panel to the vehicle screen, the announcement closed first when it is up.</summary>
    public void ToCars()
    {
        if (Shown("pnl_Annouscement"))
        {
            Click("Btn_Agree");
        }
        Click("Btn_Play");
    }

    /// <summary>From the main panel on to the level grid with the first tractor.</summary>
    public void ToGrid()
    {
        ToCars();
        Click("Btn_CarNext");
    }

    /// <summary>Every stored key with its value, for "nothing was written".</summary>
    public string[] StoreLines() => [.. Store.Entries().Select(e => $"{e.Key}={e.Value}")];

    /// <summary>Names of the tractor models shown on the turntable.</summary>
    public string[] TractorsShown() => [.. Cars.Characters.Where(c => c.ActiveSelf).Select(c => c.Name)];
}
