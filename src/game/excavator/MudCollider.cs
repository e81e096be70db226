namespace Mudhaul.Game.Excavator;

/// <summary>
/// On the bucket: touching the mud heap (tagged "MudLarge") loads the bucket. The mud shows in the bucket and the
/// scooping dust rises for 4 s; "MudActive" = 1 tells the bucket's dump check there is something to tip out.
/// </summary>
public class MudCollider : Component
{
    /// <summary>How long the scooping dust shows, s of game time.</summary>
    private const float DustSeconds = 4f;

    /// <summary>The dust of scooping.</summary>
    public GameObject? DustParticles;

    /// <summary>The mud shown in the bucket.</summary>
    public GameObject? MudImage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("MudLarge"))
        {
            return;
        }
        Log.Info("Bucket");
        DustParticles?.SetActive(true);
        MudImage?.SetActive(true);
        Store.SetInt("MudActive", 1);
        // A second touch's wait would be ended by the first one's end anyway: one wait from the earliest touch.
        if (RunningSequences(nameof(PickUp)) == 0)
        {
            StartSequence(PickUp);
        }
    }

    /// <summary>Lays the dust 4 s after the earliest touch still waiting; a later touch does not extend it.</summary>
    private IEnumerator<float> PickUp()
    {
        yield return DustSeconds;
        DustParticles?.SetActive(false);
        StopSequences(nameof(PickUp));
    }
}
