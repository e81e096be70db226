using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class CameraFollowTests
{
    private static readonly Vector3 CameraStart = new(0f, 5f, -10f);
    private static readonly Quaternion CameraTilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);

    private sealed class Chase
    {
        public GameObject Camera = null!;
        public CameraFollow Follow = null!;

        /// <summary>The camera is made first and the vehicle's drive after it, so a plain frame step would see the target a frame late.</summary>
        public void Build(Scene scene, float smoothSpeed, float stepX)
        {
            Camera = scene.CreateObject("Main Camera");
            Camera.Transform.SetPositionAndRotation(CameraStart, CameraTilt);
            Follow = Camera.AddComponent<CameraFollow>();
            Follow.SmoothSpeed = smoothSpeed;
            var vehicle = scene.CreateObject("Player");
            Follow.Target = vehicle.Transform;
            vehicle.AddComponent<Mover>().Step = new Vector3(stepX, 0f, 0f);
        }
    }

    [Theory]
    [InlineData(0f, 0f)] // 0: never moves
    [InlineData(1f, 1f)] // 1: snaps onto the target's new place in the same frame
    [InlineData(0.25f, 0.25f)] // a quarter of the way
    [InlineData(3f, 1f)] // above 1 is clamped: no overshoot
    [InlineData(-1f, 0f)] // below 0 is clamped: never runs away
    [InlineData(float.NaN, 0f)] // a bad value holds the camera where it is
    public void CoversTheFractionOfTheGapAfterTheTargetMoved(float smoothSpeed, float covered)
    {
        var c = new Chase();
        using var world = new AidsWorld(s => c.Build(s, smoothSpeed, stepX: 4f));

        world.Frames(1);

        Assert.Equal(new Vector3(0f, 5f, -10f), c.Follow.Offset);
        Assert.Equal(CameraStart + new Vector3(4f * covered, 0f, 0f), c.Camera.Transform.Position);
        Assert.Equal(CameraTilt, c.Camera.Transform.Rotation);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void TheStepIsPerFrameWhateverTheFrameTime(float dt)
    {
        var c = new Chase();
        using var world = new AidsWorld(s => c.Build(s, 0.5f, stepX: 0f));
        world.Frames(1, dt);
        c.Follow.Target!.Position = new Vector3(8f, 0f, 0f);

        world.Frames(2, dt);

        // Half the gap each frame: 8 → 4 → 2 left.
        Assert.Equal(6f, c.Camera.Transform.Position.X, 4);
    }
}
