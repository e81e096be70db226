using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class StuckPositionTests
{
    [Fact]
    public void PinsTheLocalPositionItStartedAtWhileTheParentCarriesIt()
    {
        GameObject vehicle = null!;
        GameObject hitch = null!;
        StuckPosition stuck = null!;
        using var world = new AidsWorld(s =>
        {
            vehicle = s.CreateObject("Tractor");
            vehicle.Transform.Position = new Vector3(10f, 0f, 0f);
            hitch = s.CreateObject("Hitch", vehicle);
            hitch.Transform.LocalPosition = new Vector3(0f, 1f, -2f);
            // Something shoves the hitch each frame before the pin runs (frame steps go in creation order).
            var shove = hitch.AddComponent<Mover>();
            shove.Step = new Vector3(0.5f, 0.5f, 0f);
            stuck = hitch.AddComponent<StuckPosition>();
            stuck.CurrentPos = new Vector3(99f, 99f, 99f); // a scene value is replaced by the object's own
            var drive = vehicle.AddComponent<Mover>();
            drive.Step = new Vector3(0f, 0f, 1f);
        });

        world.Frames(30);

        Assert.Equal(new Vector3(0f, 1f, -2f), stuck.CurrentPos);
        Assert.Equal(new Vector3(0f, 1f, -2f), hitch.Transform.LocalPosition);
        // The vehicle moved 30 units forward and the hitch went with it.
        Assert.Equal(new Vector3(10f, 1f, 28f), hitch.Transform.Position);
    }
}
