/*
 * Checks how an InputClaim moves keys and sticks from the general input to one claimant. The tests
 * register claims, feed raw device state and step a frame, because a claim or its withdrawal takes
 * effect at the next frame and not at the call. They then compare two views of the same devices:
 * input for the rest of the game, and claim for the claimant. A claim follows its owner component,
 * so hiding the owner or leaving its scene gives the devices back.
 */
namespace Mudhaul.Engine.Tests.Input;

/// <summary>A screen in front claims keys and sticks: who sees what, and nothing lost, stuck or doubled on a change.</summary>
public class InputClaimTests
{
    private const float Dt = 0.02f;

    /// <summary>
    /// The arrow keys are not in this list, which is why the Up case below still drives the axis
    /// while W is claimed.
    /// </summary>
    private static readonly Key[] Sticks = [Key.W, Key.A, Key.S, Key.D, Key.I, Key.J, Key.K, Key.L];

    /// <summary>
    /// The scene builder runs inside Start, so owner is assigned before it is returned.
    /// </summary>
    private static (GameEngine Engine, Component Owner) Yard()
    {
        Component owner = null!;
        var engine = InputWorld.Start(scene => owner = scene.CreateObject("Joysticks").AddComponent<Transformless>());
        engine.Input.Axes.Snap = false;
        // At 1000 a second a 0.02 s frame allows a travel of 20, far beyond the range of 1.
        engine.Input.Axes.Sensitivity = 1000f; // keys reach full travel in one frame, so the raw and eased agree
        engine.Input.Axes.Gravity = 1000f;
        return (engine, owner);
    }

    [Theory]
    [InlineData("W", false, 1f)] // unclaimed, W drives
    [InlineData("W", true, 0f)] // claimed: W is the sticks'
    [InlineData("Up", true, 1f)] // the arrows keep driving
    [InlineData("DpadUp", true, 1f)] // and so does the d-pad
    [InlineData("DpadUp", false, 1f)]
    [InlineData("stick", false, 0.8f)] // the left stick drives while unclaimed
    [InlineData("stick", true, 0f)] // and is the sticks' while claimed
    public void TheAxesComeFromWhatIsNotClaimed(string device, bool claimed, float vertical)
    {
        var (engine, owner) = Yard();
        var input = engine.Input;
        // The claim is built in both cases but registered only when claimed is true, so the
        // unclaimed rows can check that it reports itself not held and its stick as zero.
        var claim = new InputClaim(owner, Sticks, leftStick: true);
        if (claimed)
        {
            input.Claim(claim);
        }
        switch (device)
        {
            case "W": input.Feed.SetKey(Key.W, true); break;
            case "Up": input.Feed.SetKey(Key.Up, true); break;
            case "DpadUp": input.Feed.SetGamepadButton(GamepadButton.DPadUp, true); break;
            default: input.Feed.LeftStick = new Vector2(0f, 0.8f); break;
        }
        engine.Frame(Dt);
        Assert.Equal(vertical, input.GetAxis("Vertical"), 4);
        Assert.Equal(claimed, claim.IsHeld);
        if (claimed && device == "W")
        {
            Assert.True(claim.GetKey(Key.W));
            Assert.False(input.GetKey(Key.W));
        }
        if (device == "stick")
        {
            // The stick has one reader at a time, and the other side reads zero rather than the
            // raw position.
            Assert.Equal(claimed ? new Vector2(0f, 0.8f) : Vector2.Zero, claim.GamepadLeftStick);
            Assert.Equal(claimed ? Vector2.Zero : new Vector2(0f, 0.8f), input.GamepadLeftStick);
        }
    }

