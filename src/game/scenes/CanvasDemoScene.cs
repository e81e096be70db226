namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test scene for the canvas: a panel with a button, a label, a slider and an image over a plain camera. The
/// button counts its clicks into the label and moves the slider a tenth along; the picture is a checker drawn in code.
/// </summary>
public static class CanvasDemoScene
{
    /// <summary>Colour of the button at rest; the window test looks for it at the button's place.</summary>
    public static readonly Color ButtonColor = Color.FromHex(0xE8A317);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 2f, -6f);
        scene.MainCamera = camera.AddComponent<Camera>();

        var canvas = UiBuild.Canvas(scene).GameObject;
        var panel = UiBuild.Image(canvas, "pnl_Demo", UiBuild.Middle, Vector2.Zero, new Vector2(480f, 320f), Color.FromHex(0x27313B, 0.92f));

        UiBuild.Label(panel.GameObject, "txt_Title", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(440f, 40f), "Canvas Demo", 28f);
        var count = UiBuild.Label(panel.GameObject, "txt_Clicks", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(440f, 36f), "Clicks: 0", 22f);
        count.Color = Color.FromHex(0xDDE6EE);

        var slider = UiBuild.Slider(panel.GameObject, "S_Progress", UiBuild.Middle, new Vector2(0f, 10f), new Vector2(360f, 24f), Color.FromHex(0x11161B), Color.FromHex(0x4CAF50));

        UiBuild.Image(panel.GameObject, "Img_Checker", new Vector2(0f, 0f), new Vector2(70f, 70f), new Vector2(96f, 96f), Color.White, Checker());

        var button = UiBuild.Button(panel.GameObject, "Btn_Demo", new Vector2(1f, 0f), new Vector2(-120f, 60f), new Vector2(180f, 64f), ButtonColor, "Press", 24f);
        var clicks = 0;
        button.AddClickListener(_ =>
        {
            clicks++;
            count.SetNumber("Clicks: ", clicks);
            slider.Value = (clicks % 11) / 10f;
        });
    }

    private static Picture Checker()
    {
        var picture = new Picture(8, 8, "checker");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                picture.SetPixel(x, y, ((x + y) & 1) == 0 ? Color.White : Color.FromHex(0x1E88E5));
            }
        }
        return picture;
    }
}
