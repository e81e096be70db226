/*
 * Assembles the scene in one pass: camera, ground and shapes first, then the advert objects, then
 * the canvas. Adverts can start in two ways: AdvertDemo calls the AdsManager instance by itself
 * after its delay, while the button goes through CallAds. Both depend on the components placed on
 * the Ads object.
 */
using Mudhaul.Game.State;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A test scene for the house advert cards: a yard with a few shapes, the ad facade, a button that asks for an
/// interstitial, and <see cref="AdvertDemo"/>, which shows one a second after the start.
/// </summary>
public static class AdvertDemoScene
{
    public const int Index = 45;

    public const string Name = "Advert Demo";

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.Position = new Vector3(0f, 4f, -10f);
        cameraObject.Transform.LookAt(new Vector3(0f, 1f, 0f));
        scene.MainCamera = cameraObject.AddComponent<Camera>();

        var terrain = scene.CreateObject("Terrain");
        // The height stays within 0.4 of zero, so the blend weight 0.5 + y runs from 0.1 to 0.9
        // and neither colour shows pure.
        terrain.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(
            static (x, z) => 0.4f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f),
            new Vector2(60f, 60f), 48, 48,
            static (x, z, y) => Color.Lerp(Color.FromHex(0x4E7A34), Color.FromHex(0x6B4A2B), 0.5f + y));
        Shape(scene, "Crate", Meshes.Box(new Vector3(2f, 2f, 2f)), Color.FromHex(0xC0302A), new Vector3(-2.5f, 1.2f, 1f));
        Shape(scene, "Drum", Meshes.UnitCylinder, Color.FromHex(0xE0A020), new Vector3(2.5f, 1f, 1f));

        scene.CreateObject("AdvertDemo").AddComponent<AdvertDemo>();
        // AdvertDemo finds the manager through AdsManager._instance and skips its calls when that
        // is null, so without this object no banner or timed card appears.
        var ads = scene.CreateObject("Ads");
        ads.AddComponent<AdsManager>();
        var call = ads.AddComponent<CallAds>();

        var canvas = UiBuild.Canvas(scene).GameObject;
        UiBuild.Label(canvas, "txt_Title", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(400f, 40f), Name, 28f);
        var again = UiBuild.Button(canvas, "Btn_ShowAdvert", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(220f, 56f), Color.FromHex(0xE8A317), "Show advert", 22f);
        // The handler captures call, so each click asks again through the same component.
        again.AddClickListener(_ => call.ShowIntestetial());
    }

    /// <summary>
    /// Makes a new material per shape, so recolouring one leaves the other alone.
    /// </summary>
    private static void Shape(Scene scene, string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
    }
}
