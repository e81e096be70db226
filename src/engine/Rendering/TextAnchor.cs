namespace Mudhaul.Engine.Rendering;

/// <summary>Which point of a 3D text sits on its object's origin.</summary>
public enum TextAnchor
{
    Centre,
    Left,
    Right,
}
