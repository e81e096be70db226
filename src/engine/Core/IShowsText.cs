namespace Mudhaul.Engine;

/// <summary>A component that shows text on its object (a label, 3D text); scene dumps print it.</summary>
public interface IShowsText
{
    /// <summary>The text as shown now.</summary>
    string ShownText { get; }
}
