namespace Mudhaul.Game.Contest;

/// <summary>Shows the attachments that fit the vehicle model <see cref="TorvikId"/> and hides the rest.</summary>
public class Joints : Component
{
    /// <summary>The vehicle model: 0 and 1 carry attachments 0 and 1, 2 carries 1 and 2; other models leave the scene's choice.</summary>
    public int TorvikId;

    /// <summary>The vehicle's attachment objects (three for the models above).</summary>
    public GameObject[] attached = [];

    protected override void OnCreated()
    {
        int first;
        int second;
        switch (TorvikId)
        {
            case 0:
            case 1:
                first = 0;
                second = 1;
                break;
            case 2:
                first = 1;
                second = 2;
                break;
            default:
                return;
        }
        // A shorter list than the model expects just has fewer attachments to show.
        for (var i = 0; i < attached.Length; i++)
        {
            attached[i]?.SetActive(i == first || i == second);
        }
    }
}
