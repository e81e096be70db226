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
        for (var i = 0; i < 150; i++)
        {
            engine.Frame(1f / 60f);
        }

        var view = Assert.IsType<HouseAdPresenter>(engine.Ads.Presenter).View;
        Assert.True(view.pnl_AdCard.ActiveInHierarchy);
        Assert.Equal("Pull Contest", view.txt_AdHeadline.Text);
        Assert.True(view.pnl_AdBanner.ActiveInHierarchy);
        // The scene's own button sits under the card's backdrop: the tap never reaches it.
        Assert.Equal(0, engine.ActiveScene.Find("Btn_ShowAdvert")!.GetComponent<Button>()!.ClickCount);
    }
}
