namespace Mudhaul.Engine.Ui;

/// <summary>Clips what is drawn below it (and where it can be hit) to its element's rectangle: scroll views, bars.</summary>
public sealed class RectMask : Component
{
}
