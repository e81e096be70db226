/*
 * Checks that SpawnObjects places one copy of a scenery template and gives the scene the sky at
 * the same index. Scenery builds the hidden templates, their skies and the spawner during the
 * scene's build; a test then steps a frame and reads the copy, the sky and the number of shown
 * sets. The tests with several templates replay a GameRandom of the world's seed, so they must
 * draw from it in the spawner's order.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class SpawnObjectsTests
{
    private sealed class Scenery
    {
        public SpawnObjects Spawner = null!;
        public GameObject[] Templates = [];
        public SkyMaterial[] Skies = [];

        /// <summary>
        /// <paramref name="sets"/> hidden scenery templates, each a root with one tree, at its own place and turn, and
        /// a sky of its own; <paramref name="skies"/> may give fewer skies than sets.
        /// </summary>
        public void Build(Scene scene, int sets, int? skies = null)
        {
            Templates = new GameObject[sets];
            for (var i = 0; i < sets; i++)
            {
                var set = scene.CreateObject($"Scenery{i}");
                // Place and turn grow with the index: set 2 stands at (200, 0, 50), turned 1
                // radian about the vertical axis.
                set.Transform.SetPositionAndRotation(new Vector3(i * 100f, 0f, 50f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.5f));
                scene.CreateObject($"Tree{i}", set).Transform.LocalPosition = new Vector3(3f, 0f, 0f);
                // A placed copy carries its template's name, so ShownSets can leave the templates
                // out only because they are inactive.
                set.SetActive(false);
                Templates[i] = set;
            }
            // Each sky has its own three colours: sky 1 gets 0x200000, 0x000200 and 0x000002. A
            // wrong index or two swapped bands therefore fails AssertSky.
            Skies = Enumerable.Range(0, skies ?? sets)
                .Select(i => new SkyMaterial { Top = Color.FromHex(0x100000u * (uint)(i + 1)), Horizon = Color.FromHex(0x000100u * (uint)(i + 1)), Bottom = Color.FromHex((uint)(i + 1)) })
                .ToArray();
            Spawner = scene.CreateObject("Environment").AddComponent<SpawnObjects>();
            Spawner.ObjectsToSpawn = Templates;
            Spawner.Skyboxz = Skies;
        }

        /// <summary>Which template the placed set copies (by its name), or -1.</summary>
        public int Picked => Spawner.Current is { } c ? Array.FindIndex(Templates, t => t.Name == c.Name) : -1;

        /// <summary>Shown copies of any scenery set in the scene.</summary>
        public int ShownSets(Scene scene) =>
            scene.Roots.Count(r => !r.IsDestroyed && r.ActiveSelf && r.Name.StartsWith("Scenery", StringComparison.Ordinal));
    }

    /// <summary>
    /// Compares colours rather than object identity, so a new SkyMaterial can stand for the sky of
    /// a scene that was left alone.
    /// </summary>
    private static void AssertSky(Scene scene, SkyMaterial expected)
    {
        Assert.Equal(expected.Top, scene.Sky.Top);
        Assert.Equal(expected.Horizon, scene.Sky.Horizon);
        Assert.Equal(expected.Bottom, scene.Sky.Bottom);
    }

    [Theory]
    [InlineData(0ul)]
    [InlineData(1ul)]
    [InlineData(987654321ul)]
    public void OneTemplateIsAlwaysPickedWithItsSky(ulong seed)
    {
        var s = new Scenery();
        using var world = new AidsWorld(scene => s.Build(scene, 1), seed);
        world.Frames(1);

        var placed = s.Spawner.Current!;
        Assert.NotSame(s.Templates[0], placed);
        Assert.True(placed.ActiveInHierarchy);
        Assert.Equal(s.Templates[0].Transform.Position, placed.Transform.Position);
        Assert.Equal(s.Templates[0].Transform.Rotation, placed.Transform.Rotation);
        Assert.Equal("Tree0", placed.Transform.GetChild(0).GameObject.Name);
        Assert.False(s.Templates[0].ActiveSelf);
        AssertSky(world.Scene, s.Skies[0]);
    }

    [Fact]
    public void SeveralTemplatesAreDrawnFromTheSeededGeneratorWithTheMatchingSky()
    {
        var picks = new HashSet<int>();
        for (var seed = 0ul; seed < 24; seed++)
        {
            var s = new Scenery();
            using var world = new AidsWorld(scene => s.Build(scene, 3), seed);
            world.Frames(1);

            // The arena draws nothing else, so the pick is the generator's first draw for that seed.
            Assert.Equal(new GameRandom(seed).Range(0, 3), s.Picked);
            AssertSky(world.Scene, s.Skies[s.Picked]);
            Assert.Equal(1, s.ShownSets(world.Scene));
            picks.Add(s.Picked);
        }
        // The 24 seeds must reach all three sets between them, or the sky check above would have
        // missed some pairs.
        Assert.Equal(3, picks.Count);
    }

    [Fact]
    public void EachEnableReplacesThePreviousSetAndItsSky()
    {
        var s = new Scenery();
        using var world = new AidsWorld(scene => s.Build(scene, 3), seed: 5);
        world.Frames(1);
        // Runs in step with the world's generator: one draw for the first placing and one for each
        // of the six enables below, seven in all.
        var random = new GameRandom(5);
        var before = s.Spawner.Current!;
        Assert.Equal(random.Range(0, 3), s.Picked);

        for (var i = 0; i < 6; i++)
        {
            s.Spawner.Enabled = false;
            s.Spawner.Enabled = true;
            world.Frames(1);

            // Must hold even when the same template is drawn twice running, so the old copy goes
            // whatever the new pick is.
            Assert.True(before.IsDestroyed);
            Assert.Equal(random.Range(0, 3), s.Picked);
            Assert.Equal(1, s.ShownSets(world.Scene));
            AssertSky(world.Scene, s.Skies[s.Picked]);
            before = s.Spawner.Current!;
        }
    }

    [Fact]
    public void NoTemplatesLeaveTheSceneAsItIs()
    {
        var s = new Scenery();
        using var world = new AidsWorld(scene => s.Build(scene, 0));
        var sky = new SkyMaterial();
        world.Frames(1);

        Assert.Null(s.Spawner.Current);
        AssertSky(world.Scene, sky);
    }

    [Fact]
    public void ASetWithoutASkyIsPlacedAndTheSceneKeepsItsSky()
    {
        var s = new Scenery();
        // Seed 0 draws set 2 of 3 (checked below), which has no sky.
        using var world = new AidsWorld(scene => s.Build(scene, 3, skies: 2), seed: 0);
        world.Frames(1);

        Assert.Equal(2, new GameRandom(0).Range(0, 3));
        Assert.Equal(2, s.Picked);
        // Skies holds only entries 0 and 1, so pick 2 lies past its end; the set is still placed
        // and the default colours stay.
        AssertSky(world.Scene, new SkyMaterial());
        Assert.Empty(world.ErrorsOf("SpawnObjects"));
    }
}
