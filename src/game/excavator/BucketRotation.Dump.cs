namespace Mudhaul.Game.Excavator;

public partial class BucketRotation
{
    /// <summary>How long the tipping dust shows before the bucket counts as emptied, s of game time.</summary>
    private const float DumpSeconds = 2f;

    /// <summary>
    /// The dump check, in every frame the bucket is set to its tipped-out stop: a loaded bucket empties, onto the
    /// truck if the bucket has been over it. Held at the stop, it repeats each frame until the bucket counts as emptied.
    /// </summary>
    private void TippedOut()
    {
        if (Store.GetInt("MudActive") != 1)
        {
            return;
        }
        if (Store.GetInt("Triggered") == 1)
        {
            Log.Info("IsMudPicked");
            MudOnTruck?.SetActive(true);
            hudScript?.showObjectiveBar();
            Store.SetInt("VehicleSwitch", 1);
            hudScript?.VehicleSwitch();
            Path?.SetActive(true);
            EndPoint?.SetActive(true);
        }
        MudImage?.SetActive(false);
        Log.Info("full out");
        dustParticles?.SetActive(true);
        // Each repetition would start another wait, and the first to finish ends them all: the same as one wait
        // from the first frame, which is all that is started (and nothing is allocated while the stop is held).
        if (RunningSequences(nameof(DumpSequence)) == 0)
        {
            StartSequence(DumpSequence);
        }
    }

    /// <summary>Settles the dust and marks the bucket emptied.</summary>
    private IEnumerator<float> DumpSequence()
    {
        yield return DumpSeconds;
        dustParticles?.SetActive(false);
        Store.SetInt("MudActive", 2);
        StopSequences(nameof(DumpSequence));
    }
}
