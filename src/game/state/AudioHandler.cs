using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.State;

/// <summary>
/// Applies the sound switch ("Sound": 0 or absent on, 1 off) to the scene's sources and plays the button click.
/// One sits in every scene whose buttons click; <see cref="Instance"/> is the live one.
/// </summary>
public class AudioHandler : Component
{
    /// <summary>The live handler; set when created, replaced by the next scene's.</summary>
    public static AudioHandler? Instance;

    public AudioSource? ASMainMenu;
    public AudioSource? ASBtnSound;
    public AudioSource? PoliceSiren;

    /// <summary>The click, perhaps still being made: a click asked for before it is made sounds once it is.</summary>
    public PendingClip? ClipBtnSound;

    protected override void OnCreated()
    {
        Instance = this;
        FncCheckSound();
    }

    /// <summary>Sound on turns the menu music up (in "MainMenu" only); sound off silences the music, the siren and the click.</summary>
    public void FncCheckSound()
    {
        var sound = Store.GetInt(Prefs.Sound);
        if (sound == 0 && Scenes.ActiveName == "MainMenu")
        {
            ASMainMenu?.Enabled = true;
            ASMainMenu?.Volume = 1f;
            ASBtnSound?.Volume = 1f;
        }
        else if (sound == 1)
        {
            ASMainMenu?.Enabled = false;
            // Only ever switched off here: it comes back with its scene state when the scene loads again.
            PoliceSiren?.Enabled = false;
            ASMainMenu?.Volume = 0f;
            ASBtnSound?.Volume = 0f;
        }
    }

    /// <summary>The click, as a one-shot so rapid presses overlap; nothing when sound is off.</summary>
    public void FncPlayBtnSound()
    {
        if (Store.GetInt(Prefs.Sound) == 0)
        {
            ASBtnSound?.PlayOneShotWhenReady(ClipBtnSound);
        }
    }
}
