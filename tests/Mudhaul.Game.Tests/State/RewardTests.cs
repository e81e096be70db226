using Mudhaul.Engine;
using Mudhaul.Engine.Ads;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.ContestMenu.Menu;

namespace Mudhaul.Game.Tests.State;

/// <summary>Who shows the rewarded video chooses its pay; the balance labels follow in the frame it is paid.</summary>
[Collection("Scenes")]
public sealed class RewardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mudhaul-rewards-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("TotalEarning", 300, "Coins")] // the garage's free cash: earnings only, the coins untouched
    [InlineData("Coins", 250, "TotalEarning")] // the contest's pay through the same call
    public void AFinishedVideoPaysTheKeyAndAmountItsCallerChose(string key, int amount, string other)
    {
        var world = new AdsWorld();
        world.Store.SetInt(key, 40);
        world.Store.SetInt(other, 7);

        world.Facade.ShowRewardedVideo(key, amount);
        world.Seconds(AdNetworks.VideoSeconds);

        Assert.Equal(40 + amount, world.Store.GetInt(key));
        Assert.Equal(7, world.Store.GetInt(other));
        Assert.Equal(1, world.Store.GetInt("rewardvdo"));
    }

    [Fact]
    public void ABalanceNearTheTopStopsThereInsteadOfWrappingToADebt()
    {
        var world = new AdsWorld();
        world.Store.SetInt("TotalEarning", int.MaxValue - 10);
        world.Facade.ShowRewardedVideo("TotalEarning", 250);
        world.Seconds(AdNetworks.VideoSeconds);
        Assert.Equal(int.MaxValue, world.Store.GetInt("TotalEarning"));
    }

    [Fact]
    public void TheContestMenusCoinsLabelsShowTheRewardInTheFrameItIsPaid()
    {
        var menu = new MenuRig(s =>
        {
            s.SetInt(Prefs.PrivacyAgree, 1);
            s.SetInt(Prefs.Coins, 100);
        }, online: true);
        Assert.All(menu.Menu.clsText.txt_Coins, l => Assert.Equal("100", l.Text));

        menu.Click("Btn_Reward");
        Assert.NotNull(menu.Engine.Ads.Card);
        var frames = 0;
        while (menu.Store.GetInt(Prefs.Coins) == 100 && frames++ < 20 * 60)
        {
            menu.Frames(1);
        }

        // The contest still pays 250 coins, and every coins label (main panel, vehicle screen, level grid) says so now.
        Assert.Equal(350, menu.Store.GetInt(Prefs.Coins));
        Assert.Equal(3, menu.Menu.clsText.txt_Coins.Length);
        Assert.All(menu.Menu.clsText.txt_Coins, l => Assert.Equal("350", l.Text));
        Assert.Equal(350, menu.Menu.ShownCoins);

        // The equip screen's balance, opened after the reward, says so too.
        menu.Seconds(1f);
        menu.ToCars();
        menu.Click("Btn_Fit");
        Assert.Equal("Coins: 350", menu.Text("txt_EquipCoins"));
    }

    [Fact]
    public void TheEquipScreenShowsTheCoinsLeftAfterATractorIsBought()
    {
        var menu = new MenuRig(s => s.SetInt(Prefs.Coins, 5000));
        menu.ToCars();
        menu.Click("Btn_NextCar");
        menu.Click("Btn_Buy");
        var left = menu.Store.GetInt(Prefs.Coins);
        Assert.True(left < 5000);
        menu.Click("Btn_Fit");
        Assert.Equal($"Coins: {left}", menu.Text("txt_EquipCoins"));
    }

    [Theory]
    [InlineData(null, 250, false)] // absent: the default, written back so a player can find it
    [InlineData("400", 400, false)]
    [InlineData("0", 0, false)] // an offer that pays nothing is a valid choice
    [InlineData("-5", 250, true)] // a pay that takes earnings away is refused
    [InlineData("lots", 250, true)]
    public void TheFreeCashPayIsASetting(string? written, int expected, bool warned)
    {
        var file = SettingsFile.Load(folder);
        if (written != null)
        {
            file.SetString(RewardSettings.FreeCashEarningKey, written);
        }
        using var log = Log.Listen();
        var settings = RewardSettings.FromSettings(file);
        Assert.Equal(expected, settings.FreeCashEarning);
        Assert.Equal(warned ? 1 : 0, log.Warnings);
        Assert.Equal(written ?? "250", file.GetString(RewardSettings.FreeCashEarningKey));
    }
}
