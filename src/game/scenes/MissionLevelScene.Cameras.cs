using Mudhaul.Engine.Audio;
using Mudhaul.Game.Mission;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>The level's world cameras and the two camera targets.</summary>
    private sealed record CameraParts(GameObject Outside, GameObject Inside1, GameObject Inside2, GameObject TruckTarget, GameObject ExcavatorTarget);

    /// <summary>
    /// The outside camera with its follow camera (the scene's main camera), a cockpit camera in each vehicle, and
    /// each vehicle's camera target (the excavator's hidden until it is driven).
    /// </summary>
    private static CameraParts Cameras(Scene scene, CrewParts crew)
    {
        var truck = crew.Truck;
        var excavator = crew.Excavator;
        var truckTarget = CameraTarget(scene, truck, "targetCameratruck", "CameraTarget");
        var excavatorTarget = CameraTarget(scene, excavator, "targetCameraexcavator", "CameraTarget1");
        excavatorTarget.SetActive(false);

        var outside = scene.CreateObject("OutSideCamera");
        outside.Transform.Position = truck.Transform.Position + new Vector3(0f, 8f, -15f);
        outside.Transform.LookAt(truck.Transform.Position);
        var camera = outside.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.CullingMask = RayButtons.WorldMask;
        camera.FogColor = scene.Sky.Horizon;
        camera.FogStart = 80f;
        camera.FogEnd = 260f;
        scene.MainCamera = camera;
        outside.AddComponent<AudioListener>();
        outside.AddComponent<ChaseCamera>();

        // The truck's eye is in its model's space; the model sits under the root at the rig's ride height.
        var inside1 = Cockpit(scene, truck, "InSideCamera1", crew.TruckModel.Transform.LocalPosition + crew.Vehicle.Eye);
        var inside2 = Cockpit(scene, excavator, "InSideCamera2", new Vector3(-0.55f, 2.7f - ExcavatorRig.RideHeight, 1.1f));
        return new CameraParts(outside, inside1, inside2, truckTarget, excavatorTarget);
    }

    private static GameObject CameraTarget(Scene scene, GameObject vehicle, string name, string tag)
    {
        var target = scene.CreateObject(name, vehicle);
        target.Tag = tag;
        target.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        return target;
    }

    private static GameObject Cockpit(Scene scene, GameObject vehicle, string name, Vector3 eye)
    {
        var go = scene.CreateObject(name, vehicle);
        go.Transform.LocalPosition = eye;
        go.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.Near = 0.1f;
        camera.CullingMask = RayButtons.WorldMask;
        go.AddComponent<AudioListener>();
        go.SetActive(false);
        return go;
    }
}
