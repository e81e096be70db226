using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class CameraSkipTests
{
    // On the 800 × 480 reference screen, reference pixels are screen pixels.
    private static readonly Vector2 Centre = new(400f, 240f);

    private static CameraSkip BuildSkipButton(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene).GameObject;
        var button = UiBuild.Button(canvas, "Btn_Skip", UiBuild.Middle, Vector2.Zero, new Vector2(160f, 60f), Color.White, "SKIP");
        var skip = button.GameObject.AddComponent<CameraSkip>();
        skip.DefaultSkipTime = 2f;
        button.AddPressHook(_ => skip.FncSkip());
        button.AddReleaseHook(_ => skip.FncSkipUP());
        button.AddClickListener(_ => skip.FncSkipBtn());
        return skip;
    }

    private static void Press(AidsWorld world, bool down)
    {
        world.Engine.Input.Feed.PointerPosition = Centre;
        world.Engine.Input.Feed.PointerPressed = down;
        world.Frames(1);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)] // half the hold done
    [InlineData(3f, 1f, -1f)] // held past the time: it keeps counting below zero
    [InlineData(2f, 0.5f, 1f)] // in slow motion the hold takes game time, so twice as long
    [InlineData(2f, 0f, 2f)] // paused: the hold stands still
    public void HoldingTheButtonCountsDownOnGameTime(float heldSeconds, float timeScale, float remaining)
    {
        CameraSkip skip = null!;
        using var world = new AidsWorld(s => skip = BuildSkipButton(s));
        world.Frames(1);
        Assert.Equal(2f, skip.SkipTime);
        world.Engine.Time.TimeScale = timeScale;

        Press(world, true); // the press lands at the start of this frame, which counts
        world.Frames((int)MathF.Round(heldSeconds / AidsWorld.Dt) - 1);

        Assert.True(skip.canSkipTime);
        Assert.Equal(remaining, skip.SkipTime, 3);
    }

    [Fact]
    public void ReleaseStartsTheHoldOverAndEnablingAgainClearsTheCount()
    {
        CameraSkip skip = null!;
        using var world = new AidsWorld(s => skip = BuildSkipButton(s));
        world.Frames(1);

        for (var i = 0; i < 3; i++)
        {
            Press(world, true);
            world.Seconds(0.5f);
            Press(world, false);
        }
        Assert.Equal(3, skip.Count);
        Assert.False(skip.canSkipTime);
        Assert.Equal(2f, skip.SkipTime);

        // Released: no more counting down.
        world.Seconds(1f);
        Assert.Equal(2f, skip.SkipTime);

        Press(world, true);
        world.Seconds(0.5f);
        skip.Enabled = false;
        skip.DefaultSkipTime = 5f;
        skip.Enabled = true;
        Assert.Equal(0, skip.Count);
        Assert.False(skip.canSkipTime);
        Assert.Equal(5f, skip.SkipTime);
    }
}
