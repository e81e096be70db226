namespace Mudhaul.Game.Scenes;

/// <summary>Bobs its object up and down on a timed sequence.</summary>
public sealed class DemoBob : Component
{
    /// <summary>Height of one bob, m.</summary>
    public float Height = 0.5f;

    protected override void OnFirstFrame() => StartSequence(Bob);

    private IEnumerator<float> Bob()
    {
        while (true)
        {
            Transform.Translate(new Vector3(0f, Height, 0f), Space.World);
            yield return 0.5f;
            Transform.Translate(new Vector3(0f, -Height, 0f), Space.World);
            yield return 0.5f;
        }
    }
}
