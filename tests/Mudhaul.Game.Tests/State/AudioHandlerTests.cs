/*
 * Checks how AudioHandler applies the saved sound switch to the music, siren and button sources.
 * World builds a one-scene engine, stores the switch before starting, and returns the handler
 * through its static Instance. In Prefs.Sound, 1 means off, while 0 or an absent key means on. The
 * tests read the sources' state directly and count clicks in the engine's audio recording.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.State;

[Collection("Scenes")]
public class AudioHandlerTests
{
    private static (GameEngine Engine, AudioHandler Handler) World(string scene, int? sound)
    {
        var list = new SceneList();
        list.Define(27, scene, s =>
        {
            var h = s.CreateObject("AudioHandler").AddComponent<AudioHandler>();
            // The music starts disabled at volume 0.3, values that differ from both the on and off
            // results in the menu, so the "Level 1" row can show that the handler left them alone.
            h.ASMainMenu = Source(s, "ASMainMenu", SoundNames.MenuMusic, enabled: false);
            h.PoliceSiren = Source(s, "PoliceSiren", SoundNames.Siren, enabled: true);
            h.ASBtnSound = Source(s, "ASBtnSound", null, enabled: true);
            h.ASMainMenu.Volume = 0.3f;
            h.ClipBtnSound = SoundLibrary.GetWhenReady(SoundNames.ButtonClick);
        });
        var engine = new GameEngine(list);
        if (sound is int v)
        {
            // Stored before Start, because the handler applies the switch when it is created.
            engine.Store.SetInt(Prefs.Sound, v);
        }
        engine.Start();
        return (engine, AudioHandler.Instance!);
    }

    private static AudioSource Source(Scene s, string name, string? clip, bool enabled)
    {
        var a = s.CreateObject(name).AddComponent<AudioSource>();
        a.Clip = clip == null ? null : SoundLibrary.Get(clip);
        // The button source has no clip of its own and must stay silent when enabled; its click is
        // handed to the handler separately.
        a.PlayOnEnable = clip != null;
        a.Enabled = enabled;
        return a;
    }

    [Theory]
    [InlineData("MainMenu", null, true, 1f, true)] // absent reads as on
    [InlineData("MainMenu", 0, true, 1f, true)]
    [InlineData("Level 1", 0, false, 0.3f, true)] // on elsewhere changes nothing
    [InlineData("MainMenu", 1, false, 0f, false)] // off: music and siren off, volume 0
    public void SoundSwitchIsAppliedWhenCreated(string scene, int? sound, bool music, float volume, bool siren)
    {
        var (_, h) = World(scene, sound);
        Assert.Equal(music, h.ASMainMenu!.Enabled);
        Assert.Equal(volume, h.ASMainMenu.Volume);
        Assert.Equal(siren, h.PoliceSiren!.Enabled);
    }

    [Fact]
    public void SoundBackOnRestoresMusicAndClicksButNotTheSiren()
    {
        var (engine, h) = World("MainMenu", 1);
        h.FncPlayBtnSound();
        Assert.Empty(engine.Audio.Recording!.Playing(SoundNames.ButtonClick));
        engine.Store.SetInt(Prefs.Sound, 0);
        h.FncCheckSound();
        Assert.True(h.ASMainMenu!.Enabled);
        Assert.Equal(1f, h.ASBtnSound!.Volume);
        Assert.False(h.PoliceSiren!.Enabled);
        // Two clicks in a row must give two voices, so the second does not cut off the first.
        h.FncPlayBtnSound();
        h.FncPlayBtnSound();
        Assert.Equal(2, engine.Audio.Recording.Playing(SoundNames.ButtonClick).Count());
        // The reload builds the scene afresh with an enabled siren, and the stored switch is now
        // 0, so the new handler leaves it on.
        engine.Scenes.Reload();
        engine.Frame(1f / 60f);
        Assert.True(AudioHandler.Instance!.PoliceSiren!.Enabled);
    }
}
