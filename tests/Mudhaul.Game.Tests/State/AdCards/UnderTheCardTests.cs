using Mudhaul.Engine;
using Mudhaul.Engine.Ads;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.ContestMenu.Menu;
using Mudhaul.Game.Tests.MissionMenu;

namespace Mudhaul.Game.Tests.State.AdCards;

/// <summary>
/// An advert card covers the screen across scene loads: nothing the player does while it is up reaches the screen
/// under it, neither keys (the title's focus, the menu's back key) nor the missions' pointer rays.
/// </summary>
[Collection("Scenes")]
public sealed class UnderTheCardTests
{
    private static MenuRig HouseAdverts() =>
        new(s => s.SetInt(Prefs.PrivacyAgree, 1), online: true, before: e => e.Ads.Settings = AdSettings.Default with { ShowHouseAdverts = true });

    private static void Press(GameEngine engine, Key key)
    {
        engine.Input.Feed.SetKey(key, true);
        engine.Frame(MenuRig.Dt);
        engine.Input.Feed.SetKey(key, false);
        engine.Frame(MenuRig.Dt);
    }

    [Fact]
    public void EnterOnTheTitleUnderACardPressesNothingAndWorksAgainOnceItIsGone()
    {
        var rig = HouseAdverts();
        rig.Engine.Scenes.Load(TitleScene.Name);
        rig.Frames(30);
        rig.Engine.Ads.Video.Show();
        Assert.True(rig.Engine.AdvertShowing);

        // The focus rests on the way into the contest, hidden by the card.
        Press(rig.Engine, Key.Enter);
        rig.Frames(5);
        Assert.Equal(TitleScene.Name, rig.Scene);

        rig.Engine.Ads.Card!.Close(); // skipped
        rig.Frames(2);
        Press(rig.Engine, Key.Enter);
        rig.Frames(2);
        Assert.Equal(MainMenuScene.Name, rig.Scene);
    }

    [Fact]
    public void EscapeUnderACardDoesNotOpenTheLeaveQuestionUnseenBehindIt()
    {
        var rig = HouseAdverts();
        rig.Click("Btn_Reward");
        Assert.True(rig.Engine.AdvertShowing);
        rig.BackKey();
        Assert.False(rig.Shown("pnl_Quit"));

        rig.Seconds(AdNetworks.VideoSeconds + 0.5f);
        Assert.False(rig.Engine.AdvertShowing);
        rig.BackKey();
        Assert.True(rig.Shown("pnl_Quit"));
    }

    [Fact]
    public void APressOnACardOverTheMissionsMenuDoesNotFireTheSpriteButtonUnderIt()
    {
        var rig = new MissionMenuRig(MissionMainMenuScene.Name);
        var ads = rig.Engine.Ads;
        ads.Online = true;
        ads.Settings = AdSettings.Default with { ShowHouseAdverts = true };
        ads.Presenter = new HouseAdPresenter(rig.Engine);
        ads.Video.Initialize("test-game", testMode: true);
        ads.Video.Show();
        Assert.True(rig.Engine.AdvertShowing);

        rig.Tap("playButton");
        Assert.Equal(MissionMainMenuScene.Name, rig.Scene);

        ads.Card!.Close();
        rig.Frames(2);
        rig.Tap("playButton");
        Assert.Equal(LevelSelectionScene.Name, rig.Scene);
    }
}
