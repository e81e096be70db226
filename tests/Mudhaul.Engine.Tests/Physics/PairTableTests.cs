namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class PairTableTests
{
    [Fact]
    public void WorldStartsWithTheSmallTable()
    {
        // Fails when a new version of the physics library no longer has the table this trims: every step would walk
        // 16,384 slots again.
        var engine = PhysicsScene.Start(s => PhysicsScene.Box(s, "Floor", Vector3.Zero, new Vector3(10f, 1f, 10f)));
        var info = engine.ActiveScene.GetSystem<PhysicsWorld>().PairTableSize;
        Assert.Equal(PairTable.StartSlots, info.Slots);
    }

    [Fact]
    public void CrowdedSceneOutgrowsTheSmallTableAndKeepsEveryContact()
    {
        // A 12 × 12 grid of boxes, each close enough to its neighbours to pair with them, falls on one floor: far more
        // pairs than the small table holds, so it must grow, and no box may lose its floor contact on the way.
        const int Side = 12;
        var boxes = new List<GameObject>();
        var engine = PhysicsScene.Start(s =>
        {
            PhysicsScene.Box(s, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            for (var i = 0; i < Side * Side; i++)
            {
                var at = new Vector3((i % Side - Side / 2) * 1.05f, 1f + i % 3 * 0.1f, (i / Side - Side / 2) * 1.05f);
                boxes.Add(PhysicsScene.Box(s, $"Box {i}", at, Vector3.One, mass: 1f));
            }
        });
        engine.Run(2f);
        var info = engine.ActiveScene.GetSystem<PhysicsWorld>().PairTableSize;
        Assert.True(info.Slots > PairTable.StartSlots, $"the table never grew ({info.Pairs} pairs in {info.Slots} slots)");
        foreach (var box in boxes)
        {
            Assert.InRange(box.Transform.Position.Y, 0.4f, 0.6f);
        }
    }
}
