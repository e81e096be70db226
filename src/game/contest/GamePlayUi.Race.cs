using Mudhaul.Game.State;

namespace Mudhaul.Game.Contest;

public partial class GamePlayUi
{
    // The delayed calls, made with the component (while the scene builds): "GO", the race's start and its end
    // then allocate no delegate.
    private readonly Action cancelCountDown;
    private readonly Action carSkid;
    private readonly Action showComplete;
    private readonly Action showFailed;
    private readonly Action endAdBreak;

    public GamePlayUi()
    {
        cancelCountDown = CancleCountDown;
        carSkid = Fnc_CarSkid;
        showComplete = FncComp;
        showFailed = FncFail;
        endAdBreak = Cancle;
    }

    /// <summary>
    /// One step a second until the race runs: count down, and below 0 say "GO" and start the race a second later.
    /// It looks at the clock only after each step, so one more step runs once the race has started.
    /// </summary>
    private IEnumerator<float> SetCountDown()
    {
        while (!isTimeStart)
        {
            yield return 1f;
            if (CountDown >= 0)
            {
                CountDown--;
            }
            _txtCountDown.SetNumber(CountDown);
            if (CountDown < 0)
            {
                if (Store.GetInt(Prefs.Sound) == 0)
                {
                    ASLetsGo.Enabled = true;
                }
                ASCountDown.Enabled = false;
                _txtCountDown.Text = "GO";
                Invoke(cancelCountDown, 1f);
                pnl_Objective.SetActive(false);
            }
        }
    }

    /// <summary>Race start: the clock runs, the opponent drives, the controls and race sounds come on.</summary>
    public void CancleCountDown()
    {
        isTimeStart = true;
        KexAI?.Enabled = true;
        pnl_CountDown.SetActive(false);
        ASBackground.GameObject.SetActive(true);
        ASCrowdSound.Enabled = true;
        ASCarSkid.Enabled = true;
        Invoke(carSkid, 3f);
        CountDown = TotalCountDown;
        pnl_Controls.SetActive(true);
    }

    /// <summary>The start's wheel spin ends, if the race is still on.</summary>
    public void Fnc_CarSkid()
    {
        if (isTimeStart)
        {
            ASCarSkid.Enabled = false;
        }
    }

    /// <summary>
    /// The clock, each frame while it runs. A minute rolls over to 59 s (not 60), so every minute lasts 59 s and a
    /// frame, and the minute's own 59 is never shown.
    /// </summary>
    public void TimeDown()
    {
        if (seconds > 0f)
        {
            seconds -= Time.DeltaTime;
            _TimeText.SetClock((int)minutes, (int)MathF.Max(0f, MathF.Floor(seconds)), padMinutes: true);
        }
        else
        {
            seconds = 59f;
            if (minutes >= 1f)
            {
                minutes--;
            }
            else
            {
                minutes = 0f;
                seconds = 0f;
                _TimeText.SetClock((int)minutes, (int)seconds);
            }
        }
        if (minutes <= 0f && seconds <= 0f)
        {
            TimeFailed();
        }
    }

    /// <summary>Time is up: the failed panel, and the clock stops. The vehicles and sounds carry on.</summary>
    public void TimeFailed()
    {
        pnl_Failed.SetActive(true);
        isTimeStart = false;
    }
}
