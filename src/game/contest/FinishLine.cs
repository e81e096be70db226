namespace Mudhaul.Game.Contest;

/// <summary>
/// A finish line's trigger: the first vehicle in decides the contest, the opponent's entry losing it and the player's
/// winning it. Each line decides once; a line tagged "Fail" never does.
/// </summary>
public class FinishLine : Component
{
    private bool isEnter;

    protected override void OnCreated() => isEnter = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isEnter || CompareTag("Fail"))
        {
            return;
        }
        var controller = GamePlayUi.Instance;
        if (controller == null)
        {
            return;
        }
        if (other.GameObject.CompareTag("Enemy"))
        {
            controller.FncFailed();
            isEnter = true;
        }
        if (other.GameObject.CompareTag("Player"))
        {
            controller.FncComplete();
            isEnter = true;
        }
    }

    private bool CompareTag(string tag) => GameObject.CompareTag(tag);
}
