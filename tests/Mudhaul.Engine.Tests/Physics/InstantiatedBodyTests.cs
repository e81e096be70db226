namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class InstantiatedBodyTests
{
    private sealed class Hits : Component
    {
        public int Count;

        protected override void OnCollisionEnter(Collision collision) => Count++;
    }

    [Fact]
    public void CopiesOfABodyTemplateEachJoinTheWorldOnTheirOwn()
    {
        GameObject template = null!;
        var engine = PhysicsScene.Start(s =>
        {
            PhysicsScene.FlatTerrain(s);
            template = PhysicsScene.Box(s, "Crate", new Vector3(0f, 5f, 0f), Vector3.One, mass: 20f);
            template.AddComponent<Hits>();
            // The copy is made from a shown, live body, so its links into the world are the ones a copy must not share.
        });
        engine.Run(0.1f);
        var copy = engine.ActiveScene.Instantiate(template, new Vector3(4f, 3f, 0f));
        engine.Run(2.5f);

        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(copy.Transform.Position.X, 3.8f, 4.2f);
        Assert.InRange(template.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(template.Transform.Position.X, -0.2f, 0.2f);
        Assert.True(copy.GetComponent<Hits>()!.Count >= 1);

        // Hiding the original takes only its own collider out: the copy still stands on the ground.
        template.SetActive(false);
        engine.Run(0.5f);
        Assert.InRange(copy.Transform.Position.Y, 0.45f, 0.55f);
        var hit = Mudhaul.Engine.Physics.Physics.Raycast(engine.ActiveScene, new Ray(new Vector3(4f, 5f, 0f), -Vector3.UnitY), out var h, 10f);
        Assert.True(hit);
        Assert.Same(copy, h.GameObject);
    }
}