    [Fact]
    public void AClaimChangingUnderAHeldKeyAndStickHandsThemOverWithAReleaseAndAPress()
    {
        var (engine, owner) = Yard();
        var input = engine.Input;
        var claim = new InputClaim(owner, Sticks, leftStick: true);
        var seen = new List<string>();
        // Steps one frame and writes its findings as one line in a fixed order, so the expected
        // strings cover what is absent as well as what is present.
        void Frame(string note)
        {
            engine.Frame(Dt);
            var line = $"{note}:";
            if (input.GetKeyDown(Key.W)) line += " all-down";
            if (input.GetKeyUp(Key.W)) line += " all-up";
            if (input.GetKey(Key.W)) line += " all-held";
            if (claim.GetKeyDown(Key.W)) line += " claim-down";
            if (claim.GetKeyUp(Key.W)) line += " claim-up";
            if (claim.GetKey(Key.W)) line += " claim-held";
            line += $" v={input.GetAxisRaw("Vertical"):0.#} h={input.GetAxisRaw("Horizontal"):0.#} s={claim.GamepadLeftStick.X:0.#}";
            seen.Add(line);
        }

        // W drives Vertical and the stick drives Horizontal, so the v and h columns show the two
        // handovers separately.
        input.Feed.SetKey(Key.W, true);
        input.Feed.LeftStick = new Vector2(0.5f, 0f);
        Frame("held");
        input.Claim(claim);
        Frame("claimed"); // takes effect this frame: the world lets go of W, the sticks get it
        Frame("kept");
        input.Feed.SetKey(Key.W, false);
        Frame("let go"); // the claimant's own release
        input.Feed.SetKey(Key.W, true);
        Frame("again");
        input.Unclaim(claim);
        Assert.True(claim.GetKey(Key.W)); // the rest of this frame keeps its picture
        Frame("unclaimed");
        Frame("after");

        // In the claimed row W has not moved, yet the world sees a release and the claimant a
        // press in the same frame. Going back, the world gets a fresh press, while the withdrawn
        // claim reports nothing, not even a release.
        Assert.Equal(
        [
            "held: all-down all-held v=1 h=0.5 s=0",
            "claimed: all-up claim-down claim-held v=0 h=0 s=0.5",
            "kept: claim-held v=0 h=0 s=0.5",
            "let go: claim-up v=0 h=0 s=0.5",
            "again: claim-down claim-held v=0 h=0 s=0.5",
            "unclaimed: all-down all-held v=1 h=0.5 s=0",
            "after: all-held v=1 h=0.5 s=0",
        ], seen);
    }

    [Fact]
    public void AClaimHoldsOnlyWhileItsOwnerIsShownAndEndsWithItsScene()
    {
        var (engine, owner) = Yard();
        var input = engine.Input;
        var claim = new InputClaim(owner, [Key.D]);
        input.Claim(claim);
        input.Feed.SetKey(Key.D, true);
        engine.Frame(Dt);
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));

        // The claim is not withdrawn, only suspended by its hidden owner. D has been down all
        // along, so the world sees it as a new press.
        owner.GameObject.SetActive(false);
        engine.Frame(Dt);
        Assert.False(claim.IsHeld);
        Assert.True(input.GetKeyDown(Key.D));
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"));

        // Showing the owner again revives the same claim without a second call to Claim.
        owner.GameObject.SetActive(true);
        engine.Frame(Dt);
        Assert.True(claim.IsHeld);
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));

        // Scene 40 is the one InputWorld defines, so this loads it afresh. The builder makes a new
        // owner, but the claim is tied to the old one and does not pass to it.
        engine.Scenes.Load(40);
        engine.Frame(Dt);
        engine.Frame(Dt);
        Assert.False(claim.IsHeld);
        Assert.True(input.GetKey(Key.D), "a claim whose scene is gone gives its keys back");
    }

    [Fact]
    public void TheLastClaimAddedHasAKeyTwoClaimsTake()
    {
        var (engine, owner) = Yard();
        var input = engine.Input;
        // The two claims overlap on W only. The contest is settled key by key, so the first claim
        // loses W but keeps S.
        var first = new InputClaim(owner, [Key.W, Key.S]);
        var second = new InputClaim(owner, [Key.W], rightStick: true);
        input.Claim(first);
        input.Claim(second);
        input.Feed.SetKey(Key.W, true);
        input.Feed.SetKey(Key.S, true);
        input.Feed.RightStick = new Vector2(-0.4f, 0.3f);
        engine.Frame(Dt);
        Assert.True(second.GetKey(Key.W));
        Assert.False(first.GetKey(Key.W));
        Assert.True(first.GetKey(Key.S));
        Assert.Equal(new Vector2(-0.4f, 0.3f), second.GamepadRightStick);
        Assert.Equal(Vector2.Zero, input.GamepadRightStick);
        Assert.Equal(Vector2.Zero, first.GamepadRightStick);
    }

    /// <summary>
    /// Has no behaviour of its own and serves only as the owner whose active state and scene a
    /// claim follows.
    /// </summary>
    private sealed class Transformless : Component;
}
