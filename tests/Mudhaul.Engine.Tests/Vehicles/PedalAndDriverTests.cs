using Mudhaul.Engine.Tests.Physics;
using Mudhaul.Engine.Vehicles;

namespace Mudhaul.Engine.Tests.Vehicles;

/// <summary>The pedals over several devices, the AI driver and the drawn chain, on bare objects.</summary>
[Collection("Physics")]
public class PedalAndDriverTests
{
    [Fact]
    public void OverlappingDevicesHoldOnePedalAndItsHooksRunOncePerPress()
    {
        PedalButton pedal = null!;
        PlayerCarController car = null!;
        var engine = PhysicsScene.Start(s =>
        {
            car = s.CreateObject("Tractor").AddComponent<PlayerCarController>();
            pedal = s.CreateObject(PedalButton.GasName).AddComponent<PedalButton>();
            pedal.Controller = car;
        });
        var presses = 0;
        var releases = 0;
        pedal.AddPressHook(_ => presses++);
        pedal.AddReleaseHook(_ => releases++);
        var feed = engine.Input.Feed;

        pedal.Press();
        feed.SetKey(Key.W, true);
        engine.Run(0.1f);
        pedal.Release();
        Assert.True(pedal.IsDown);
        Assert.Equal(1f, car.Throttle);
        Assert.Equal((1, 0), (presses, releases));

        feed.SetKey(Key.W, false);
        engine.Run(0.1f);
        Assert.False(pedal.IsDown);
        Assert.Equal(0f, car.Throttle);
        Assert.Equal((1, 1), (presses, releases));

        // A hidden pedal lets go and ignores the keys until shown again, when a held key presses it afresh.
        feed.SetKey(Key.Up, true);
        engine.Run(0.1f);
        pedal.GameObject.SetActive(false);
        Assert.Equal(0f, car.Throttle);
        engine.Run(0.1f);
        Assert.Equal(0f, car.Throttle);
        pedal.GameObject.SetActive(true);
        engine.Run(0.1f);
        Assert.Equal(1f, car.Throttle);
        // Hiding lifts the pedal without its release hook (a finished race must not jerk anyone).
        Assert.Equal((3, 1), (presses, releases));
    }

    [Theory]
    [InlineData(Key.Down, false)] // the brake pedal's keys...
    [InlineData(Key.S, false)]
    [InlineData(Key.Up, true)] // ...are not the gas pedal's
    public void TheBrakePedalReadsItsOwnKeys(Key key, bool ignored)
    {
        PlayerCarController car = null!;
        var engine = PhysicsScene.Start(s =>
        {
            car = s.CreateObject("Tractor").AddComponent<PlayerCarController>();
            s.CreateObject(PedalButton.BrakeName).AddComponent<PedalButton>().Controller = car;
        });
        engine.Input.Feed.SetKey(key, true);
        engine.Run(0.1f);
        Assert.Equal(ignored ? 0f : 1f, car.Brake);
        Assert.Equal(0f, car.Throttle);
    }

    [Theory]
    [InlineData(10f, 10f, 1f)] // ahead and to the right: steer right, at full lock past the set error
    [InlineData(-2f, 20f, -0.29f)] // 5.7° to the left: that share of full lock to the left
    [InlineData(0f, 20f, 0f)] // dead ahead: straight
    [InlineData(5f, -20f, 0f)] // behind: drives on rather than turning back
    public void TheDriverFloorsItAndSteersTowardItsTarget(float x, float z, float steer)
    {
        AICarController ai = null!;
        var engine = PhysicsScene.Start(s =>
        {
            var go = s.CreateObject("Rival");
            go.AddComponent<PlayerCarController>();
            ai = go.AddComponent<AICarController>();
            ai.Enabled = false;
            var target = s.CreateObject("Line");
            target.Transform.Position = new Vector3(x, 0f, z);
            ai.Target = target.Transform;
        });
        engine.Run(0.1f);
        Assert.Equal(0f, ai.Car!.Throttle);
        ai.Enabled = true;
        engine.Run(0.1f);
        Assert.Equal(1f, ai.Car.Throttle);
        Assert.Equal(steer, ai.Car.Steer, 2);
        ai.Enabled = false;
        Assert.Equal(0f, ai.Car.Throttle);
        Assert.Equal(0f, ai.Car.Steer);
    }

    [Fact]
    public void TheChainHangsFromItsAnchorsAndSagsMoreWhenSlack()
    {
        TowChain chain = null!;
        GameObject other = null!;
        var engine = PhysicsScene.Start(s =>
        {
            var a = PhysicsScene.Box(s, "A", new Vector3(0f, 1f, 0f), Vector3.One, mass: 100f);
            other = PhysicsScene.Box(s, "B", new Vector3(0f, 1f, 4f), Vector3.One, mass: 100f);
            a.GetComponent<Rigidbody>()!.IsKinematic = true;
            other.GetComponent<Rigidbody>()!.IsKinematic = true;
            var limit = a.AddComponent<DistanceLimit>();
            limit.ConnectedBody = other.GetComponent<Rigidbody>();
            limit.Anchor = new Vector3(0f, 0f, 0.5f);
            limit.ConnectedAnchor = new Vector3(0f, 0f, -0.5f);
            chain = a.AddComponent<TowChain>();
        });
        engine.Run(0.1f);
        Assert.Equal(3f, chain.Length, 3);
        Assert.Equal(chain.TautSag, chain.Sag, 3);
        var links = chain.GameObject.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(chain.LinkCount, links.Count);
        Assert.True(Vector3.Distance(links[0].Transform.Position, new Vector3(0f, 1f, 0.5f)) < 0.2f);

        other.Transform.Position = new Vector3(0f, 1f, 3f);
        engine.Run(0.1f);
        // Two metres of span for three of chain: it hangs well down in the middle.
        Assert.InRange(chain.Sag, 0.85f, 0.95f);
        var middle = links[chain.LinkCount / 2].Transform.Position;
        Assert.InRange(middle.Y, 1f - chain.Sag - 0.05f, 1f - chain.Sag + 0.05f);
    }
}
