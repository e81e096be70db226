using Mudhaul.Engine;
using Mudhaul.Engine.Scripting;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.State.AdCards;

[Collection("Scenes")]
public class AdvertDemoTests
{
    [Fact]
    public void TheDemoPutsUpACardThatTakesThePressesMeantForTheSceneBelow()
    {
        AdsManager._instance = null;
        var engine = new GameEngine(GameScenes.Create());
        engine.Start(engine.SceneList.Find(AdvertDemoScene.Name));
        var script = InputScript.Parse("demo.txt", "2 tap Btn_ShowAdvert\n", out var errors);
        Assert.True(script != null, string.Join("; ", errors));
        engine.Input.AddSource(new ScriptPlayer(script, engine));
        for (var i = 0; i < 110; i++)
        {
            engine.Frame(1f / 60f);
        }

        var view = Assert.IsType<HouseAdPresenter>(engine.Ads.Presenter).View;
        Assert.True(view.pnl_AdCard.ActiveInHierarchy);
        Assert.Equal("Pull Contest", view.txt_AdHeadline.Text);
        Assert.True(view.pnl_AdBanner.ActiveInHierarchy);
        var below = engine.ActiveScene.Find("Btn_ShowAdvert")!.GetComponent<Button>()!;
        for (var i = 0; i < 40; i++)
        {
            engine.Frame(1f / 60f);
        }

        // The scene's own button sits under the card: the tap never reaches it. It lands on the card's own offer,
        // which takes the player into the contest it advertises.
        Assert.Equal(0, below.ClickCount);
        Assert.Equal("MainMenu", engine.ActiveScene.Name);
        Assert.False(view.pnl_AdCard.ActiveInHierarchy);
    }
}
