namespace Mudhaul.Game.Tests.Excavator;

/// <summary>The moves a player makes with the yard's excavator, on the gamepad's sticks, each ending with them released.</summary>
internal static class YardMoves
{
    /// <summary>Reaches out with the dipper into the heap in front.</summary>
    public static void Scoop(YardRig rig) => Hold(rig, 2f, 0f, 1f, 0f, 0f);

    /// <summary>Raises the boom to its top and swings the cab a quarter turn right, over the truck's bed.</summary>
    public static void SwingOverTruck(YardRig rig)
    {
        Hold(rig, 4f, 0f, 0f, 0f, 1f);
        Hold(rig, 6f, 1f, 0f, 0f, 0f);
    }

    /// <summary>Swings the cab back to face the heap.</summary>
    public static void SwingBack(YardRig rig) => Hold(rig, 6f, -1f, 0f, 0f, 0f);

    /// <summary>Holds the sticks at the given values for <paramref name="seconds"/>, then lets go for a frame.</summary>
    public static void Hold(YardRig rig, float seconds, float x, float y, float x1, float y1)
    {
        rig.Sticks(x, y, x1, y1);
        rig.Run(seconds);
        rig.Sticks(0f, 0f, 0f, 0f);
        rig.Frame();
    }

    /// <summary>Tips the bucket out and holds it until it first reaches its stop; returns with the stick still held.</summary>
    public static void TipToStop(YardRig rig)
    {
        rig.Sticks(0f, 0f, -1f, 0f);
        for (var i = 0; i < 600 && MathF.Abs(YardRig.Pitch(rig.Bucket) - 301f) > 1e-3f; i++)
        {
            rig.Frame();
        }
    }
}
