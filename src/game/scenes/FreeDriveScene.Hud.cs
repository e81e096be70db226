using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.TouchCar;

namespace Mudhaul.Game.Scenes;

public static partial class FreeDriveScene
{
    /// <summary>Where the HUD camera stands: far under the field, where nothing drives; it looks along +Z.</summary>
    public static readonly Vector3 HudOrigin = new(0f, -400f, 0f);

    /// <summary>Half the HUD camera's view height, world units (the pads are sized in them).</summary>
    public const float HudHalfHeight = 5f;

    /// <summary>How far in front of the HUD camera the pads stand, m.</summary>
    public const float PadDepth = 5f;

    /// <summary>
    /// The pads as built: height on the HUD camera's view (its middle 0, −5 the bottom edge) and size in world units;
    /// the controller then sets each one's distance from the right edge.
    /// </summary>
    public static readonly (string Name, float Y, Vector2 Size)[] Pads =
    [
        ("GasPad", -2.6f, new Vector2(1.5f, 1.5f * PadPictures.GasHeight / PadPictures.GasWidth)),
        ("BreakPad", -3.3f, new Vector2(2f, 2f * PadPictures.BrakeHeight / PadPictures.BrakeWidth)),
        ("GearPad", 0.9f, new Vector2(1.4f, 1.4f)),
    ];

    private static void BuildHud(Scene scene, CarController car)
    {
        // The rig and all it holds (the camera, the pads) on the HUD layer.
        var rig = scene.CreateObject("Hud Rig");
        rig.Layer = HudLayer;
        rig.Transform.Position = HudOrigin;
        var hud = SpriteKit.HudCamera(scene, rig, Vector3.Zero, HudHalfHeight, 10f, 20f);

        var pads = new GameObject[Pads.Length];
        Picture[] pictures = [PadPictures.Gas, PadPictures.Brake, PadPictures.GearForward];
        for (var i = 0; i < Pads.Length; i++)
        {
            var (name, y, size) = Pads[i];
            var pad = SpriteKit.Sprite(scene, rig, name, new Vector3(0f, y, PadDepth), size, pictures[i]);
            var box = pad.AddComponent<BoxCollider>();
            box.Size = new Vector3(size.X, size.Y, 0.2f);
            // The pads push nothing: they only stop the HUD camera's rays.
            box.IsTrigger = true;
            pads[i] = pad;
        }
        car.hcamera = hud;
        car.GasPad = pads[0];
        car.BreakPad = pads[1];
        car.GearPad = pads[2];
        car.gearForward = PadPictures.GearForward;
        car.gearReverse = PadPictures.GearReverse;

        var canvas = UiBuild.Canvas(scene).GameObject;
        var back = UiBuild.Button(canvas, "Btn_Back", new Vector2(0f, 1f), new Vector2(58f, -28f), new Vector2(96f, 36f), Color.FromHex(0xA9B4BE), "Back", 18f);
        UiBuild.Label(canvas, "txt_Help", new Vector2(0f, 0f), new Vector2(230f, 22f), new Vector2(440f, 28f),
            "Gas and brake pads (or W/S, triggers); steer with A/D, the stick or a drag on the left", 13f, TextAlign.MiddleLeft).Color = Color.FromHex(0xFFF4D0);
        canvas.AddComponent<FreeDriveMenu>().Btn_Back = back;
    }
}
