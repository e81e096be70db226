namespace Mudhaul.Game.Contest;

/// <summary>Lets a hint or prop hide itself from a scene binding (a button or an animation's end).</summary>
public class SceneItemStatus : Component
{
    /// <summary>Hides this object; an object already hidden stays as it is.</summary>
    public void FncStatus() => GameObject.SetActive(false);
}
