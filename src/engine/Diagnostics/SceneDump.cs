using System.Globalization;

namespace Mudhaul.Engine.Diagnostics;

/// <summary>The <c>--dump-scene</c> and <c>--dump-store</c> texts.</summary>
public static class SceneDump
{
    /// <summary>
    /// <c>NAME\tINDEX</c>, then every active object indented two spaces per depth:
    /// <c>name [tag] (x, y, z)</c>, followed by <c>"text"</c> when it shows text.
    /// </summary>
    public static void WriteScene(Scene scene, TextWriter output)
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene.Name}\t{scene.Index}"));
        foreach (var root in scene.Roots)
        {
            WriteObject(root, 0, output);
        }
    }

    /// <summary>Every stored key, sorted: <c>key\tint|float|string\tvalue</c>.</summary>
    public static void WriteStore(Store store, TextWriter output)
    {
        foreach (var (key, type, value) in store.Entries())
        {
            var typeName = type switch
            {
                StoredType.Int => "int",
                StoredType.Float => "float",
                _ => "string",
            };
            // One key a line, whatever the text holds: tabs, newlines and backslashes are written escaped.
            output.WriteLine($"{OneLine(key)}\t{typeName}\t{OneLine(value)}");
        }
    }

    private static string OneLine(string text)
    {
        if (text.AsSpan().IndexOfAny('\\', '\t', '\n') < 0 && !text.Contains('\r', StringComparison.Ordinal))
        {
            return text;
        }
        var sb = new System.Text.StringBuilder(text.Length + 8);
        TextEscape.Append(sb, text);
        return sb.ToString();
    }

    private static void WriteObject(GameObject go, int depth, TextWriter output)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        var p = go.Transform.Position;
        var line = string.Create(CultureInfo.InvariantCulture, $"{new string(' ', depth * 2)}{go.Name} [{go.Tag}] ({p.X:F3}, {p.Y:F3}, {p.Z:F3})");
        foreach (var c in go.Components)
        {
            if (c is IShowsText text && c.IsActiveAndEnabled)
            {
                line += $" \"{text.ShownText}\"";
                break;
            }
        }
        output.WriteLine(line);
        foreach (var child in go.Transform.Children)
        {
            WriteObject(child.GameObject, depth + 1, output);
        }
    }
}
