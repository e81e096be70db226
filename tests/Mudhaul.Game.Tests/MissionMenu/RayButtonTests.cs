using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>
/// The mission screens' sprite buttons: a press that lands on the button shows its pressed picture, any release its
/// normal one; HUD rays see only the HUD layer and world rays look straight through it.
/// </summary>
[Collection("Scenes")]
public class RayButtonTests
{
    private static readonly Picture Normal = new(2, 2, "normal");
    private static readonly Picture Pressed = new(2, 2, "pressed");
    private static readonly Vector2 Centre = new(400f, 240f);
    private static readonly Vector2 Corner = new(10f, 10f);

    private sealed class Rig
    {
        public Rig()
        {
            var list = new SceneList();
            list.Define(0, "Buttons", Build);
            Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
            Engine.Start();
            Engine.Frame(1f / 60f);
        }

        public GameEngine Engine { get; }

        public SpriteRenderer Hud { get; private set; } = null!;

        public SpriteRenderer World { get; private set; } = null!;

        public void Pointer(Vector2 at, bool down)
        {
            Engine.Input.Feed.PointerPosition = at;
            Engine.Input.Feed.PointerPressed = down;
            Engine.Frame(1f / 60f);
        }

        private void Build(Scene scene)
        {
            var main = scene.CreateObject("Main Camera").AddComponent<Camera>();
            main.CullingMask = RayButtons.WorldMask;
            var hudCamera = scene.CreateObject("Hud Camera").AddComponent<Camera>();
            hudCamera.CullingMask = RayButtons.HudMask;
            hudCamera.Depth = 1f;
            // The HUD button stands right in front of the world button, on the same line of sight.
            Hud = Button(scene, "pauseButton", 5f, RayButtons.HudLayer);
            var hud = Hud.GameObject.AddComponent<HudBtnScript>();
            hud.hudCamera = hudCamera;
            hud.normalBtnSprite = Normal;
            hud.pressBtnSprite = Pressed;
            World = Button(scene, "playButton", 10f, 0);
            var world = World.GameObject.AddComponent<BtnScript>();
            world.normalBtnSprite = Normal;
            world.pressBtnSprite = Pressed;
        }

        private static SpriteRenderer Button(Scene scene, string name, float z, int layer)
        {
            var go = scene.CreateObject(name);
            go.Layer = layer;
            go.Transform.Position = new Vector3(0f, 0f, z);
            go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Picture = Normal;
            return sprite;
        }
    }

    [Fact]
    public void A_press_on_the_button_shows_it_pressed_until_a_release_anywhere()
    {
        var rig = new Rig();
        rig.Pointer(Centre, true);
        Assert.Same(Pressed, rig.Hud.Picture);
        rig.Pointer(Corner, true); // dragged off: still pressed
        Assert.Same(Pressed, rig.Hud.Picture);
        rig.Pointer(Corner, false);
        Assert.Same(Normal, rig.Hud.Picture);
    }

    [Fact]
    public void A_press_that_starts_outside_never_changes_it()
    {
        var rig = new Rig();
        rig.Pointer(Corner, true);
        rig.Pointer(Centre, true);
        Assert.Same(Normal, rig.Hud.Picture);
        rig.Pointer(Centre, false);
        Assert.Same(Normal, rig.Hud.Picture);
    }

    [Fact]
    public void World_rays_pass_through_the_hud_and_hud_rays_see_only_the_hud()
    {
        var rig = new Rig();
        rig.Pointer(Centre, true);
        // One press at one point: the HUD button takes it through the HUD camera, and the world button behind it
        // takes it through the main camera, which does not see the HUD layer.
        Assert.Same(Pressed, rig.Hud.Picture);
        Assert.Same(Pressed, rig.World.Picture);
        var camera = rig.Engine.ActiveScene.MainCamera!;
        Assert.True(RayButtons.Cast(camera, RayButtons.PointerRay(camera), out var hit, RayButtons.WorldMask));
        Assert.Equal("playButton", hit.GameObject.Name);
        Assert.True(RayButtons.Cast(camera, RayButtons.PointerRay(camera), out hit, RayButtons.HudMask));
        Assert.Equal("pauseButton", hit.GameObject.Name);
    }
}
