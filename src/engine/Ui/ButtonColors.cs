namespace Mudhaul.Engine.Ui;

/// <summary>The tints a button lays over its picture in each of its states.</summary>
public readonly record struct ButtonColors(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    /// <summary>White at rest, a little darker under the pointer, darker pressed, grey and half see-through disabled.</summary>
    public static readonly ButtonColors Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
