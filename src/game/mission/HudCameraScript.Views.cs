
/*
 * Acts on taps the frame loop hands over while the game is not paused, and steps the camera
 * through a ring of six views. A view is mostly a turn of the current vehicle's camera target plus
 * a distance and height on the follow camera, which then eases into place over later frames. The
 * director's first frame and the vehicle switch set cameraPosition before calling the view step
 * themselves, so both rely on "Vehicle" being stored first.
 */
namespace Mudhaul.Game.Mission;

public partial class HudCameraScript
{
    /// <summary>A released tap on a HUD collider: the pause button, the control refresh, the camera button.</summary>
    public void BtnFunctions(RaycastHit tap)
    {
        var o = tap.GameObject;
        if (o == pauseButton)
        {
            pauseFunction();
        }
        // Reached after a pause tap too; the control of the driven vehicle goes off and on within
        // one call and ends active.
        var vehicle = Store.GetInt("Vehicle");
        if (vehicle == 1)
        {
            steering!.SetActive(false);
        }
        if (vehicle == 2)
        {
            Joysticks!.SetActive(false);
        }
        if (vehicle == 1)
        {
            steering!.SetActive(true);
        }
        if (vehicle == 2)
        {
            Joysticks!.SetActive(true);
        }
        if (o == cameraButton)
        {
            switchCameraFunction();
        }
    }

    /// <summary>
    /// Applies the view <see cref="cameraPosition"/> names and moves on to the next: 1 far behind, 2 close behind,
    /// 3 and 4 from either side, 5 close and high, 6 the cockpit of the vehicle driven now.
    /// </summary>
    public void switchCameraFunction()
    {
        var vehicle = Store.GetInt("Vehicle");
        if (vehicle == 1)
        {
            CameraTarget = Scene.FindWithTag("CameraTarget");
        }
        else if (vehicle == 2)
        {
            CameraTarget = Scene.FindWithTag("CameraTarget1");
        }
        var follow = smoothFollowScript!;
        switch (cameraPosition)
        {
            case 1:
                Aim(new Vector3(25f, 0f, 0f));
                follow.distance = 15f;
                follow.height = 8f;
                OutSideCamera!.SetActive(true);
                outsideView!.SetActive(true);
                InSideCamera1!.SetActive(false);
                InSideCamera2!.SetActive(false);
                insideView!.SetActive(false);
                cameraPosition = 2;
                break;
            // No turn is set here, so the target keeps the one it already has, yaw 0 when coming
            // from view 1.
            case 2:
                follow.distance = 7f;
                follow.height = 3.5f;
                cameraPosition = 3;
                break;
            // The follow camera stands behind the target's world yaw: on level ground a vehicle
            // heading 30 gives 110, so it swings 80 degrees round.
            case 3:
                Aim(new Vector3(0f, 80f, 0f));
                follow.distance = 15f;
                follow.height = 8f;
                cameraPosition = 4;
                break;
            case 4:
                Aim(new Vector3(0f, -80f, 0f));
                follow.distance = 15f;
                follow.height = 8f;
                cameraPosition = 5;
                break;
            case 5:
                Aim(Vector3.Zero);
                follow.distance = 7f;
                follow.height = 10f;
                cameraPosition = 6;
                break;
            // The outside camera stays off until view 1 turns it on again and both cockpit cameras
            // off.
            case 6:
                OutSideCamera!.SetActive(false);
                outsideView!.SetActive(false);
                insideView!.SetActive(true);
                if (vehicle == 1)
                {
                    InSideCamera1!.SetActive(true);
                }
                if (vehicle == 2)
                {
                    InSideCamera2!.SetActive(true);
                }
                cameraPosition = 1;
                break;
        }
    }

    private void Aim(Vector3 euler)
    {
        if (CameraTarget != null)
        {
            CameraTarget.Transform.LocalEulerAngles = euler;
        }
    }
}
