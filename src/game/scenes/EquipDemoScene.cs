using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test scene for the equip screen: its panel on a canvas, over a 2D backdrop that widens with the screen (sky
/// and hill strips fitted by <see cref="Multires"/> and <see cref="MultiresolutionObject"/>) and a gliding arrow.
/// The backdrop pieces hold their pictures for the world sprites the window back end draws.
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
        Piece<Multires>(backdrop, "bg_Sky", new Vector3(0f, 3f, 0.5f), new Vector3(16f, 6f, 1f), EquipPictures.Sky());
        Piece<Multires>(backdrop, "bg_HillsLeft", new Vector3(-5f, 0f, 0f), new Vector3(6f, 2.2f, 1f), EquipPictures.Hills());
        Piece<MultiresolutionObject>(backdrop, "bg_HillsRight", new Vector3(5f, 0f, 0f), new Vector3(6f, 2.2f, 1f), EquipPictures.Hills());

        // Glides between x 2.4 and 3 (three times its unit scale) beside the panel.
        var arrow = scene.CreateObject("arrow_Glide");
        arrow.Transform.Position = new Vector3(2.4f, 1f, 3f);
        arrow.AddComponent<Image>().Picture = EquipPictures.Arrow();
        arrow.AddComponent<GlideScaling>();

        var canvas = UiBuild.Canvas(scene).GameObject;
        EquipScreen.Build(scene, canvas.Transform);
    }

    private static void Piece<T>(GameObject parent, string name, Vector3 localPosition, Vector3 localScale, Picture picture)
        where T : Component, new()
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = localScale;
        go.AddComponent<Image>().Picture = picture;
        go.AddComponent<T>();
    }
}
