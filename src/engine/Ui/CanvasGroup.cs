namespace Mudhaul.Engine.Ui;

/// <summary>
/// An opacity group: its alpha multiplies everything drawn on its object and below it. At alpha 0 what it covers
/// is neither drawn nor hit. Turning off <see cref="Interactable"/> makes the controls below unusable (hits fall
/// through them); turning off <see cref="BlocksHits"/> lets every hit through what it covers.
/// </summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity, 0 to 1.</summary>
    public float Alpha
    {
        get;
        set
        {
            var alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            // Opacity is part of the canvas's layout: at 0 what the group covers leaves it.
            if (alpha != field)
            {
                field = alpha;
                Changed();
            }
        }
    } = 1f;

    /// <summary>Whether controls below can be used.</summary>
    public bool Interactable
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether anything below stops the pointer.</summary>
    public bool BlocksHits
    {
        get;
        set => Change(ref field, value);
    } = true;

    private void Change(ref bool field, bool value)
    {
        if (value != field)
        {
            field = value;
            Changed();
        }
    }

    private void Changed()
    {
        if (IsOnObject)
        {
            Scene.HierarchyChanged();
        }
    }
}
