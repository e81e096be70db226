using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Contest;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest.Arenas;

/// <summary>The aids as each arena places them: tyre effects of its ground, scenery with its sky, attachments, the hint, the sledge.</summary>
[Collection("Scenes")]
public class ArenaAidsTests
{
    [Theory]
    [InlineData("Level 1", true, false, false)] // packed dirt: dust
    [InlineData("Level 2", false, true, false)] // grass cuttings only
    [InlineData("Level 3", true, false, true)] // wet mud: clods and water spray together
    [InlineData("Level 4", true, false, false)] // sand: dust
    public void TyreEffectsOfTheGroundShowOnlyWhilePulling(string level, bool dust, bool grass, bool water)
    {
        using var w = new StyledArena(level, s => s.SetInt(Prefs.CharacterId, 1));
        var effects = w.Player.GetComponent<MoveCharacter>()!;
        w.Frames(2);
        Assert.Same(effects, MoveCharacter.instance);
        AssertShown(effects, false, false, false);
        w.UntilRace();
        w.Frames(2);
        AssertShown(effects, false, false, false);
        w.HoldGas();
        w.Frames(1);
        AssertShown(effects, dust, grass, water);
        Assert.True(effects._DustPS[0].GetComponent<ParticleEmitter>()!.Colors.Length > 0);
        w.ReleaseGas();
        w.Frames(1);
        AssertShown(effects, false, false, false);
    }

    private static void AssertShown(MoveCharacter effects, bool dust, bool grass, bool water)
    {
        Assert.All(effects._DustPS, e => Assert.Equal(dust, e.ActiveSelf));
        Assert.All(effects._GrassPs, e => Assert.Equal(grass, e.ActiveSelf));
        Assert.All(effects._WaterPs, e => Assert.Equal(water, e.ActiveSelf));
    }

    [Theory]
    [InlineData("Level 1")]
    [InlineData("Level 3")]
    public void OneSceneryTemplateIsPlacedWithItsSky(string level)
    {
        using var w = new StyledArena(level);
        w.Frames(1);
        var spawn = w.Scene.Find("Scenery Sets")!.GetComponent<SpawnObjects>()!;
        var placed = spawn.Current;
        Assert.NotNull(placed);
        Assert.True(placed.ActiveInHierarchy);
        var i = Array.FindIndex(spawn.ObjectsToSpawn, t => SameMeshes(t, placed));
        Assert.InRange(i, 0, spawn.ObjectsToSpawn.Length - 1);
        Assert.Equal(spawn.Skyboxz[i].Top, w.Scene.Sky.Top);
        Assert.Equal(spawn.Skyboxz[i].Bottom, w.Scene.Sky.Bottom);
        // The templates stay hidden: one set stands, not every one.
        Assert.All(spawn.ObjectsToSpawn, t => Assert.False(t.ActiveInHierarchy));
        Assert.Equal(w.Scene.MainCamera!.FogColor, w.Scene.Sky.Horizon);
    }

    private static bool SameMeshes(GameObject template, GameObject placed)
    {
        var a = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Mesh);
        var b = placed.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Mesh);
        return a.SequenceEqual(b);
    }

    [Theory]
    [InlineData(0, true, true, false)] // the plain set: front weights and the drawbar
    [InlineData(2, false, true, true)] // the heavy set: drawbar, roll bar with rear weights
    [InlineData(3, true, true, true)] // a set no model knows: the pieces as the arena has them
    public void EquippedSetPicksTheAttachmentsOfEveryBody(int equipped, bool front, bool drawbar, bool rollBar)
    {
        using var w = new StyledArena("Level 2", s => s.SetInt(Prefs.EquippedSet, equipped));
        w.Frames(1);
        // The chosen body sorts its pieces as it shows; the others would as they first show.
        var body = Assert.Single(w.Ui._playerList, b => b.ActiveSelf);
        var joints = body.GetComponent<Joints>()!;
        Assert.Equal(equipped, joints.TorvikId);
        Assert.Equal([front, drawbar, rollBar], joints.attached.Select(a => a.ActiveSelf).ToArray());
        Assert.All(w.Ui._playerList, b => Assert.Equal(equipped, b.GetComponent<Joints>()!.TorvikId));
    }

    [Fact]
    public void PullHintShowsWithTheRaceAndHidesItselfAfterAFewSeconds()
    {
        // Level 3's opponent pulls as hard as vehicle 1: the gas held, the pull stalls and the race runs on.
        using var w = new StyledArena("Level 2", s =>
        {
            s.SetInt(Prefs.CharacterId, 1);
            s.SetInt(Prefs.CurrentLevel, 3);
        });
        var hint = w.Ui.pnl_Controls.Transform.Find("pnl_Hint")!.GameObject;
        Assert.False(hint.ActiveInHierarchy);
        w.UntilRace();
        w.Frames(1);
        Assert.True(hint.ActiveInHierarchy);
        w.HoldGas();
        w.Seconds(ContestArenaScene.HintSeconds - 0.5f);
        Assert.True(hint.ActiveInHierarchy);
        w.Seconds(1f);
        Assert.False(hint.ActiveSelf);
        Assert.True(w.Ui.pnl_Controls.ActiveInHierarchy);
    }

    [Fact]
    public void SledgeWeightSwitchesItsMassAndStaysPinned()
    {
        using var w = new StyledArena("Level 1");
        var sledge = w.Scene.Find("Sledge Weight")!;
        var body = sledge.GetComponent<Rigidbody>()!;
        w.Frames(1);
        var pinned = sledge.Transform.Position;
        Assert.Equal(ContestArenaScene.SledgeMass, body.Mass);
        w.Seconds(MassChanger.SwitchPeriod + 0.1f);
        Assert.Equal(ContestArenaScene.SledgeHeavyMass, body.Mass);
        w.Seconds(MassChanger.SwitchPeriod);
        Assert.Equal(ContestArenaScene.SledgeMass, body.Mass);
        Assert.Equal(pinned, sledge.Transform.Position, new Vec3Near(0.01f));
        w.AssertNoFaults();
    }
}
