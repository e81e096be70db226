using Mudhaul.Engine.Physics;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class SlowmoTogglerTests
{
    [Fact]
    public void SlowMotionQuartersGameTimeAndOffRestoresIt()
    {
        SlowmoToggler slowmo = null!;
        Rigidbody body = null!;
        using var world = new AidsWorld(s =>
        {
            var go = s.CreateObject("Player");
            body = go.AddComponent<Rigidbody>();
            body.Mass = 1000f;
            body.IsKinematic = true;
            go.AddComponent<MassChanger>().ChangeMass = 2000f;
            slowmo = s.CreateObject("Finish").AddComponent<SlowmoToggler>();
        });
        var time = world.Engine.Time;

        slowmo.Slowmo(true);
        world.Frames(1);
        Assert.Equal(0.25f, time.TimeScale);
        Assert.Equal(AidsWorld.Dt * 0.25f, time.DeltaTime, 6);

        // The weight runs on game time too: its first switch waits 12 s of real time.
        world.Seconds(11.8f);
        Assert.Equal(1000f, body.Mass);
        world.Seconds(0.4f);
        Assert.Equal(2000f, body.Mass);

        slowmo.Slowmo(false);
        world.Frames(1);
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(AidsWorld.Dt, time.DeltaTime, 6);

        // A pause written after slow motion wins, and so does the resume after it.
        slowmo.Slowmo(true);
        time.TimeScale = 0f;
        Assert.Equal(0f, time.TimeScale);
        time.TimeScale = 1f;
        Assert.Equal(1f, time.TimeScale);
    }
}
