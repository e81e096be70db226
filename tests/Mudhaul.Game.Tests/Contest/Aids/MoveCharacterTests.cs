using Mudhaul.Engine;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Aids;

[Collection("Scenes")]
public class MoveCharacterTests
{
    private sealed class Tyres
    {
        public MoveCharacter Effects = null!;

        /// <summary>A vehicle with two effect objects per surface (one per rear tyre), all shown at load.</summary>
        public void Build(Scene scene, string name = "Player", bool hidden = false)
        {
            var vehicle = scene.CreateObject(name);
            Effects = vehicle.AddComponent<MoveCharacter>();
            Effects._DustPS = Pair(scene, vehicle, "Dust");
            Effects._GrassPs = Pair(scene, vehicle, "Grass");
            Effects._WaterPs = Pair(scene, vehicle, "Water");
            vehicle.SetActive(!hidden);
        }

        /// <summary>The effects' states as dust, grass, water, one letter per surface: y both shown, n both hidden.</summary>
        public string States() =>
            string.Concat(new[] { Effects._DustPS, Effects._GrassPs, Effects._WaterPs }.Select(p =>
                p.All(e => e.ActiveSelf) ? 'y' : p.All(e => !e.ActiveSelf) ? 'n' : '?'));

        private static GameObject[] Pair(Scene scene, GameObject vehicle, string surface) =>
            [scene.CreateObject($"{surface}Left", vehicle), scene.CreateObject($"{surface}Right", vehicle)];
    }

    [Theory]
    [InlineData(false, false, false, "nnn")] // no surface: every effect off
    [InlineData(true, false, false, "ynn")] // dust only
    [InlineData(false, true, false, "nyn")] // grass only
    [InlineData(true, false, true, "yny")] // mud with puddles: dust and water together, grass hidden
    [InlineData(true, true, true, "yyy")] // every surface at once
    public void ShowsTheEffectsOfEveryFlaggedSurface(bool dust, bool grass, bool water, string expected)
    {
        var t = new Tyres();
        using var world = new AidsWorld(s => t.Build(s));
        world.Frames(1);

        t.Effects.IsDust = dust;
        t.Effects.IsGrass = grass;
        t.Effects.IsWater = water;
        t.Effects.FncTireEffect();

        Assert.Equal(expected, t.States());

        // Driving from one ground onto another swaps the effects over.
        t.Effects.IsDust = !dust;
        t.Effects.IsGrass = !grass;
        t.Effects.IsWater = !water;
        t.Effects.FncTireEffect();
        Assert.Equal(string.Concat(expected.Select(c => c == 'y' ? 'n' : 'y')), t.States());
    }

    [Fact]
    public void MissingEffectListsAndEntriesAreSkipped()
    {
        var t = new Tyres();
        using var world = new AidsWorld(s =>
        {
            t.Build(s);
            t.Effects._GrassPs = null!;
            t.Effects._WaterPs = [null!, t.Effects._DustPS[0]];
        });
        world.Frames(1);

        t.Effects.IsWater = true;
        t.Effects.FncTireEffect();

        Assert.True(t.Effects._DustPS[0].ActiveSelf);
        Assert.False(t.Effects._DustPS[1].ActiveSelf);
        Assert.Empty(world.ErrorsOf("MoveCharacter"));
    }

    [Fact]
    public void InstanceIsTheLastFirstEnabledAndGoesWithItsArena()
    {
        var first = new Tyres();
        var late = new Tyres();
        using var world = new AidsWorld(
            s =>
            {
                first.Build(s, "Player");
                late.Build(s, "Enemy", hidden: true);
            },
            more: (41, "Empty Arena", s => s.CreateObject("Ground")));
        MoveCharacter.instance = null;
        world.Frames(1);
        Assert.Same(first.Effects, MoveCharacter.instance);

        late.Effects.GameObject.SetActive(true);
        world.Frames(1);
        Assert.Same(late.Effects, MoveCharacter.instance);

        // Hidden and shown again, the first one does not take the slot back: it had its first frame already.
        first.Effects.GameObject.SetActive(false);
        first.Effects.GameObject.SetActive(true);
        world.Frames(1);
        Assert.Same(late.Effects, MoveCharacter.instance);

        world.Engine.Scenes.Load("Empty Arena");
        world.Frames(1);
        Assert.Null(MoveCharacter.instance);
    }
}
