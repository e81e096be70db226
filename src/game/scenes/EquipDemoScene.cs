using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test scene for the equip screen: its panel on a canvas, over a 2D backdrop that widens with the screen (sky
/// and hill strips fitted by <see cref="Multires"/> and <see cref="MultiresolutionObject"/>) and a gliding arrow.
/// The backdrop pieces and the arrow are world sprites.
/// </summary>
public static class EquipDemoScene
{
    /// <summary>Scene list index.</summary>
    public const int Index = 44;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        scene.MainCamera = camera.AddComponent<Camera>();

        var backdrop = scene.CreateObject("Backdrop");
        backdrop.Transform.Position = new Vector3(0f, 2f, 8f);
        // Sized to fill the 800 × 480 layout's view (the camera's 60° sees 16.2 m high at the hills, 14 m off, and
        // 20.8 m at the sky, well behind them so it sorts behind); the fitting widens them to the screen's shape, so
        // the two hill strips always meet at the edges.
        Piece<Multires>(backdrop, "bg_Sky", new Vector3(0f, 0f, 4f), new Vector3(35f, 21f, 1f), EquipPictures.Sky());
        Piece<Multires>(backdrop, "bg_HillsLeft", new Vector3(-7f, -6.4f, 0f), new Vector3(14f, 3.8f, 1f), EquipPictures.Hills());
        Piece<MultiresolutionObject>(backdrop, "bg_HillsRight", new Vector3(7f, -6.4f, 0f), new Vector3(14f, 3.8f, 1f), EquipPictures.Hills());

        // Glides between x 3 and 3.6 (three times its x scale) beside the button that leads on.
        var arrow = scene.CreateObject("arrow_Glide");
        arrow.Transform.Position = new Vector3(3f, -2f, 3f);
        arrow.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        arrow.AddComponent<SpriteRenderer>().Picture = EquipPictures.Arrow();
        arrow.AddComponent<GlideScaling>();

        var canvas = UiBuild.Canvas(scene).GameObject;
        canvas.AddComponent<CanvasFit>();
        // The panel stands over the backdrop without its own background, so the fitted pieces show round it.
        EquipScreen.Build(scene, canvas.Transform).GetComponent<Image>()!.Color = Color.Clear;
    }

    private static void Piece<T>(GameObject parent, string name, Vector3 localPosition, Vector3 localScale, Picture picture)
        where T : Component, new()
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = localScale;
        // Flat in the backdrop's plane, facing the camera: the fitting widens it with the screen.
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Billboard = false;
        go.AddComponent<T>();
    }
}
