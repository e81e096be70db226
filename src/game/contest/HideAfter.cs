namespace Mudhaul.Game.Contest;

/// <summary>Hides its object through its <see cref="SceneItemStatus"/> a while after it shows (game time).</summary>
public class HideAfter : Component
{
    /// <summary>How long the object stays up once shown, s.</summary>
    public float Seconds = 4f;

    protected override void OnEnabled() => Invoke(nameof(Hide), Seconds);

    protected override void OnDisabled() => CancelInvoke(nameof(Hide));

    public void Hide() => GetComponent<SceneItemStatus>()?.FncStatus();
}
