
namespace Mudhaul.Game.Mission;

public partial class HudCameraScript
{
    /// <summary>Switches the first vehicle's engine on, with its start clip and loop, once.</summary>
    public void startFunction()
    {
        if (driveScript!.engineStart == 0f)
        {
            playBusStart();
            playBusSound();
            driveScript.engineStart = 1f;
        }
    }

    /// <summary>The engine start clip, once, on the driven vehicle's engine source.</summary>
    public void playBusStart() => vehicleEngine?.PlayOneShotWhenReady(busStartClip);

    /// <summary>The driven vehicle's engine loop on.</summary>
    public void playBusSound() => vehicleEngine?.Play();

    /// <summary>The driven vehicle's engine loop off.</summary>
    public void stopBusSound() => vehicleEngine?.Stop();

    /// <summary>The crash sound.</summary>
    public void playCrashSound() => mAudioSource1?.PlayOneShotWhenReady(crashSoundClip);

    /// <summary>The parking chime.</summary>
    public void playParkingSound() => mAudioSource2?.PlayOneShotWhenReady(ParkingClip);

    /// <summary>The siren on, or off if it plays.</summary>
    public void sirenButtonFunction()
    {
        if (isSirenOn)
        {
            stopSiren();
            isSirenOn = false;
        }
        else
        {
            playSiren();
            isSirenOn = true;
        }
    }

    /// <summary>The siren loop on the first vehicle.</summary>
    public void playSiren()
    {
        var source = mAudioSource!;
        source.SetClip(sirenClip);
        source.Is2D = false;
        source.Loop = true;
        source.Play();
    }

    public void stopSiren() => mAudioSource!.Stop();

    /// <summary>Brakes the first vehicle.</summary>
    public void BusStopFunction() => driveScript!.applyBreak();

    /// <summary>Whether the siren plays (for the HUD's siren button).</summary>
    public bool IsSirenOn => isSirenOn;
}
