namespace Mudhaul.Game.Contest;

/// <summary>Hides its object through its <see cref="SceneItemStatus"/> a while after it shows (game time).</summary>
public class HideAfter : Component
{
    /// <summary>How long the object stays up once shown, s.</summary>
    public float Seconds = 4f;

    // Made with the component (while the scene builds), so showing the object allocates nothing.
    private readonly Action hide;

    public HideAfter() => hide = Hide;

    protected override void OnEnabled() => Invoke(hide, Seconds);

    protected override void OnDisabled() => CancelInvoke(hide);

    public void Hide() => GetComponent<SceneItemStatus>()?.FncStatus();
}
