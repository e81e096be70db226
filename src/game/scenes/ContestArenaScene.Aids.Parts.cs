using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    /// <summary>Mass of the sledge weight block, and the mass it switches to every few seconds, kg.</summary>
    public const float SledgeMass = 2000f, SledgeHeavyMass = 6000f;

    /// <summary>Where the sledge weight rests in the pits, beside the lane, m.</summary>
    public static readonly Vector3 SledgePosition = new(-13f, 0.45f, -24f);

    private static readonly Color Iron = Color.FromHex(0x5A6068);
    private static readonly Color Ballast = Color.FromHex(0x2F3338);
    private static readonly Color Warning = Color.FromHex(0xE8A317);

    /// <summary>
    /// The attachment set of every vehicle body: front weights (0), the drawbar (1) and a roll bar with rear
    /// weights (2). <see cref="Joints"/> shows the pieces that fit <paramref name="equipped"/>, the set the equip
    /// screen fitted; it runs when its body first shows, and the id is set here, before that.
    /// </summary>
    private static void Attachments(Scene scene, GameObject[] bodies, int equipped)
    {
        var front = new ModelKit();
        front.Box(new Vector3(0f, 0.75f, 2.45f), new Vector3(1.2f, 0.42f, 0.3f), Ballast);
        front.Box(new Vector3(0f, 0.75f, 2.62f), new Vector3(1.3f, 0.12f, 0.05f), Warning);
        var bar = new ModelKit();
        bar.Box(new Vector3(0f, 0.45f, -1.75f), new Vector3(0.22f, 0.1f, 0.7f), Iron);
        bar.Cylinder(new Vector3(0f, 0.45f, -2.12f), 0.1f, 0.08f, Axis.Y, Iron);
        var cage = new ModelKit();
        foreach (var x in new[] { -0.72f, 0.72f })
        {
            cage.Post(new Vector3(x, 1.75f, -0.95f), 0.05f, 1.7f, Warning);
        }
        cage.Box(new Vector3(0f, 2.6f, -0.95f), new Vector3(1.5f, 0.1f, 0.1f), Warning);
        cage.Box(new Vector3(0f, 0.95f, -1.55f), new Vector3(1.1f, 0.35f, 0.3f), Ballast);
        Mesh[] pieces = [front.Build("Front Weights"), bar.Build("Drawbar"), cage.Build("Roll Bar")];
        string[] names = ["Front Weights", "Drawbar", "Roll Bar"];
        var drop = new Vector3(0f, -HullSize.Y / 2f, 0f);
        foreach (var body in bodies)
        {
            var joints = body.AddComponent<Joints>();
            joints.TorvikId = equipped;
            joints.attached = new GameObject[pieces.Length];
            for (var i = 0; i < pieces.Length; i++)
            {
                joints.attached[i] = ModelKit.Attach(scene, body.Transform, names[i], pieces[i], drop);
            }
        }
    }

    /// <summary>
    /// A sledge weight block in the pits: a loose body whose weight switches between light and heavy every few
    /// seconds, pinned where it stands so a bump can never slide it onto the lane.
    /// </summary>
    private static void SledgeWeight(Scene scene)
    {
        var sledge = scene.CreateObject("Sledge Weight");
        sledge.Transform.Position = SledgePosition;
        sledge.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        var body = sledge.AddComponent<Rigidbody>();
        body.Mass = SledgeMass;
        sledge.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.9f, 2.6f);
        var mass = sledge.AddComponent<MassChanger>();
        mass.ChangeMass = SledgeHeavyMass;
        sledge.AddComponent<StuckPosition>();

        var kit = new ModelKit();
        foreach (var x in new[] { -0.65f, 0.65f })
        {
            kit.Box(new Vector3(x, -0.38f, 0f), new Vector3(0.14f, 0.14f, 2.6f), Iron);
            kit.Box(new Vector3(x, -0.3f, 1.35f), new Vector3(0.14f, 0.14f, 0.3f), Iron, new Vector3(-35f, 0f, 0f));
        }
        kit.Box(new Vector3(0f, 0.05f, 0f), new Vector3(1.5f, 0.7f, 1.9f), Ballast);
        kit.Box(new Vector3(0f, 0.42f, 0f), new Vector3(1.52f, 0.06f, 1.92f), Warning);
        ModelKit.Attach(scene, sledge.Transform, "Sledge Model", kit.Build("Sledge Weight"));
    }
}
