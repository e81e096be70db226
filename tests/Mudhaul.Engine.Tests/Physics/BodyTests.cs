/*
 * Runs rigid bodies in short headless scenes and checks the pose they end in: resting on terrain,
 * held while kinematic, repeatable between runs, and unmoved by a shifted centre of mass. A test
 * fills its scene in the callback given to PhysicsScene.Start, which also sets the captured
 * locals, so these are usable only once Start has returned. Run then advances the engine, and the
 * asserts read transforms and velocity.
 */
namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class BodyTests
{
    [Fact]
    public void BoxComesToRestOnTerrain()
    {
        GameObject box = null!;
        var engine = PhysicsScene.Start(s =>
        {
            PhysicsScene.FlatTerrain(s);
            box = PhysicsScene.Box(s, "Crate", new Vector3(1.3f, 3f, -2.1f), Vector3.One, mass: 50f);
        });
        engine.Run(3f);
        var rb = box.GetComponent<Rigidbody>()!;
        // The unit box has its centre 0.5 above its base, so at rest on y = 0 it sits at 0.5, with
        // 3 cm allowed below and 2 cm above.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"still moving at {rb.Velocity}");
        Assert.InRange(box.Transform.Position.X, 1.2f, 1.4f);
    }

    [Fact]
    public void KinematicBodyHoldsStillUntilReleased()
    {
        GameObject platform = null!;
        var engine = PhysicsScene.Start(s =>
        {
            platform = PhysicsScene.Box(s, "Platform", new Vector3(0f, 5f, 0f), new Vector3(2f, 0.5f, 2f), mass: 10f);
            platform.GetComponent<Rigidbody>()!.IsKinematic = true;
            // A heavy ball lands on it: a kinematic body takes the blow without moving.
            PhysicsScene.Ball(s, "Ball", new Vector3(0.3f, 8f, 0f), 0.4f, mass: 500f);
        });
        var start = platform.Transform.Position;
        engine.Run(1.5f);
        // Compared with no tolerance: even a tiny push from the ball would fail this.
        Assert.Equal(start, platform.Transform.Position);
        Assert.Equal(Quaternion.Identity, platform.Transform.Rotation);

        // Code moves it; it stays where it was put.
        platform.Transform.Position = new Vector3(0f, 6f, 0f);
        engine.Run(0.5f);
        Assert.Equal(6f, platform.Transform.Position.Y);

        platform.GetComponent<Rigidbody>()!.IsKinematic = false;
        engine.Run(0.5f);
        Assert.True(platform.Transform.Position.Y < 5.5f, $"released body did not fall: {platform.Transform.Position}");
    }

    [Fact]
    public void SameScriptedSceneEndsBitForBitTheSame()
    {
        static float[] Play()
        {
            var crates = new List<GameObject>();
            var engine = PhysicsScene.Start(s =>
            {
                PhysicsScene.FlatTerrain(s);
                for (var i = 0; i < 12; i++)
                {
                    // Crates are 1 m wide but at most 1.4 m apart across the pile, and start 1.1 m
                    // above one another, so they drop onto each other and the result depends on
                    // many contacts.
                    crates.Add(PhysicsScene.Box(s, $"Crate {i}", new Vector3((i % 3) * 0.7f, 0.6f + (i * 1.1f), (i % 2) * 0.3f), new Vector3(1f, 1f, 1f), mass: 5f + i));
                }
            });
            engine.Run(1f);
            crates[3].GetComponent<Rigidbody>()!.AddForce(new Vector3(200f, 50f, 0f), ForceMode.Impulse);
            crates[7].GetComponent<Rigidbody>()!.AddTorque(new Vector3(0f, 30f, 0f), ForceMode.VelocityChange);
            engine.Run(2f);
            return crates.SelectMany(c => new[] { c.Transform.Position.X, c.Transform.Position.Y, c.Transform.Position.Z, c.Transform.Rotation.W }).ToArray();
        }

        var first = Play();
        var second = Play();
        // Comparing bit patterns leaves no rounding margin and even tells 0 from -0, which float
        // equality would not.
        Assert.Equal(first.Select(BitConverter.SingleToInt32Bits), second.Select(BitConverter.SingleToInt32Bits));
    }

    [Fact]
    public void CentreOfMassMovesTheBodyNotTheObject()
    {
        GameObject box = null!;
        var engine = PhysicsScene.Start(s => box = PhysicsScene.Box(s, "Crate", new Vector3(0f, 10f, 0f), Vector3.One, mass: 5f));
        var rb = box.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.CenterOfMass = new Vector3(0f, -0.4f, 0f);
        Assert.Equal(new Vector3(0f, 10f, 0f), box.Transform.Position);
        // The object's height plus the local offset: 10 - 0.4 = 9.6.
        Assert.Equal(9.6f, rb.WorldCenterOfMass.Y, 4);
        engine.Run(0.5f);
        // With gravity off nothing should move, so a change here would mean a step had mixed up
        // the body's centre with the object's origin.
        Assert.Equal(10f, box.Transform.Position.Y, 4);
    }
}
