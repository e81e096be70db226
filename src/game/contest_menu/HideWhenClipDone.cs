namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Hides its panel once the panel's animator has finished the clip of <see cref="State"/>: a panel that slides
/// away is really gone afterwards, and showing it again runs its enable steps afresh.
/// </summary>
public sealed class HideWhenClipDone : Component
{
    /// <summary>The animator state whose end hides the panel.</summary>
    public string State = "";

    private UiAnimator animator = null!;

    /// <summary>The hiding clip is playing: the panel is still up but on its way out.</summary>
    public bool IsHiding => animator.CurrentState == State;

    protected override void OnCreated() => animator = GetComponent<UiAnimator>()!;

    protected override void OnAfterFrame()
    {
        if (animator.CurrentState == State && !animator.IsPlaying)
        {
            GameObject.SetActive(false);
        }
    }
}
