/*
 * Checks that an interpolated body is shown where code last put it, even in frames without a
 * physics step.
 */
namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class InterpolatedMoveTests
{
    [Theory]
    [InlineData(0.25f)] // slow motion: most frames take no physics step
    [InlineData(1f)]
    public void ABodyMovedByCodeStaysWhereCodePutItWhetherOrNotAStepFollows(float timeScale)
    {
        GameObject crate = null!;
        var engine = PhysicsScene.Start(s =>
        {
            PhysicsScene.FlatTerrain(s);
            crate = PhysicsScene.Box(s, "Crate", new Vector3(0f, 0.5f, 0f), Vector3.One, mass: 30f);
            crate.GetComponent<Rigidbody>()!.Interpolate = true;
        });
        engine.Run(0.5f);
        engine.Time.TimeScale = timeScale;
        for (var i = 0; i < 6; i++)
        {
            // The target jumps 3 m, then 1 m a frame, so blending in even a tenth of the old pose
            // would break the 5 cm limit.
            var target = new Vector3(3f + i, 0.5f, 0f);
            crate.Transform.Position = target;
            engine.Frame(PhysicsScene.FrameTime);
            Assert.True(Vector3.Distance(target, crate.Transform.Position) < 0.05f, $"frame {i}: at {crate.Transform.Position}, put at {target}");
        }
    }
}
