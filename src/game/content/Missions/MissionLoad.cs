namespace Mudhaul.Game.Content.Missions;

/// <summary>What the excavator puts on the truck in a mission level.</summary>
public enum MissionLoad
{
    /// <summary>Mud scooped from the heap and tipped out over the truck's bed.</summary>
    Mud,

    /// <summary>A stack of bricks on a pallet, carried in the bucket and set down over the truck's bed.</summary>
    Bricks,
}
