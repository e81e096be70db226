/*
 * Build only places the objects and attaches components; the motion comes later from DemoSpin,
 * which turns each crate per frame, and DemoBob, which moves the marker in a sequence.
 */
namespace Mudhaul.Game.Scenes;

/// <summary>A small test scene: a camera over a yard with three turning crates and a bobbing marker.</summary>
public static class EngineDemoScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 6f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        scene.MainCamera = camera.AddComponent<Camera>();

        scene.CreateObject("Ground").Transform.LocalScale = new Vector3(40f, 1f, 40f);

        var crates = scene.CreateObject("Crates");
        for (var i = 0; i < 3; i++)
        {
            var crate = scene.CreateObject($"Crate{i + 1}", crates);
            crate.Tag = "Crate";
            // Local x is -3, 0 and 3, so the row is centred on the parent.
            crate.Transform.LocalPosition = new Vector3((i - 1) * 3f, 0.5f, 0f);
            var spin = crate.AddComponent<DemoSpin>();
            // Replaces the default 45 with 30, 60 and 90.
            spin.DegreesPerSecond = 30f * (i + 1);
        }

        var marker = scene.CreateObject("Marker");
        marker.Transform.Position = new Vector3(0f, 3f, 0f);
        // The default Height of 0.5 steps the marker between y 3 and 3.5.
        marker.AddComponent<DemoBob>();
    }
}
