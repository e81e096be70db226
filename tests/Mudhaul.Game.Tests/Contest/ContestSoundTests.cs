using Mudhaul.Engine.Audio;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest;

[Collection("Scenes")]
public class ContestSoundTests
{
    // Sources in order: countdown, lets-go, crowd, background (its object), tractor, skid, victory; 1 on, 0 off.
    private static string States(ArenaWorld w)
    {
        var u = w.Ui;
        bool[] on = [u.ASCountDown.Enabled, u.ASLetsGo.Enabled, u.ASCrowdSound.Enabled, u.ASBackground.GameObject.ActiveSelf, u.ASTractor.Enabled, u.ASCarSkid.Enabled, u.ASVictorySound.Enabled];
        return string.Concat(on.Select(b => b ? '1' : '0'));
    }

    [Theory]
    // sound, set-up, "GO", race start, 3 s later, win after 1 s
    [InlineData(0, "1000000", "0100000", "0111010", "0111000", "0000001")] // sound on: the table as it stands
    [InlineData(1, "0011100", "0011100", "0011110", "0011100", "0000101")] // sound off: scene states until the race
    public void SourcesFollowTheSoundTableThroughAWin(int sound, string setUp, string go, string race, string skidOver, string won)
    {
        // A rival without pull, so the race lasts until the player is put on the line.
        var w = new ArenaWorld(s => s.SetInt(Prefs.Sound, sound), tweak: s => ArenaWorld.SetOpponentTorque(s, 0, 0f));
        Assert.Equal(setUp, States(w));
        w.Until(4.01f);
        Assert.Equal(go, States(w));
        w.Until(5.01f);
        Assert.Equal(race, States(w));
        w.Until(8.05f);
        Assert.Equal(skidOver, States(w));
        w.Put(w.Player, -25f);
        w.Seconds(1.1f);
        Assert.Equal(won, States(w));
        // Sound off is honoured: the listener hears nothing in the arena whatever the sources do.
        Assert.Equal(sound == 1 ? 0f : 1f, w.Engine.Audio.GainOf(AudioGroup.Effects));
        Assert.Equal(sound == 1 ? 0f : 1f, w.Engine.Audio.GainOf(AudioGroup.Music));
        Assert.All(w.Engine.Audio.Recording!.LiveVoices, v => Assert.Equal(sound == 1 ? 0f : v.Volume, v.Volume));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void LossSilencesEverything(int sound)
    {
        var w = new ArenaWorld(s => s.SetInt(Prefs.Sound, sound));
        w.Until(5.5f);
        w.Put(w.Enemy, 25f);
        w.Seconds(1.1f);
        Assert.Equal("0000" + (sound == 1 ? "1" : "0") + "00", States(w));
    }

    [Fact]
    public void LeavingAMutedArenaGivesTheVolumeBack()
    {
        var w = new ArenaWorld(s => s.SetInt(Prefs.Sound, 1));
        Assert.True(w.Engine.Audio.Muted);
        Assert.Equal(0f, w.Engine.Audio.GainOf(AudioGroup.Effects));
        // The player's master volume is left alone under the mute, even when changed meanwhile.
        w.Engine.Audio.MasterVolume = 0.7f;
        w.Tap("Btn_Paused");
        w.Tap("Btn_MainMenu");
        w.Frames(3);
        Assert.False(w.Engine.Audio.Muted);
        Assert.Equal(0.7f, w.Engine.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(0, 2)] // two quick clicks overlap
    [InlineData(1, 0)] // sound off: no click
    public void ButtonsClickUnlessSoundIsOff(int sound, int clicks)
    {
        var w = new ArenaWorld(s => s.SetInt(Prefs.Sound, sound));
        w.Frames(2);
        w.Tap("Btn_Paused");
        w.Tap("Btn_Resume");
        var recording = w.Engine.Audio.Recording!;
        Assert.Equal(clicks, recording.Playing(Mudhaul.Game.Content.Sounds.SoundNames.ButtonClick).Count());
    }
}
