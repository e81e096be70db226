using Mudhaul.Game.State;

namespace Mudhaul.Game.Garage;

public sealed partial class VehicleSelection
{
    private static readonly Color Available = Color.White;
    private static readonly Color UsedUp = Color.White.WithAlpha(0.3f);

    /// <summary>The free-cash button and the remaining-time label follow the timer, every frame; allocates nothing.</summary>
    public void freeCashFunction()
    {
        if (freeCashTimerScript.triger)
        {
            freeCashCollider.Enabled = true;
            freeCashSprite.Tint = Available;
            timerLabel.SetChars(" ");
            return;
        }
        freeCashCollider.Enabled = false;
        freeCashSprite.Tint = UsedUp;
        var t = (int)freeCashTimerScript.remaningTime;
        if (t is >= -59 and <= 59)
        {
            timerLabel.SetNumber("Remaning ", t, " Sec");
        }
        else
        {
            timerLabel.SetNumber(" ", t / 60, " Min Remaning");
        }
    }

    /// <summary>
    /// The show-ad button: the rewarded video pays <see cref="freeCashEarning"/> "TotalEarning" when watched to the
    /// end, and the offer is used up (a new ten-minute countdown). When no video can be shown the offer stays and the
    /// dialog says so, rather than burning the offer for nothing.
    /// </summary>
    private void ShowFreeCashVideo()
    {
        var ads = AdsManager._instance;
        if (ads == null || !ads.ShowRewardedVideo("TotalEarning", freeCashEarning))
        {
            Log.Info("free cash: no video can be shown now; the offer stays");
            noVideoText?.SetActive(true);
            return;
        }
        noVideoText?.SetActive(false);
        SlideOut(freeCashDialog, FreeCashOutY);
        freeCashTimerScript.triger = false;
    }
}
