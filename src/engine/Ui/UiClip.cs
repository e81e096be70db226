namespace Mudhaul.Engine.Ui;

/// <summary>
/// A short panel clip a scene defines: slides (an element's anchored position) and fades (an opacity group's
/// alpha) that run together over <see cref="Duration"/> seconds, at most half a second so menus stay snappy.
/// </summary>
public sealed class UiClip
{
    /// <summary>The longest clip allowed, seconds.</summary>
    public const float MaxDuration = 0.5f;

    private readonly List<Track> tracks = [];

    public UiClip(string name, float duration, UiEase ease = UiEase.EaseOut)
    {
        if (!(duration > 0f) || duration > MaxDuration)
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"clip '{name}' must last more than 0 s and at most {MaxDuration} s");
        }
        Name = name;
        Duration = duration;
        Ease = ease;
    }

    public string Name { get; }

    /// <summary>Length, seconds.</summary>
    public float Duration { get; }

    public UiEase Ease { get; }

    /// <summary>Moves <paramref name="target"/>'s anchored position from one place to another (reference pixels).</summary>
    public UiClip Slide(RectTransform target, Vector2 from, Vector2 to)
    {
        tracks.Add(new Track(target, null, from, to, 0f, 0f));
        return this;
    }

    /// <summary>Takes <paramref name="target"/>'s alpha from one value to another.</summary>
    public UiClip Fade(CanvasGroup target, float from, float to)
    {
        tracks.Add(new Track(null, target, default, default, from, to));
        return this;
    }

    /// <summary>Puts every track where it is at <paramref name="seconds"/> into the clip.</summary>
    internal void Sample(float seconds)
    {
        var t = Math.Clamp(seconds / Duration, 0f, 1f);
        t = Ease switch
        {
            UiEase.EaseOut => 1f - ((1f - t) * (1f - t) * (1f - t)),
            UiEase.EaseInOut => t * t * (3f - (2f * t)),
            _ => t,
        };
        for (var i = 0; i < tracks.Count; i++)
        {
            var k = tracks[i];
            if (k.Rect != null && !k.Rect.IsDestroyed)
            {
                k.Rect.AnchoredPosition = Vector2.Lerp(k.From, k.To, t);
            }
            if (k.Group != null && !k.Group.IsDestroyed)
            {
                k.Group.Alpha = k.AlphaFrom + ((k.AlphaTo - k.AlphaFrom) * t);
            }
        }
    }

    private readonly record struct Track(RectTransform? Rect, CanvasGroup? Group, Vector2 From, Vector2 To, float AlphaFrom, float AlphaTo);
}
