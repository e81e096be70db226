using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// The pull contest's menu, "MainMenu": a field under the sky behind the canvas, whose root carries the menu
/// controller and whose children are its eight panels in the controller's order (the main panel first, the only
/// one opaque from the start). The vehicle screen films its tractors, on a turntable far from the field and on a
/// layer of their own, through a second camera whose viewport follows the screen's window element.
/// </summary>
public static partial class MainMenuScene
{
    /// <summary>Scene list index.</summary>
    public const int Index = 27;

    /// <summary>Scene name (the contest and the title load it by name).</summary>
    public const string Name = "MainMenu";

    /// <summary>Layer of the turntable tractors: only the vehicle camera draws it.</summary>
    public const int TractorLayer = 8;

    /// <summary>Where the turntable stands, well away from the field the main camera sees, m.</summary>
    public static readonly Vector3 TurntableAt = new(0f, 0f, 200f);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 3f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 2f, 0f));
        var main = camera.AddComponent<Camera>();
        main.CullingMask = uint.MaxValue & ~(1u << TractorLayer);
        scene.MainCamera = main;
        camera.AddComponent<AudioListener>();
        var backdrop = Backdrop(scene);

        var (carCamera, turntable) = Turntable(scene);
        scene.CreateObject("Ads").AddComponent<AdsManager>();
        Audio(scene);

        var canvas = UiBuild.Canvas(scene, "Menu");
        canvas.GameObject.AddComponent<CanvasFit>();
        var menu = canvas.GameObject.AddComponent<MenuHandler>();
        menu.RateUsAddress = MenuLinks.Current.RateUs;
        menu.MoreGamesAddress = MenuLinks.Current.MoreGames;
        menu.CameraSelectCar = carCamera;
        menu.OnCameraSelection = [backdrop];

        var coins = new List<Label>();
        var p = menu.clsPanels;
        p.pnl_MainMenu = MainPanel(canvas.GameObject, menu, coins);
        p.pnl_LevelSelection = LevelPanel(canvas.GameObject, menu, coins, out var playLevel, out var levels);
        p.pnl_CarSelection = CarPanel(canvas.GameObject, menu, coins, turntable, carCamera);
        p.pnl_Loading = LoadingPanel(canvas.GameObject, out var loadingBar);
        p.pnl_Quit = QuitPanel(canvas.GameObject, menu);
        p.pnl_PrivacyPolicy = PolicyPanel(canvas.GameObject, menu);
        p.pnl_adsBreak = AdBreakPanel(canvas.GameObject);
        p.pnl_Annouscement = AnnouncementPanel(canvas.GameObject, menu);
        menu.clsText.txt_Coins = [.. coins];
        FocusStarts(p);
        menu.LevelPlayBtn = playLevel;
        levels.pnl_Loading = p.pnl_Loading;
        levels.LoadingBar = loadingBar;
        menu._CharacterSelection = p.pnl_CarSelection.GetComponent<CharacterSelection>()!;

        // The scene state: only the main panel is up.
        for (var i = 1; i < canvas.Transform.Children.Count; i++)
        {
            canvas.Transform.Children[i].GameObject.SetActive(false);
        }
    }

    /// <summary>The field the main camera looks at; hidden while the vehicle camera films.</summary>
    private static GameObject Backdrop(Scene scene)
    {
        var root = scene.CreateObject("Menu Field");
        Prop(root, "Ground", new Vector3(0f, -0.05f, 30f), new Vector3(200f, 0.1f, 120f), Color.FromHex(0x6B8E3A));
        Prop(root, "Mud Track", new Vector3(0f, 0f, 12f), new Vector3(8f, 0.12f, 60f), Color.FromHex(0x6B4A2B));
        Prop(root, "Barn", new Vector3(-16f, 3f, 28f), new Vector3(9f, 6f, 7f), Color.FromHex(0xA83A2A));
        Prop(root, "Barn Roof", new Vector3(-16f, 6.5f, 28f), new Vector3(9.6f, 1f, 7.6f), Color.FromHex(0x4A3A30));
        Prop(root, "Silo", new Vector3(-9f, 4f, 34f), new Vector3(3f, 8f, 3f), Color.FromHex(0xB8BEC4));
        for (var i = 0; i < 5; i++)
        {
            Prop(root, "Hay Bale " + i, new Vector3(9f + (i * 2.6f), 0.7f, 18f + (i % 2 * 3f)), new Vector3(2f, 1.4f, 1.4f), Color.FromHex(0xD9B44A));
        }
        return root;
    }

    private static void Prop(GameObject parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.Transform.Position = at;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Cube;
        r.Material = new Material(color);
    }

    /// <summary>The turntable and the vehicle camera, off until the vehicle screen is up.</summary>
    private static (Camera Camera, GameObject Turntable) Turntable(Scene scene)
    {
        var table = scene.CreateObject("Turntable");
        table.Transform.Position = TurntableAt;
        table.AddComponent<Turntable>();
        var disc = scene.CreateObject("Turntable Disc", table);
        disc.Layer = TractorLayer;
        disc.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        disc.Transform.LocalScale = new Vector3(7f, 0.2f, 7f);
        var r = disc.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.UnitCylinder;
        r.Material = new Material(Color.FromHex(0x59636B));

        var go = scene.CreateObject("CameraSelectCar");
        go.Transform.Position = TurntableAt + new Vector3(0f, 3.2f, -8.5f);
        go.Transform.LookAt(TurntableAt + new Vector3(0f, 1.1f, 0f));
        var camera = go.AddComponent<Camera>();
        camera.Depth = 1f;
        camera.CullingMask = 1u << TractorLayer;
        camera.Clear = CameraClear.Color;
        camera.BackgroundColor = Color.FromHex(0x9DB8C9);
        camera.FieldOfView = 40f;
        return (camera, table);
    }

    private static void Audio(Scene scene)
    {
        var root = scene.CreateObject("Sounds");
        var music = Source(root, "ASMainMenu", SoundNames.MenuMusic, loop: true);
        music.Group = AudioGroup.Music;
        // Off in the scene state: the sound switch turns it on when sound is on.
        music.Enabled = false;
        var click = Source(root, "ASBtnSound", null, loop: false);
        var handler = scene.CreateObject("AudioHandler").AddComponent<AudioHandler>();
        handler.ASMainMenu = music;
        handler.ASBtnSound = click;
        handler.ClipBtnSound = SoundLibrary.GetWhenReady(SoundNames.ButtonClick);
    }

    private static AudioSource Source(GameObject parent, string name, string? clip, bool loop)
    {
        var source = parent.Scene.CreateObject(name, parent).AddComponent<AudioSource>();
        // Not waited for: a source asked to play before its clip is made starts once it is.
        source.SetClip(clip == null ? null : SoundLibrary.GetWhenReady(clip));
        source.PlayOnEnable = clip != null;
        source.Loop = loop;
        source.Is2D = true;
        return source;
    }
}
