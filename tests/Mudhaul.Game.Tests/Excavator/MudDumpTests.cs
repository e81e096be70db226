namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// Scooping, carrying and tipping out on the yard: the heap loads the bucket, a tip away from the truck empties it
/// on the ground, and a tip after the bucket has been over the truck puts the load on the truck and hands the player
/// back to it.
/// </summary>
[Collection("Scenes")]
public class MudDumpTests
{
    [Fact]
    public void Reaching_into_the_heap_loads_the_bucket_and_raises_dust_for_four_seconds()
    {
        var rig = new YardRig();
        Assert.Equal(0, rig.Store.GetInt("MudActive"));
        Assert.False(rig.Shown("MudImage"));

        ReachIntoHeap(rig);

        Assert.Equal(1, rig.Store.GetInt("MudActive"));
        Assert.True(rig.Shown("MudImage"));
        Assert.True(rig.Shown("DustParticles"));
        rig.Run(3.9f);
        Assert.True(rig.Shown("DustParticles"));
        rig.Run(0.15f);
        Assert.False(rig.Shown("DustParticles"));
        Assert.True(rig.Shown("MudImage"));
    }

    [Fact]
    public void A_second_touch_while_loaded_does_not_stretch_the_dust_of_the_first_and_ends_its_own_timer()
    {
        var rig = new YardRig();
        ReachIntoHeap(rig);
        var heap = rig.Object("Mud Heap");
        // Out of the heap and back in, 2 s after the first touch: dust again, and a second timer.
        rig.Run(2f);
        Retouch(rig, heap);
        Assert.True(rig.Shown("DustParticles"));

        rig.Run(1.8f);
        Assert.True(rig.Shown("DustParticles"));
        rig.Run(0.2f);
        Assert.False(rig.Shown("DustParticles")); // 4 s after the earliest touch

        // A third touch after the first timer ran out: the second timer was ended with the first, so this
        // dust stays its full 4 s.
        rig.Run(1f);
        Retouch(rig, heap);
        rig.Run(3.8f);
        Assert.True(rig.Shown("DustParticles"));
        rig.Run(0.3f);
        Assert.False(rig.Shown("DustParticles"));
    }

    [Fact]
    public void Tipping_out_before_the_bucket_was_over_the_truck_empties_it_on_the_ground()
    {
        var rig = new YardRig();
        YardMoves.Scoop(rig);

        YardMoves.TipToStop(rig);
        Assert.False(rig.Shown("MudImage"));
        Assert.True(rig.Shown("dustParticles"));
        Assert.Equal(1, rig.Store.GetInt("MudActive"));
        rig.Sticks(0f, 0f, 0f, 0f);
        rig.Run(2.1f);

        Assert.Equal(2, rig.Store.GetInt("MudActive"));
        Assert.False(rig.Shown("dustParticles"));
        Assert.False(rig.Shown("MudOnTruck"));
        Assert.False(rig.Shown("Path"));
        Assert.False(rig.Shown("EndPoint"));
        Assert.Equal(2, rig.Store.GetInt("VehicleSwitch")); // the start marker's hand-over to the excavator, never one back

        // Emptied, the bucket needs a new scoop: tipping again does nothing.
        YardMoves.Hold(rig, 1f, 0f, 0f, 1f, 0f);
        YardMoves.TipToStop(rig);
        Assert.False(rig.Shown("dustParticles"));
    }

    [Theory]
    [InlineData(0)] // never loaded
    [InlineData(2)] // already emptied
    public void Tipping_out_an_empty_bucket_only_sets_it_to_its_stop(int mudActive)
    {
        var rig = new YardRig();
        YardMoves.SwingOverTruck(rig);
        Assert.Equal(1, rig.Store.GetInt("Triggered"));
        rig.Store.SetInt("MudActive", mudActive);

        YardMoves.TipToStop(rig);
        rig.Run(0.5f);

        Assert.Equal(301f, YardRig.Pitch(rig.Bucket), 2);
        Assert.Equal(mudActive, rig.Store.GetInt("MudActive"));
        Assert.False(rig.Shown("dustParticles"));
        Assert.False(rig.Shown("MudOnTruck"));
        Assert.Equal(2, rig.Store.GetInt("VehicleSwitch")); // the start marker's hand-over to the excavator, never one back
    }

