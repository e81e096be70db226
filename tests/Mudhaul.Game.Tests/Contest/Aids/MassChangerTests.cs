using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class MassChangerTests
{
    private sealed class Weight
    {
        public Rigidbody Body = null!;
        public MassChanger Changer = null!;

        public void Build(Scene scene, float ownMass, float changeMass, float startTimer = 0f)
        {
            var go = scene.CreateObject("Weight");
            Body = go.AddComponent<Rigidbody>();
            Body.Mass = ownMass;
            Body.IsKinematic = true;
            Changer = go.AddComponent<MassChanger>();
            Changer.ChangeMass = changeMass;
            Changer.timer = startTimer;
        }
    }

    /// <summary>The frames (counted from the scene's start) in which the body's mass changed, and the mass it changed to.</summary>
    private static List<(int Frame, float Mass)> Trace(AidsWorld world, Rigidbody body, float seconds)
    {
        var changes = new List<(int, float)>();
        var last = body.Mass;
        var frames = (int)MathF.Round(seconds / AidsWorld.Dt);
        for (var f = 1; f <= frames; f++)
        {
            world.Frames(1);
            if (body.Mass != last)
            {
                last = body.Mass;
                changes.Add((f, last));
            }
        }
        return changes;
    }

    [Theory]
    [InlineData(0f, 180)] // from rest: 3 s of frames
    [InlineData(2.5f, 30)] // a scene-set timer brings the first switch forward
    [InlineData(5f, 1)] // a timer already past the period switches on the first frame, then counts from 0
    public void MassAlternatesEveryThreeSecondsOfGameTime(float startTimer, int firstSwitchFrame)
    {
        var w = new Weight();
        using var world = new AidsWorld(s => w.Build(s, 1000f, 1500f, startTimer));

        var changes = Trace(world, w.Body, 12f);

        Assert.True(changes.Count >= 3);
        // Summed sixtieths of a second may fall a hair short of 3, so a switch can land one frame late.
        Assert.InRange(changes[0].Frame, firstSwitchFrame, firstSwitchFrame + 1);
        for (var i = 0; i < changes.Count; i++)
        {
            Assert.Equal(i % 2 == 0 ? 1500f : 1000f, changes[i].Mass);
            if (i > 0)
            {
                Assert.InRange(changes[i].Frame - changes[i - 1].Frame, 180, 181);
            }
        }
    }

    [Fact]
    public void EqualMassesNeverChangeTheBody()
    {
        var w = new Weight();
        using var world = new AidsWorld(s => w.Build(s, 1200f, 1200f));

        Assert.Empty(Trace(world, w.Body, 10f));
        Assert.Equal(1200f, w.Body.Mass);
    }

    [Fact]
    public void BindingsSetEitherMassAndTheNextSwitchRestoresTheOwnMass()
    {
        var w = new Weight();
        using var world = new AidsWorld(s => w.Build(s, 1000f, 1500f));
        world.Seconds(1f);

        w.Changer.FncChangeMass();
        Assert.Equal(1500f, w.Body.Mass);
        w.Changer.FncDefaultMass();
        Assert.Equal(1000f, w.Body.Mass);

        // A mass from elsewhere is not ours, so the switch at 3 s puts ours back instead of the second one.
        w.Body.Mass = 1700f;
        world.Seconds(2.1f);
        Assert.Equal(1000f, w.Body.Mass);
    }

    [Theory]
    [InlineData(0f)] // ChangeMass left unset by the scene
    [InlineData(-50f)] // a negative mass
    public void AMassTheBodyCannotTakeIsRefusedQuietly(float changeMass)
    {
        var w = new Weight();
        using var world = new AidsWorld(s => w.Build(s, 1000f, changeMass));

        world.Seconds(7f);
        w.Changer.FncChangeMass();

        Assert.Equal(1000f, w.Body.Mass);
        Assert.Empty(world.ErrorsOf("MassChanger"));
        Assert.Single(world.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("MassChanger", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutABodyItRunsWithoutFaults()
    {
        MassChanger changer = null!;
        using var world = new AidsWorld(s => changer = s.CreateObject("Weight").AddComponent<MassChanger>());

        world.Seconds(4f);
        changer.FncChangeMass();
        changer.FncDefaultMass();

        Assert.Empty(world.ErrorsOf("MassChanger"));
    }
}
