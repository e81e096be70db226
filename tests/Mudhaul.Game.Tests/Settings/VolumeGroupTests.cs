using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.State;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.Contest;

namespace Mudhaul.Game.Tests.Settings;

/// <summary>The three volumes each reach the sources they should: master all, music the music, effects the rest.</summary>
[Collection("Scenes")]
public class VolumeGroupTests
{
    [Theory]
    [InlineData(1f, 0.4f, 1f)] // music alone turned down
    [InlineData(1f, 1f, 0.3f)] // effects alone
    [InlineData(0.5f, 0.4f, 0.8f)] // master scales both on top
    [InlineData(1f, 0f, 1f)] // music off, effects untouched
    public void TheArenasMusicAndEffectsFollowTheirOwnVolume(float master, float music, float effects)
    {
        var w = new ArenaWorld();
        // From the start the music, the crowd and the engine play together.
        w.Until(5.5f);
        var recording = w.Engine.Audio.Recording!;
        var before = recording.LiveVoices.ToDictionary(v => v.Id, v => v.Volume);
        Assert.True(recording.LiveVoices.Any(v => v.Clip.Name == SoundNames.MenuMusic), string.Join(", ", recording.LiveVoices.Select(v => v.Clip.Name + "@" + v.Owner)));
        Assert.Contains(recording.LiveVoices, v => v.Clip.Name == SoundNames.Crowd);

        var settings = new GameSettings();
        settings.ApplyTo(w.Engine);
        settings.MasterVolume = master;
        settings.MusicVolume = music;
        settings.EffectsVolume = effects;
        w.Frames(1);

        foreach (var voice in recording.LiveVoices.Where(v => before.ContainsKey(v.Id)))
        {
            var gain = master * (voice.Clip.Name == SoundNames.MenuMusic ? music : effects);
            // Roll-off moves a little in a frame as the camera settles; the ratio is what the volumes set.
            Assert.Equal(before[voice.Id] * gain, voice.Volume, 2);
        }
    }

    [Fact]
    public void TheTitlesMusicIsMusicAndItsClickAnEffect()
    {
        var engine = TitleEngine();
        var settings = GameSettings.Current;
        settings.MusicVolume = 0.2f;
        settings.EffectsVolume = 0.6f;
        AudioHandler.Instance!.FncPlayBtnSound();
        engine.Frame(1f / 60f);
        var voices = engine.Audio.Recording!.LiveVoices;
        Assert.Equal(0.5f * 0.2f, voices.Single(v => v.Clip.Name == SoundNames.MenuMusic).Volume, 4);
        Assert.Equal(0.6f, voices.Single(v => v.Clip.Name == SoundNames.ButtonClick).Volume, 4);
    }

    private static Mudhaul.Engine.GameEngine TitleEngine()
    {
        GameSettings.Current = new GameSettings();
        GameScenes.Create();
        var list = new Mudhaul.Engine.SceneList();
        list.Define(Mudhaul.Game.Scenes.TitleScene.Index, Mudhaul.Game.Scenes.TitleScene.Name, Mudhaul.Game.Scenes.TitleScene.Build);
        var engine = new Mudhaul.Engine.GameEngine(list);
        GameSettings.Current.ApplyTo(engine);
        engine.Start();
        engine.Frame(1f / 60f);
        return engine;
    }
}
