using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.ContestMenu;

/// <summary>The real "Equip Demo" scene, headless at 1024 × 768, with the store prepared before it loads.</summary>
internal sealed class EquipRig
{
    public const float Dt = 1f / 60f;

    public EquipRig(Action<Store>? prepare = null)
    {
        var list = GameScenes.Create();
        Engine = new GameEngine(list, new EngineOptions { Width = 1024, Height = 768 });
        prepare?.Invoke(Engine.Store);
        Engine.Start(list.Find(EquipDemoScene.Index));
        Frames(1);
    }

    public GameEngine Engine { get; }

    public Store Store => Engine.Store;

    public VehicalSelection Screen => Engine.ActiveScene.Find("pnl_Equip")!.GetComponent<VehicalSelection>()!;

    public EquippedSet Fitting => Engine.ActiveScene.Find("pnl_Equip")!.GetComponent<EquippedSet>()!;

    /// <summary>Whether the object called <paramref name="name"/> is shown (found hidden or not).</summary>
    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public string Text(string name) => Find(name).GetComponent<Label>()!.Text;

    /// <summary>Clicks a shown element through the pointer at its centre on screen: pressed for a frame, then released.</summary>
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

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>The set objects shown now.</summary>
    public string[] SetsShown() =>
        [.. Screen.Vehicals.Where(v => v.ActiveSelf).Select(v => v.Name)];

    private GameObject Find(string name) =>
        FindIn(Engine.ActiveScene.Find("Canvas")!.Transform, name) ?? throw new InvalidOperationException($"no object '{name}'");

    private static GameObject? FindIn(Transform t, string name)
    {
        if (t.GameObject.Name == name)
        {
            return t.GameObject;
        }
        foreach (var child in t.Children)
        {
            var found = FindIn(child, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
