namespace Mudhaul.Engine.Tests.Core;

public class SceneWalkTests
{
    private static readonly string[] Order = ["A", "A1", "A1a", "A2", "B", "B1", "C"];

    private static TestWorld Make() => new(scene =>
    {
        var a = scene.CreateObject("A");
        var a1 = scene.CreateObject("A1", a);
        scene.CreateObject("A1a", a1);
        scene.CreateObject("A2", a);
        var b = scene.CreateObject("B");
        scene.CreateObject("B1", b);
        scene.CreateObject("C");
    });

    [Fact]
    public void WalksRepeatAndNestInHierarchyOrder()
    {
        // The walk keeps its stack for the next one: a second walk, and walks started inside a walk (a lookup by name
        // from a loop over the objects), must each see the whole scene in order.
        var scene = Make().Scene;
        Assert.Equal(Order, scene.AllObjects(includeInactive: true).Select(g => g.Name));
        var outer = new List<string>();
        foreach (var go in scene.AllObjects(includeInactive: true))
        {
            outer.Add(go.Name);
            Assert.Equal(Order, scene.AllObjects(includeInactive: true).Select(g => g.Name));
        }
        Assert.Equal(Order, outer);
        Assert.Equal(Order, scene.AllObjects(includeInactive: true).Select(g => g.Name));
    }

    [Fact]
    public void AnAbandonedWalkLeavesNothingBehindForTheNext()
    {
        // A walk left after its first object (a search that found what it wanted) hands back its stack half full.
        var scene = Make().Scene;
        Assert.Equal("A", scene.AllObjects(includeInactive: true).First().Name);
        Assert.Equal(Order, scene.AllObjects(includeInactive: true).Select(g => g.Name));
    }
}
