namespace Mudhaul.Game.Excavator;

/// <summary>A spin by a fixed amount each frame (so it turns faster at higher frame rates): about local y, or local z.</summary>
public class RotateMoveScript : Component
{
    /// <summary>Degrees per frame.</summary>
    public float XSpeed;

    /// <summary>True: turn about the local y axis; false: about the local z axis.</summary>
    public bool CanCarMove;

    protected override void OnFrame() => Transform.Rotate(CanCarMove ? Vector3.UnitY : Vector3.UnitZ, XSpeed);
}
