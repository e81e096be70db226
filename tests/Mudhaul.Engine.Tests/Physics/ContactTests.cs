/*
 * Checks which contact reports reach which components, and when. Scenes pair a zone or ground with
 * a moving object, and ContactLog or StayCounter components record what they are told. Tests then
 * step the engine by single frames or with Run and compare the records. Enter and exit are checked
 * as exact lines, so a repeated or misnamed report fails, while stays are counted over a fixed
 * time.
 */
namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class ContactTests
{
    /// <summary>
    /// Selects what moves the thing, whether it has a Rigidbody, and which of the two colliders is
    /// the trigger.
    /// </summary>
    public enum Mover
    {
        DynamicBody,
        CodeMovedSolid,
        CodeMovedTrigger,
        KinematicBody,
    }

    [Theory]
    [InlineData(Mover.DynamicBody)] // a body falls through a static trigger under gravity
    [InlineData(Mover.CodeMovedSolid)] // a plain collider moved by its transform (a car on rails) into a trigger
    [InlineData(Mover.CodeMovedTrigger)] // the trigger itself moves (a swinging bucket) into a static solid
    [InlineData(Mover.KinematicBody)] // a kinematic body moved by code
    public void EnterAndExitAreReportedOnceOnBothSides(Mover mover)
    {
        GameObject zone = null!, thing = null!;
        var engine = PhysicsScene.Start(s =>
        {
            // Just one of the pair is a trigger: the zone, except in the CodeMovedTrigger case,
            // where the thing is.
            zone = PhysicsScene.Box(s, "Zone", new Vector3(0f, 5f, 0f), new Vector3(3f, 1f, 3f), trigger: mover != Mover.CodeMovedTrigger);
            thing = PhysicsScene.Box(s, "Thing", new Vector3(0f, 9f, 0f), new Vector3(0.5f, 0.5f, 0.5f),
                mass: mover is Mover.DynamicBody or Mover.KinematicBody ? 1f : 0f, trigger: mover == Mover.CodeMovedTrigger);
            // The two code-moved cases have mass 0 and so no Rigidbody; the null-conditional
            // assignment then does nothing.
            thing.GetComponent<Rigidbody>()?.IsKinematic = mover == Mover.KinematicBody;
            zone.AddComponent<ContactLog>();
            thing.AddComponent<ContactLog>();
        });
        // Code-moved cases travel 150 × 0.06 = 9 m, from y = 9 to about 0. The boxes overlap while
        // the thing is between 5.75 and 4.25, about 25 frames, so the zone cannot be jumped over
        // in one move.
        for (var f = 0; f < 150; f++)
        {
            if (mover != Mover.DynamicBody)
            {
                thing.Transform.Position -= new Vector3(0f, 0.06f, 0f);
            }
            engine.Frame(PhysicsScene.FrameTime);
        }
        // Guards the log checks: a thing that stopped short would have no exit to report.
        Assert.True(thing.Transform.Position.Y < 3f, "the mover never got past the zone");
        // The whole list is compared, so a second enter, a missing exit or a wrong order fails.
        Assert.Equal(["trigger enter Thing", "trigger exit Thing"], zone.GetComponent<ContactLog>()!.Lines);
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], thing.GetComponent<ContactLog>()!.Lines);
    }

    [Theory]
    [InlineData(true)] // the falling body's object is hidden
    [InlineData(false)] // its collider is disabled
    public void HiddenOrDisabledColliderTriggersNothing(bool hide)
    {
        GameObject zone = null!, ghost = null!;
        var engine = PhysicsScene.Start(s =>
        {
            zone = PhysicsScene.Box(s, "Zone", new Vector3(0f, 5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
            zone.AddComponent<ContactLog>();
            // Starts already overlapping the zone, which spans 4.5 to 5.5. It has no mass and so
            // no Rigidbody; the loop below moves it.
            ghost = PhysicsScene.Box(s, "Ghost", new Vector3(0f, 5.2f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        });
        if (hide)
        {
            ghost.SetActive(false);
        }
        else
        {
            ghost.GetComponent<BoxCollider>()!.Enabled = false;
        }
        // 60 moves of 0.02 m take the ghost from 5.2 to 4.0, out through the zone's underside at
        // 4.25, so both an enter and an exit would have had their chance.
        for (var f = 0; f < 60; f++)
        {
            ghost.Transform.Position -= new Vector3(0f, 0.02f, 0f);
            engine.Frame(PhysicsScene.FrameTime);
        }
        Assert.Empty(zone.GetComponent<ContactLog>()!.Lines);
    }

    [Fact]
    public void HidingAnObjectInsideATriggerReportsTheExitAtOnce()
    {
        GameObject zone = null!, marker = null!;
        var engine = PhysicsScene.Start(s =>
        {
            zone = PhysicsScene.Box(s, "Zone", new Vector3(0f, 5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
            zone.AddComponent<ContactLog>();
            marker = PhysicsScene.Ball(s, "Marker", new Vector3(0f, 5f, 0f), 0.3f, mass: 1f);
            // Without gravity the ball stays at the zone's centre, so only SetActive can cause an
            // exit.
            marker.GetComponent<Rigidbody>()!.UseGravity = false;
        });
        engine.Run(0.2f);
        var log = zone.GetComponent<ContactLog>()!;
        Assert.Equal(["trigger enter Marker"], log.Lines);

        marker.SetActive(false);
        // No frame runs in between, so the exit has to be reported from within the SetActive call.
        Assert.Equal(["trigger enter Marker", "trigger exit Marker"], log.Lines);
        engine.Run(0.2f);
        // Later steps must not report the same exit again.
        Assert.Equal(2, log.Lines.Count);

        // Shown again, it is inside again.
        marker.SetActive(true);
        engine.Run(0.1f);
        Assert.Equal("trigger enter Marker", log.Lines[^1]);
    }

    [Fact]
    public void CollisionEnterNamesTheOtherObjectAndTagOnBothSidesAndOnTheBodyObject()
    {
        GameObject ground = null!, car = null!, bumper = null!;
        var engine = PhysicsScene.Start(s =>
        {
            ground = PhysicsScene.FlatTerrain(s, tag: "Ground");
            car = s.CreateObject("Car");
            car.Tag = "Player";
            car.Transform.Position = new Vector3(0f, 2f, 0f);
            car.AddComponent<Rigidbody>().Mass = 800f;
            // The body's only collider sits on a child: the body's object hears its contacts too.
            bumper = s.CreateObject("Bumper", car);
            bumper.Tag = "Player Bumper";
            bumper.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 4f);
            car.AddComponent<ContactLog>();
            bumper.AddComponent<ContactLog>();
            ground.AddComponent<ContactLog>();
        });
        engine.Run(2f);
        // Looks for one exact line and counts it, so other lines in this log would not matter, but
        // a second enter would fail.
        Assert.Equal(1, car.GetComponent<ContactLog>()!.Count("collision enter Terrain [Ground]"));
        Assert.Equal(1, bumper.GetComponent<ContactLog>()!.Count("collision enter Terrain [Ground]"));
        // The ground hears the name and tag of the child that holds the collider, not those of the
        // car that holds the body, and hears them once although two objects on the other side
        // listen.
        Assert.Equal(["collision enter Bumper [Player Bumper]"], ground.GetComponent<ContactLog>()!.Lines);
        // The bumper is 0.5 high and centred on the car, so the car rests at y = 0.25.
        Assert.InRange(car.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Fact]
    public void DisabledComponentGetsNoContacts()
    {
        GameObject zone = null!;
        var engine = PhysicsScene.Start(s =>
        {
            zone = PhysicsScene.Box(s, "Zone", new Vector3(0f, 5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
            // Disabled during the build, before any frame has run, so the log has no chance to
            // hear the ball arrive.
            zone.AddComponent<ContactLog>().Enabled = false;
            PhysicsScene.Ball(s, "Ball", new Vector3(0f, 7f, 0f), 0.3f, mass: 1f);
        });
        engine.Run(1.5f);
        Assert.Empty(zone.GetComponent<ContactLog>()!.Lines);
    }

    [Theory]
    [InlineData("Bumper", false, false, "Terrain")] // the collider's own object hears its resting contact
    [InlineData("Car", false, false, "Terrain")] // the body's object hears a child collider's contact
    [InlineData("Terrain", false, false, "Bumper")] // the plain side of the pair
    [InlineData("Car", true, false, "Terrain")] // enabled only once the contact is old: stays start then
    [InlineData("Zone", false, true, "Bumper")] // a trigger hears the body resting inside it
    public void StaysReachEveryListenerOfAPairEachStep(string listener, bool enableLate, bool trigger, string other)
    {
        Scene scene = null!;
        var engine = PhysicsScene.Start(s =>
        {
            scene = s;
            PhysicsScene.FlatTerrain(s);
            // Spans y = 0 to 2 around the car, so the bumper lies in the trigger and on the
            // terrain at once, and one scene serves both kinds of stay.
            PhysicsScene.Box(s, "Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 6f), trigger: true);
            var car = s.CreateObject("Car");
            car.Transform.Position = new Vector3(0f, 0.5f, 0f);
            car.AddComponent<Rigidbody>().Mass = 800f;
            s.CreateObject("Bumper", car).AddComponent<BoxCollider>().Size = new Vector3(2f, 0.5f, 4f);
        });
        // Lets the car settle before the counter is added, so the contacts it counts are already
        // running and no enter falls in the measured time.
        engine.Run(1f);
        var counter = scene.Find(listener)!.AddComponent<StayCounter>();
        counter.Enabled = !enableLate;
        engine.Run(0.5f);
        if (enableLate)
        {
            // A disabled counter gets nothing during the first half second. The count therefore
            // starts from zero when it is enabled, and the range below holds for the late case
            // too.
            Assert.Equal(0, counter.Collisions);
            counter.Enabled = true;
            engine.Run(0.5f);
        }
        // Half a second is 50 steps at 100 Hz; the frame clock may put one step either side.
        Assert.InRange(trigger ? counter.Triggers : counter.Collisions, 49, 51);
        Assert.Equal(other, trigger ? counter.LastTriggerOther : counter.LastCollisionOther);
    }
}
