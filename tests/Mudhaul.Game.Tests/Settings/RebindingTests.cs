/*
 * Checks that a changed binding reaches all that reads input: the tractor, the named axes, the
 * menus, claims on actions and the Controls page. Keys are fed to the engine through Hold, which
 * steps frames so that the game can see them. Title starts the title scene with fresh settings
 * already applied to the engine, and OpenControls goes on from there to the Controls page. Once
 * settings have been applied, a later Rebind or reset shows up in the engine without being applied
 * again, and the tests depend on that link.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.Contest.Pull;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Tests.Settings;

/// <summary>Rebinding: the game follows the new key everywhere, the Controls page listens, warns and restores.</summary>
[Collection("Scenes")]
public class RebindingTests
{
    /// <summary>
    /// The key stays as it was set after the call returns, so a full press takes two calls, one
    /// down and one up. Tests that count clicks pass a single frame.
    /// </summary>
    private static void Hold(GameEngine engine, Key key, bool down, int frames = 2)
    {
        engine.Input.Feed.SetKey(key, down);
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    [Fact]
    public void AReboundKeyDrivesTheTractorAndTheOldKeysDoNot()
    {
        var pull = new PullWorld(0f);
        var engine = pull.World.Engine;
        var settings = new GameSettings();
        // These settings are not GameSettings.Current, so they must be tied to the engine before
        // the rebinding below can have any effect.
        settings.ApplyTo(engine);
        pull.ToStart();

        // The new key replaces the whole set for the action, so W and Up both stop working.
        settings.Rebind(InputAction.Accelerate, Key.T);
        Hold(engine, Key.W, true);
        Hold(engine, Key.Up, true);
        Assert.Equal(0f, pull.Player.Throttle);
        Assert.False(pull.Gas.IsDown);
        // The old keys are let go first, so that the throttle read next can come only from T.
        Hold(engine, Key.W, false);
        Hold(engine, Key.Up, false);

        Hold(engine, Key.T, true);
        Assert.Equal(1f, pull.Player.Throttle);
        Assert.True(pull.Gas.IsDown);
        Hold(engine, Key.T, false);
        Assert.False(pull.Gas.IsDown);

        // Back at the defaults, W is the gas again and T is nothing.
        settings.ResetBindings();
        Hold(engine, Key.T, true);
        Assert.False(pull.Gas.IsDown);
        Hold(engine, Key.T, false);
        Hold(engine, Key.W, true);
        Assert.True(pull.Gas.IsDown);
    }

    [Fact]
    public void TheNamedAxesAndTheMenusFollowTheirOwnBindings()
    {
        var engine = Title();
        var settings = GameSettings.Current;
        settings.Rebind(InputAction.SteerRight, Key.L);
        Hold(engine, Key.L, true);
        // The raw axis is 1 as soon as the key bound to SteerRight is down, so the axis is read
        // through the action and not from a fixed key.
        Assert.Equal(1f, engine.Input.GetAxisRaw("Horizontal"));
        Hold(engine, Key.L, false);
        Hold(engine, Key.Right, true);
        Assert.Equal(0f, engine.Input.GetAxisRaw("Horizontal"));
        Hold(engine, Key.Right, false);

        // The menus keep Up (Right took the focus to Quit; Up brings it back to Settings); rebinding their press to
        // P leaves Enter doing nothing on the title.
        settings.Rebind(InputAction.MenuPress, Key.P);
        Hold(engine, Key.Up, true, 1);
        Hold(engine, Key.Up, false, 1);
        Hold(engine, Key.Enter, true, 1);
        Hold(engine, Key.Enter, false, 1);
        // The settings panel is inactive until it is opened, so the search has to include inactive
        // objects.
        Assert.False(engine.ActiveScene.FindIncludingInactive("pnl_Settings")!.ActiveSelf);
        Hold(engine, Key.P, true, 1);
        Hold(engine, Key.P, false, 1);
        Assert.True(engine.ActiveScene.FindIncludingInactive("pnl_Settings")!.ActiveSelf);
    }

    [Fact]
    public void AClaimOfActionsFollowsARebinding()
    {
        var engine = Title();
        // The claim needs a component as its owner; the label serves only for that and shows
        // nothing here.
        var owner = engine.ActiveScene.CreateObject("Sticks").AddComponent<Label>();
        var claim = new InputClaim(owner, [InputAction.LeftStickUp]);
        engine.Input.Claim(claim);
        Hold(engine, Key.W, true);
        // While the claim holds, its owner sees the action and an ordinary read of the same key
        // gives false.
        Assert.True(claim.GetAction(InputAction.LeftStickUp));
        Assert.False(engine.Input.GetKey(Key.W));
        Hold(engine, Key.W, false);

        // The claim is not made again after this. It names an action and not a key, so W becomes
        // free and Y is taken in its place.
        GameSettings.Current.Rebind(InputAction.LeftStickUp, Key.Y);
        Hold(engine, Key.W, true);
        Assert.True(engine.Input.GetKey(Key.W));
        Assert.False(claim.GetAction(InputAction.LeftStickUp));
        Hold(engine, Key.W, false);
        Hold(engine, Key.Y, true);
        Assert.True(claim.GetAction(InputAction.LeftStickUp));
        Assert.False(engine.Input.GetKey(Key.Y));
    }

    [Fact]
    public void TheControlsPageBindsThePressedKeyWarnsOfAClashAndRestoresTheDefaults()
    {
        var engine = Title();
        var page = OpenControls(engine);
        var note = engine.ActiveScene.Find("txt_ControlsNote")!.GetComponent<Label>()!;

        // After Listen, the next key pressed becomes the binding for the action; pad chooses
        // between the keyboard slot and the gamepad slot.
        page.Listen(InputAction.Handbrake, pad: false);
        Hold(engine, Key.H, true, 1);
        Hold(engine, Key.H, false, 1);
        // The list must hold H alone: binding replaces the default key and does not add to it.
        Assert.Equal([Key.H], engine.Input.Bindings.KeysOf(InputAction.Handbrake).ToArray());
        Assert.DoesNotContain("Warning", note.Text);
        Assert.Equal("H", Caption(engine, "Btn_Key_handbrake"));

        // W is the gas's key too: bound all the same, with a warning naming it.
        page.Listen(InputAction.Handbrake, pad: false);
        Hold(engine, Key.W, true, 1);
        Assert.Contains("Warning: W is also bound to Accelerate", note.Text);
        Assert.Equal([Key.W], engine.Input.Bindings.KeysOf(InputAction.Handbrake).ToArray());
        Hold(engine, Key.W, false, 1);

        // The excavator's W is another screen's: no clash there.
        Assert.DoesNotContain(InputAction.LeftStickUp, engine.Input.Bindings.ClashesOf(InputAction.Handbrake));

        // Escape stops listening and keeps the binding.
        page.Listen(InputAction.Accelerate, pad: true);
        Hold(engine, Key.Escape, true, 1);
        Hold(engine, Key.Escape, false, 1);
        Assert.Null(page.Listening);
        Assert.Equal("DpadUp", Caption(engine, "Btn_Pad_accelerate"));
        // Escape is used up by the listening, so it does not also close the page.
        Assert.True(engine.ActiveScene.FindIncludingInactive("pnl_Controls")!.ActiveSelf);

        // The same slot is listened to again, this time with a gamepad button, to show that
        // cancelling did not block it.
        page.Listen(InputAction.Accelerate, pad: true);
        engine.Input.Feed.SetGamepadButton(GamepadButton.X, true);
        engine.Frame(1f / 60f);
        Assert.Equal([GamepadButton.X], engine.Input.Bindings.ButtonsOf(InputAction.Accelerate).ToArray());

        page.FncResetControls();
        // The reset must reach both the stored settings and the bindings the engine is using, and
        // the captions must follow.
        Assert.True(GameSettings.Current.Bindings.IsDefault);
        Assert.True(engine.Input.Bindings.IsDefault);
        Assert.Equal("Space", Caption(engine, "Btn_Key_handbrake"));
    }

    [Fact]
    public void TheKeyThatChoseASlotDoesNotPressItAgainWhenLetGo()
    {
        var engine = Title();
        OpenControls(engine);
        var focus = engine.ActiveScene.Find("pnl_Controls")!.GetComponent<FocusPanel>()!;
        // The page opens with the focus on the first slot, so Enter needs no navigation before it.
        Assert.Equal("Btn_Key_accelerate", focus.FocusedItem?.Name);
        var page = engine.ActiveScene.Find("pnl_Controls")!.GetComponent<ControlsPanel>()!;
        // Enter clicks the slot on release; then Enter itself is the new key, and its release must not listen again.
        Hold(engine, Key.Enter, true, 1);
        Hold(engine, Key.Enter, false, 1);
        Assert.Equal(InputAction.Accelerate, page.Listening);
        Hold(engine, Key.Enter, true, 1);
        // The extra frames give a late click time to show itself, should the release press the
        // slot again.
        Hold(engine, Key.Enter, false, 3);
        Assert.Null(page.Listening);
        Assert.Equal([Key.Enter], engine.Input.Bindings.KeysOf(InputAction.Accelerate).ToArray());
        Assert.Equal("Btn_Key_accelerate", focus.FocusedItem?.Name);
        // Once the key is bound, the focus panel must be enabled and still on the same slot, so
        // that the keyboard can go on working the page.
        Assert.True(focus.Enabled);
    }

    private static GameEngine Title()
    {
        GameSettings.Current = new GameSettings();
        var list = new SceneList();
        list.Define(TitleScene.Index, TitleScene.Name, TitleScene.Build);
        var engine = new GameEngine(list);
        // The settings are applied before the scene starts, so its first frame already runs with
        // these bindings.
        GameSettings.Current.ApplyTo(engine);
        engine.Start();
        engine.Frame(1f / 60f);
        engine.Frame(1f / 60f);
        return engine;
    }

    private static ControlsPanel OpenControls(GameEngine engine)
    {
        // The pages are opened through the menu's own methods, in order, with a frame in between:
        // the settings panel has to be active before it can be found and asked for the controls.
        engine.ActiveScene.Find("Canvas")!.GetComponent<TitleMenu>()!.FncOpenSettings();
        engine.Frame(1f / 60f);
        engine.ActiveScene.Find("pnl_Settings")!.GetComponent<SettingsPanel>()!.FncOpenControls();
        engine.Frame(1f / 60f);
        engine.Frame(1f / 60f);
        return engine.ActiveScene.Find("pnl_Controls")!.GetComponent<ControlsPanel>()!;
    }

    /// <summary>
    /// The text is read from the first label under the button, even an inactive one, and a missing
    /// button or label fails the test.
    /// </summary>
    private static string Caption(GameEngine engine, string button) =>
        engine.ActiveScene.Find(button)!.GetComponentInChildren<Label>(includeInactive: true)!.Text;
}
