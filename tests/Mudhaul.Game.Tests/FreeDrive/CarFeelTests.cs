using Mudhaul.Engine;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>How the touch car pulls on the free drive's road: the figures its wheel gains were set by.</summary>
[Collection("Scenes")]
public class CarFeelTests
{
    [Theory]
    [InlineData(15f, false, 3f)] // the usual power: a light car's pull
    [InlineData(30f, false, 6f)] // on a boost pad: twice the torque, twice the pull, still within the rears' grip
    [InlineData(15f, true, 6f)] // four-wheel drive: the same torque on twice the wheels
    public void GasFromRestPullsLikeALightCar(float power, bool fourWheel, float expected)
    {
        var world = new FreeDriveWorld(keys: s => s.SetInt("fourwheeldrive", fourWheel ? 1 : 0));
        world.Seconds(0.5f);
        world.Car.enginePower = power;
        world.Feed.SetKey(Key.W, true);
        var t = 0f;
        while (world.ForwardSpeed < 5f && t < 10f)
        {
            world.Frames(1);
            t += FreeDriveWorld.Dt;
        }
        var a = 5f / t;
        Console.WriteLine($"power {power}, four-wheel {fourWheel}: {a:F2} m/s²");
        Assert.InRange(a, expected * 0.85f, expected * 1.15f);
    }
}
