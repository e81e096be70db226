namespace Mudhaul.Engine.Ui;

/// <summary>
/// Shorthands for scene builders: a canvas and its common elements, each an object with a
/// <see cref="RectTransform"/> placed by one anchor point (or stretched), positions and sizes in reference pixels.
/// </summary>
public static class UiBuild
{
    /// <summary>The centre of the parent, as an anchor.</summary>
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A canvas object at the root of the scene.</summary>
    public static Canvas Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element whose pivot sits <paramref name="position"/> from <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = parent.Scene.CreateObject(name, parent);
        return go.AddComponent<RectTransform>().Set(anchor, anchor, position, size, pivot);
    }

    /// <summary>An element that fills its parent, inset by <paramref name="inset"/> reference pixels.</summary>
    public static RectTransform Stretched(GameObject parent, string name, float inset = 0f)
    {
        var go = parent.Scene.CreateObject(name, parent);
        return go.AddComponent<RectTransform>().Stretch(inset);
    }

    /// <summary>A panel: a full-size element with a background image that blocks the pointer.</summary>
    public static Image Panel(GameObject parent, string name, Color color, float inset = 0f)
    {
        var image = Stretched(parent, name, inset).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Picture? picture = null)
    {
        var image = Element(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Picture = picture;
        return image;
    }

    public static Label Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize = 20f, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Element(parent, name, anchor, position, size).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        return label;
    }

    /// <summary>A button with its picture (a flat <paramref name="color"/>) and, when <paramref name="caption"/> is given, a centred label child called "Text".</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? caption = null, float fontSize = 20f)
    {
        var image = Image(parent, name, anchor, position, size, color);
        var button = image.GameObject.AddComponent<Button>();
        if (caption != null)
        {
            var text = Stretched(image.GameObject, "Text").GameObject.AddComponent<Label>();
            text.Text = caption;
            text.FontSize = fontSize;
            text.Color = Color.Black;
        }
        return button;
    }

    /// <summary>A horizontal slider: a background, and a fill child called "Fill" that spans the value.</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color back, Color fill, float min = 0f, float max = 1f, float value = 0f)
    {
        var bar = Image(parent, name, anchor, position, size, back);
        var fillImage = Stretched(bar.GameObject, "Fill").GameObject.AddComponent<Image>();
        fillImage.Color = fill;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fillImage.GetComponent<RectTransform>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    /// <summary>A horizontal scroll bar: a track, and a handle child called "Handle".</summary>
    public static ScrollBar ScrollBar(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color handle, float handleSize = 0.2f)
    {
        var bar = Image(parent, name, anchor, position, size, track);
        var handleImage = Stretched(bar.GameObject, "Handle").GameObject.AddComponent<Image>();
        handleImage.Color = handle;
        var scroll = bar.GameObject.AddComponent<ScrollBar>();
        scroll.HandleRect = handleImage.GetComponent<RectTransform>();
        scroll.Size = handleSize;
        return scroll;
    }
}