    [Fact]
    public void Holding_the_tip_over_the_truck_for_two_seconds_loads_it_once_and_hands_over_to_the_truck()
    {
        var rig = new YardRig();
        YardMoves.Scoop(rig);
        YardMoves.SwingOverTruck(rig);
        Assert.Equal(1, rig.Store.GetInt("Triggered"));
        Assert.True(rig.Shown("MudImage"));

        YardMoves.TipToStop(rig);
        Assert.True(rig.Shown("MudOnTruck"));
        Assert.Equal(1, rig.Store.GetInt("VehicleSwitch"));
        Assert.True(rig.Shown("Path"));
        Assert.True(rig.Shown("EndPoint"));
        rig.Run(1.9f);
        Assert.Equal(1, rig.Store.GetInt("MudActive"));
        Assert.True(rig.Shown("dustParticles"));
        rig.Run(0.2f);

        Assert.Equal(2, rig.Store.GetInt("MudActive"));
        Assert.False(rig.Shown("dustParticles"));
        Assert.False(rig.Shown("MudImage"));
        Assert.True(rig.Shown("MudOnTruck"));
        Assert.Equal(301f, YardRig.Pitch(rig.Bucket), 2);
        rig.Run(1f); // still held: an emptied bucket raises no more dust
        Assert.False(rig.Shown("dustParticles"));
    }

    [Fact]
    public void Once_over_the_truck_in_a_level_every_later_dump_loads_it_even_away_from_it()
    {
        var rig = new YardRig();
        YardMoves.SwingOverTruck(rig);
        YardMoves.SwingBack(rig);
        YardMoves.Hold(rig, 2.2f, 0f, 0f, 0f, -1f); // boom back down to about where it started
        YardMoves.Scoop(rig);
        Assert.Equal(1, rig.Store.GetInt("MudActive"));

        YardMoves.TipToStop(rig);

        Assert.True(rig.Shown("MudOnTruck"));
        Assert.Equal(1, rig.Store.GetInt("VehicleSwitch"));
    }

    [Fact]
    public void A_load_left_in_the_store_by_an_earlier_play_does_not_count_in_a_new_one()
    {
        var rig = new YardRig(store =>
        {
            store.SetInt("MudActive", 1);
            store.SetInt("Triggered", 1);
        });
        Assert.Equal(0, rig.Store.GetInt("Triggered"));

        YardMoves.SwingOverTruck(rig);
        YardMoves.TipToStop(rig);

        Assert.Equal(0, rig.Store.GetInt("MudActive"));
        Assert.False(rig.Shown("MudOnTruck"));
        Assert.Equal(2, rig.Store.GetInt("VehicleSwitch")); // the start marker's hand-over to the excavator, never one back
    }

    /// <summary>Reaches out with the dipper until the bucket first touches the heap, then lets go.</summary>
    private static void ReachIntoHeap(YardRig rig)
    {
        rig.Sticks(0f, 1f, 0f, 0f);
        for (var i = 0; i < 300 && rig.Store.GetInt("MudActive") != 1; i++)
        {
            rig.Frame();
        }
        rig.Sticks(0f, 0f, 0f, 0f);
    }

    private static void Retouch(YardRig rig, Mudhaul.Engine.GameObject heap)
    {
        heap.SetActive(false);
        rig.Frame();
        heap.SetActive(true);
        // The bucket is part of the excavator's body: its meeting with the heap shows from the next physics step.
        rig.Frames(2);
    }
}
