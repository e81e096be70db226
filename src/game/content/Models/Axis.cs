namespace Mudhaul.Game.Content.Models;

/// <summary>The direction a kit part's long axis runs, in the model's own space.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
