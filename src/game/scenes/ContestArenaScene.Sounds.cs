using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Contest;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    /// <summary>The arena's sources, in the state the scene holds them before the controller switches them.</summary>
    private sealed record ArenaSounds(AudioSource CountDown, AudioSource LetsGo, AudioSource Crowd, AudioSource Background,
        AudioSource Tractor, AudioSource Skid, AudioSource Victory)
    {
        public void WireInto(GamePlayUi c)
        {
            c.ASCountDown = CountDown;
            c.ASLetsGo = LetsGo;
            c.ASCrowdSound = Crowd;
            c.ASBackground = Background;
            c.ASTractor = Tractor;
            c.ASCarSkid = Skid;
            c.ASVictorySound = Victory;
        }
    }

    private static ArenaSounds Sounds(Scene scene)
    {
        var root = scene.CreateObject("Sounds");
        // Scene states: what would be heard with no controller. With "Sound" 1 the controller leaves most of
        // them so until the race starts, and mutes the listener instead.
        var sounds = new ArenaSounds(
            Source(root, "ASCountDown", SoundNames.CountdownBeep, loop: true, enabled: false),
            Source(root, "ASLetsGo", SoundNames.GoCall, loop: false, enabled: false),
            Source(root, "ASCrowdSound", SoundNames.Crowd, loop: true, enabled: true),
            Source(root, "ASBackground", SoundNames.MenuMusic, loop: true, enabled: true),
            Source(root, "ASTractor", SoundNames.TractorEngine, loop: true, enabled: true),
            Source(root, "ASCarSkid", SoundNames.TyreSkid, loop: false, enabled: false),
            Source(root, "ASVictorySound", SoundNames.VictoryTune, loop: false, enabled: true));
        sounds.Background.Volume = 0.5f;
        sounds.Background.Group = AudioGroup.Music;

        var handler = scene.CreateObject("AudioHandler").AddComponent<AudioHandler>();
        var click = Source(root, "ASBtnSound", null, loop: false, enabled: true);
        handler.ASBtnSound = click;
        handler.ClipBtnSound = SoundLibrary.GetWhenReady(SoundNames.ButtonClick);
        return sounds;
    }

    private static AudioSource Source(GameObject parent, string name, string? clip, bool loop, bool enabled)
    {
        var source = parent.Scene.CreateObject(name, parent).AddComponent<AudioSource>();
        // Not waited for: a source asked to play before its clip is made starts once it is.
        source.SetClip(clip == null ? null : SoundLibrary.GetWhenReady(clip));
        source.PlayOnEnable = clip != null;
        source.Loop = loop;
        source.Is2D = true;
        source.Enabled = enabled;
        return source;
    }
}
