using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.Mission;

public partial class HudCameraScript
{
    private const float BandHigh = 0.9f, BandMid = 0.5f, BandLow = 0.3f, PitchStep = 0.01f;

    /// <summary>
    /// The rules of a frame, in order: the clock and its bar (after the start marker the clock runs at double rate;
    /// paused, the bar holds), the completion, time-up and no-lives checks (the last write of the keys wins, since
    /// the load happens at the end of the frame), the earning bands, and the engine pitch.
    /// </summary>
    public void gameCalculation()
    {
        var dt = Time.DeltaTime;
        var check = true;
        if (!isPause)
        {
            if (startPosition)
            {
                mytime -= dt;
                if (!gameOver)
                {
                    timeBarValue = (mytime - dt) / totalTime;
                }
            }
            else
            {
                check = false;
            }
        }
        if (check && startPosition && endPosition && !gameOver)
        {
            MissionResult.End(Engine, "LevelComplete", earning, (int)mytime);
        }
        if (timeBarValue <= 0f)
        {
            gameOver = true;
            MissionResult.End(Engine, "TimeUp", 0, 0);
        }
        if (lifes <= 0)
        {
            gameOver = true;
            MissionResult.End(Engine, "Crash", 0, 0);
        }
        var v = timeBarValue;
        if (v >= BandMid && v <= BandHigh)
        {
            earning = 150;
        }
        if (v >= BandLow && v <= BandMid)
        {
            earning = 120;
        }
        if (v >= 0f && v <= BandLow)
        {
            earning = 90;
        }
        EnginePitch();
    }

    /// <summary>The engine climbs a hundredth a frame with a pedal held (to just above 2) and falls back to 1 without.</summary>
    private void EnginePitch()
    {
        var source = vehicleEngine;
        if (source == null || driveScript == null)
        {
            return;
        }
        if (source.Pitch <= 2f && driveScript.raceOn)
        {
            source.Pitch += PitchStep;
        }
        if (source.Pitch > 1f && !driveScript.raceOn)
        {
            source.Pitch -= PitchStep;
        }
    }

    /// <summary>Takes one life, at most one per 1.2 s: the crash sound and two pulses of the lives counter.</summary>
    public void consumeLife()
    {
        if (!consumeLifeFlag)
        {
            return;
        }
        playCrashSound();
        consumeLifeFlag = false;
        lifes--;
        var tweens = TweenSystem.Of(lifesNumber!);
        var big = new Vector3(0.2f, 0.2f, 0f);
        var small = new Vector3(0.1f, 0.1f, 0f);
        const TweenAxes xy = TweenAxes.X | TweenAxes.Y;
        tweens.Scale(lifesNumber!, xy, big, 0.3f, new TweenOptions { Ease = Ease.InBack });
        tweens.Scale(lifesNumber!, xy, small, 0.3f, new TweenOptions { Ease = Ease.InBack, Delay = 0.3f });
        tweens.Scale(lifesNumber!, xy, big, 0.3f, new TweenOptions { Ease = Ease.InBack, Delay = 0.6f });
        tweens.Scale(lifesNumber!, xy, small, 0.3f, new TweenOptions
        {
            Ease = Ease.InBack,
            Delay = 0.9f,
            OnComplete = nameof(setConsumeLifeFlag),
            OnCompleteTarget = GameObject,
        });
    }

    /// <summary>Allows the next life loss (the end of the lives pulse).</summary>
    public void setConsumeLifeFlag() => consumeLifeFlag = true;

    /// <summary>Pause: the first vehicle braked, the HUD hidden, the pause menu shown. Time keeps its scale.</summary>
    public void pauseFunction()
    {
        isPause = true;
        driveScript!.applyBreak();
        hudObj!.SetActive(false);
        pauseMenu!.SetActive(true);
    }

    /// <summary>Resume: the brake released, the HUD back, the pause menu away.</summary>
    public void resumeFunction()
    {
        isPause = false;
        driveScript!.releaseBreak();
        hudObj!.SetActive(true);
        pauseMenu!.SetActive(false);
    }
}
