/*
 * Checks the label pictures of the levels, both as loaded through Resources and as made by
 * LevelStrips.Make. Each test calls GameScenes.Create before it asks for a strip.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Content;

public class LevelStripTests
{
    [Theory]
    [InlineData(0)] // the first level
    [InlineData(7)] // one digit
    [InlineData(20)] // the last level, two digits
    public void Each_level_has_a_strip_with_its_label_drawn_on_it(int level)
    {
        GameScenes.Create();
        var strip = Resources.Load<Picture>($"2D/LevelSelection/Levels Text/l{level}");
        Assert.NotNull(strip);
        Assert.Equal(LevelStrips.Width, strip.Width);
        var lit = 0;
        // A pixel takes four bytes; the first three must be 255 for it to count as white text, and
        // the fourth is not looked at.
        for (var i = 0; i < strip.Pixels.Length; i += 4)
        {
            if (strip.Pixels[i] == 255 && strip.Pixels[i + 1] == 255 && strip.Pixels[i + 2] == 255)
            {
                lit++;
            }
        }
        // "LEVEL " alone lights 63 font pixels of 3 × 3 screen pixels; the digits add more.
        Assert.True(lit > 63 * 9, $"only {lit} text pixels on l{level}");
    }

    [Fact]
    public void Strips_differ_by_level_and_stop_at_the_last_level()
    {
        GameScenes.Create();
        Assert.NotEqual(LevelStrips.Make(1).Pixels.ToArray(), LevelStrips.Make(7).Pixels.ToArray());
        Assert.True(Resources.Exists(LevelStrips.PathOf(LevelStrips.LastLevel)));
        Assert.False(Resources.Exists(LevelStrips.PathOf(LevelStrips.LastLevel + 1)));
    }
}
