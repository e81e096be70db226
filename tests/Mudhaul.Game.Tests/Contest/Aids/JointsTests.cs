using Mudhaul.Engine;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class JointsTests
{
    /// <summary>An arena with one vehicle carrying <c>Joints</c>; <paramref name="shown"/> gives each attachment's state at load as 1 or 0.</summary>
    private static GameObject[] BuildVehicle(Scene scene, int torvikId, string shown, bool vehicleHidden = false)
    {
        var vehicle = scene.CreateObject("Tractor");
        var attached = new GameObject[shown.Length];
        for (var i = 0; i < shown.Length; i++)
        {
            attached[i] = scene.CreateObject($"Attachment{i}", vehicle);
            attached[i].SetActive(shown[i] == '1');
        }
        var joints = vehicle.AddComponent<Joints>();
        joints.TorvikId = torvikId;
        joints.attached = attached;
        vehicle.SetActive(!vehicleHidden);
        return attached;
    }

    private static string States(GameObject[] attached) => string.Concat(attached.Select(a => a.ActiveSelf ? '1' : '0'));

    [Theory]
    [InlineData(0, "000", "110")] // model 0: the first two
    [InlineData(1, "0011", "1100")] // model 1 with four: only entries 0 and 1, the extra one hidden
    [InlineData(2, "100", "011")] // model 2: entries 1 and 2
    [InlineData(2, "1111", "0110")] // model 2 with four
    [InlineData(3, "101", "101")] // an unknown model leaves the scene's choice
    [InlineData(-1, "010", "010")] // negative too
    [InlineData(1, "0", "1")] // one attachment: shown, and no fault for the missing second
    [InlineData(2, "1", "0")] // one attachment that model 2 does not use
    [InlineData(2, "10", "01")] // two: model 2 has no third to show
    [InlineData(0, "", "")] // none at all
    public void ShowsTheAttachmentsOfTheModelWhenCreated(int torvikId, string atLoad, string expected)
    {
        GameObject[] attached = [];
        using var world = new AidsWorld(s => attached = BuildVehicle(s, torvikId, atLoad));
        world.Frames(2);

        Assert.Equal(expected, States(attached));
        Assert.Empty(world.ErrorsOf("Joints"));
    }

    [Fact]
    public void AVehicleHiddenAtLoadSortsItsAttachmentsWhenFirstShown()
    {
        GameObject[] attached = [];
        using var world = new AidsWorld(s => attached = BuildVehicle(s, 2, "100", vehicleHidden: true));
        world.Frames(2);
        Assert.Equal("100", States(attached));

        attached[0].Transform.Parent!.GameObject.SetActive(true);
        Assert.Equal("011", States(attached));

        // Created once: later changes by the arena stand.
        attached[0].SetActive(true);
        attached[0].Transform.Parent!.GameObject.SetActive(false);
        attached[0].Transform.Parent!.GameObject.SetActive(true);
        Assert.Equal("111", States(attached));
    }
}
