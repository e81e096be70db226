using Mudhaul.Game.State;

namespace Mudhaul.Game.Contest;

public partial class GamePlayUi
{
    /// <summary>Coins a win pays, replays included.</summary>
    public const int WinCoins = 750;

    /// <summary>The player reached a finish line: freeze, celebrate, pay, unlock the next level when this was the highest.</summary>
    public void FncComplete()
    {
        pnl_Controls.SetActive(false);
        FreezePlayer();
        VictoryEffects.SetActive(true);
        isTimeStart = false;
        CheckAds();
        var level = Store.GetInt(Prefs.CurrentLevel);
        var unlocked = Store.GetInt(Prefs.UnlockLevel);
        if (unlocked == level)
        {
            Store.SetInt(Prefs.UnlockLevel, unlocked + 1);
        }
        Store.SetInt(Prefs.Coins, Store.GetInt(Prefs.Coins) + WinCoins);
        Invoke(showComplete, 1f);
    }

    /// <summary>The opponent reached a finish line: freeze the player; the opponent drives on.</summary>
    public void FncFailed()
    {
        pnl_Controls.SetActive(false);
        FreezePlayer();
        isTimeStart = false;
        CheckAds();
        Invoke(showFailed, 1f);
    }

    /// <summary>A second after a win: the win panel and the victory tune.</summary>
    public void FncComp()
    {
        pnl_Complete.SetActive(true);
        StopRaceSounds();
        ASVictorySound.Enabled = true;
    }

    /// <summary>A second after a loss: the failed panel, all quiet.</summary>
    public void FncFail()
    {
        pnl_Failed.SetActive(true);
        StopRaceSounds();
        ASVictorySound.Enabled = false;
    }

    /// <summary>
    /// After a finish: with a network and an interstitial ready to show, the ad-break notice and the advert two
    /// seconds later. With none ready the notice would only stand over the result for nothing.
    /// </summary>
    public void CheckAds()
    {
        if (Engine.Ads.Online && AdsManager._instance is { IsInterstitialReady: true })
        {
            dialogOptions();
        }
    }

    public void dialogOptions()
    {
        pnl_AdBreak.SetActive(true);
        Invoke(endAdBreak, 2f);
    }

    /// <summary>The ad break's notice goes and the advert is asked for.</summary>
    public void Cancle()
    {
        pnl_AdBreak.SetActive(false);
        AdsManager._instance?.ShowInterstitial();
    }

    private void FreezePlayer()
    {
        var body = _CurrentPlayer.GetComponent<Rigidbody>();
        body?.IsKinematic = true;
    }

    private void StopRaceSounds()
    {
        ASCountDown.Enabled = false;
        ASLetsGo.Enabled = false;
        ASCrowdSound.Enabled = false;
        ASCarSkid.Enabled = false;
        ASBackground.GameObject.SetActive(false);
    }
}
