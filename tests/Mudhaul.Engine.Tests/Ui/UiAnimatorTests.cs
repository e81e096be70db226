/*
 * Drives a UiAnimator through a small state graph on a real panel and checks the current state,
 * the panel's position and the group's alpha after counted frames. Each test builds a fresh Menu,
 * hands its Build method to a UiRig, then sets triggers or bools and steps at 60 frames a second.
 * Frame counts are chosen against clip lengths, so changing a clip's duration means changing the
 * steps too.
 */
using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Panel animation controllers: triggers start clips, bools hold states, clips run on unscaled time.</summary>
public class UiAnimatorTests
{
    private static readonly Vector2 OnScreen = Vector2.Zero;
    private static readonly Vector2 OffLeft = new(-800f, 0f);

    private sealed class Menu
    {
        public UiAnimator Animator = null!;
        public RectTransform Panel = null!;
        public CanvasGroup Group = null!;

        public void Build(Scene scene)
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            var image = UiBuild.Panel(canvas, "pnl_MainMenu", Color.Blue);
            Panel = image.GetComponent<RectTransform>()!;
            Group = image.GameObject.AddComponent<CanvasGroup>();
            Animator = image.GameObject.AddComponent<UiAnimator>();
            // Idle has no clip, so entering it leaves the panel where the last clip put it. The
            // trigger path is a round trip, Idle to Out and back when the slide ends. The bool
            // path goes to Shown with null as its source state, which lets it start from Idle
            // here, and reaches Hidden only from Shown.
            Animator.AddState("Idle")
                .AddState("Out", new UiClip("slide out", 0.5f, UiEase.Linear).Slide(Panel, OnScreen, OffLeft))
                .AddState("Shown", new UiClip("fade in", 0.25f, UiEase.Linear).Fade(Group, 0f, 1f))
                .AddState("Hidden", new UiClip("fade out", 0.25f, UiEase.Linear).Fade(Group, 1f, 0f))
                .OnTrigger("Idle", "Out", "IsPlay")
                .AfterClip("Out", "Idle")
                .OnBool(null, "Shown", "IsActive", true)
                .OnBool("Shown", "Hidden", "IsActive", false);
        }
    }

    [Fact]
    public void TriggerStartsItsClipWhichEndsWhereItShould()
    {
        var m = new Menu();
        var rig = new UiRig(m.Build);
        rig.Step(5);
        Assert.Equal(OnScreen, m.Panel.AnchoredPosition); // nothing moves before the trigger

        m.Animator.SetTrigger("IsPlay");
        rig.Step(15); // a quarter of a second: halfway through the slide
        Assert.Equal("Out", m.Animator.CurrentState);
        // 15 frames of 1/60 s are 0.25 s of a 0.5 s linear slide, so X is half of -800. Comparing
        // to zero decimals absorbs the rounding of summed frame times.
        Assert.Equal(-400f, m.Panel.AnchoredPosition.X, 0);
        Assert.False(m.Animator.IsTriggerSet("IsPlay")); // used up by the transition

        // That makes 31 frames since the trigger, one more than the 30 the slide needs, so
        // rounding cannot leave it just short of its end.
        rig.Step(16);
        Assert.Equal(OffLeft, m.Panel.AnchoredPosition);
        rig.Step();
        Assert.Equal("Idle", m.Animator.CurrentState); // back once the clip ended, leaving the panel where it went
        Assert.Equal(OffLeft, m.Panel.AnchoredPosition);
    }

    [Fact]
    public void BoolHoldsItsStateAndDrivesTheFade()
    {
        var m = new Menu();
        var rig = new UiRig(m.Build);
        Assert.False(m.Animator.GetBool("IsActive"));

        m.Animator.SetBool("IsActive", true);
        // 20 frames are about 0.33 s, enough for the 0.25 s fade to finish and alpha to land
        // exactly on its end value.
        rig.Step(20);
        Assert.True(m.Animator.GetBool("IsActive"));
        Assert.Equal("Shown", m.Animator.CurrentState); // stays: a bool is not used up
        Assert.Equal(1f, m.Group.Alpha);

        m.Animator.SetBool("IsActive", false);
        rig.Step(20);
        Assert.Equal("Hidden", m.Animator.CurrentState);
        Assert.Equal(0f, m.Group.Alpha);
        Assert.Empty(rig.Drawn.Commands); // faded out: nothing drawn
    }

    [Fact]
    public void ClipsRunWhileTheGameIsPausedUnlessToldToUseScaledTime()
    {
        var m = new Menu();
        var rig = new UiRig(m.Build);
        rig.Engine.Time.TimeScale = 0f;

        m.Animator.SetTrigger("IsPlay");
        rig.Step(31);
        Assert.Equal(OffLeft, m.Panel.AnchoredPosition);

        // Put back by hand because the finished slide left it off screen. With scaled time and a
        // TimeScale of 0 the next slide gets no time, so the panel must still be here after 31
        // frames.
        m.Panel.AnchoredPosition = OnScreen;
        m.Animator.UseScaledTime = true;
        rig.Step();
        m.Animator.SetTrigger("IsPlay");
        rig.Step(31);
        Assert.Equal(OnScreen, m.Panel.AnchoredPosition);
    }

    [Fact]
    public void HidingThePanelDropsPendingTriggersAndShowingItStartsOver()
    {
        var m = new Menu();
        var rig = new UiRig(m.Build);
        m.Panel.GameObject.SetActive(false);
        m.Animator.SetTrigger("IsPlay");
        rig.Step();
        m.Panel.GameObject.SetActive(true);
        // 40 frames would let a surviving trigger play the whole slide and return to Idle, so the
        // state alone proves nothing; the unmoved panel shows that the trigger was dropped.
        rig.Step(40);
        Assert.Equal("Idle", m.Animator.CurrentState);
        Assert.Equal(OnScreen, m.Panel.AnchoredPosition);
    }

    [Theory]
    [InlineData(0f)] // no length
    [InlineData(0.51f)] // longer than half a second
    [InlineData(float.NaN)]
    public void ClipsOutsideHalfASecondAreRefused(float seconds)
    {
        // Exactly 0.5 is accepted, as the slide in Menu shows. NaN compares false with both
        // bounds, so a check that only asks "too small or too large" would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new UiClip("x", seconds));
    }
}
