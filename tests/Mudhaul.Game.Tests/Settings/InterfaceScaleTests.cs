/*
 * Checks the interface scale on canvas screens: the title, the settings, the controls page and the
 * arena. Open brings an engine to the wanted screen, Layout records the rectangles of the shown
 * elements and of the usable controls, and the main test compares the layout before and after the
 * scale is set. Two more tests cover growth where there is room and the slider that sets the
 * scale. Open replaces the static GameSettings.Current, so each case starts from default settings,
 * and tests that share it must not run side by side.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.Contest;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Tests.Settings;

/// <summary>
/// The interface scale at its two ends keeps every screen's elements inside the window and its controls apart, at
/// a small, a middling and a large window.
/// </summary>
[Collection("Scenes")]
public class InterfaceScaleTests
{
    /// <summary>
    /// Four screens, three window sizes and two scales make 24 cases.
    /// </summary>
    public static TheoryData<string, int, int, float> Screens()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (var screen in new[] { "title", "settings", "controls", "arena" })
        {
            foreach (var (w, h) in new[] { (800, 480), (1280, 720), (1920, 1080) })
            {
                foreach (var scale in new[] { 0.8f, 1.5f })
                {
                    data.Add(screen, w, h, scale);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenStaysInsideTheWindowWithoutOverlap(string screen, int width, int height, float scale)
    {
        var engine = Open(screen);
        engine.Screen.Resize(width, height);
        // The layout is measured only after the resize has had frames to settle, so that the later
        // difference comes from the scale alone.
        Step(engine, 2);
        var fitted = Layout(engine);

        engine.Screen.InterfaceScale = scale;
        Step(engine, 2);
        var scaled = Layout(engine);
        var window = new Rect(0f, 0f, width, height);
        foreach (var (name, rect) in scaled.Elements)
        {
            // Anything the fitted layout shows inside the window stays inside it.
            if (fitted.Elements.TryGetValue(name, out var before) && Inside(before, window))
            {
                Assert.True(Inside(rect, window), $"{screen} at {width}x{height}, {scale:P0}: {name} leaves the window ({rect})");
            }
        }
        // Only controls are checked for overlap, since panels and their labels lie over each other
        // by design.
        var controls = scaled.Controls;
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                var (a, ra) = controls[i];
                var (b, rb) = controls[j];
                // A pair that overlaps before scaling is skipped. The lookup by path throws if a
                // control shown after scaling was absent before it, so the set of controls must
                // not grow in between.
                if (!Overlap(fitted.Elements[a], fitted.Elements[b]))
                {
                    Assert.False(Overlap(ra, rb), $"{screen} at {width}x{height}, {scale:P0}: {a} overlaps {b}");
                }
            }
        }
        // The scale is used: 80 % always shrinks; 150 % never shrinks below the fitted size.
        var (probe, probeRect) = controls[0];
        if (scale < 1f)
        {
            // At 0.8 a control 200 wide must come out 160, to one decimal place.
            Assert.Equal(fitted.Elements[probe].Width * scale, probeRect.Width, 1);
        }
        else
        {
            // Where there is no room to grow the width may stay as it was; the small margin is for
            // rounding.
            Assert.True(probeRect.Width >= fitted.Elements[probe].Width - 0.01f);
        }
    }

    [Fact]
    public void TheTitleGrowsAtOneHundredAndFiftyPercentWhereItHasRoom()
    {
        var engine = Open("title");
        // The largest of the window sizes leaves the title room to grow.
        engine.Screen.Resize(1920, 1080);
        Step(engine, 2);
        var canvas = engine.ActiveScene.Find("Canvas")!.GetComponent<Canvas>()!;
        var fitted = canvas.Scale;
        engine.Screen.InterfaceScale = 1.5f;
        Step(engine, 1);
        // More than 5 % growth shows that the scale had an effect; the upper bound shows that it
        // did not exceed what was asked for.
        Assert.True(canvas.Scale > fitted * 1.05f, $"{canvas.Scale} against {fitted}");
        Assert.True(canvas.Scale <= fitted * 1.5f + 0.001f);
    }

    [Fact]
    public void TheScaleSliderStepsInTenthsAndTakesEffectAtOnce()
    {
        var engine = Open("settings");
        var focus = engine.ActiveScene.Find("pnl_Settings")!.GetComponent<FocusPanel>()!;
        // The arrow keys act on the focused control, so the slider needs the focus before any key
        // is sent.
        focus.Focus(engine.ActiveScene.Find("S_InterfaceScale")!.GetComponent<Slider>()!);
        Step(engine, 1);
        // Press and release get a frame each, so that every round counts as a separate press.
        // Three steps of 0.1 from 1.0 give 1.3.
        for (var i = 0; i < 3; i++)
        {
            engine.Input.Feed.SetKey(Key.Right, true);
            Step(engine, 1);
            engine.Input.Feed.SetKey(Key.Right, false);
            Step(engine, 1);
        }
        // The value must arrive in the running engine, in the settings and in the label, without a
        // confirming step.
        Assert.Equal(1.3f, engine.Screen.InterfaceScale, 3);
        Assert.Equal(1.3f, GameSettings.Current.InterfaceScale, 3);
        Assert.Equal("130%", engine.ActiveScene.Find("txt_InterfaceScale")!.GetComponent<Label>()!.Text);
        // Nine steps down from 1.3 would give 0.4. The slider reaches its lower end of 0.8 after
        // five, and the other four change nothing.
        for (var i = 0; i < 9; i++)
        {
            engine.Input.Feed.SetKey(Key.Left, true);
            Step(engine, 1);
            engine.Input.Feed.SetKey(Key.Left, false);
            Step(engine, 1);
        }
        Assert.Equal(0.8f, engine.Screen.InterfaceScale, 3);
    }

    private static GameEngine Open(string screen)
    {
        // Settings are static and would otherwise carry a scale or binding over from an earlier
        // test.
        GameSettings.Current = new GameSettings();
        if (screen == "arena")
        {
            // The arena has a world of its own, which is run on to 5.5 before it is measured; the
            // title scene is not loaded for it.
            var world = new ArenaWorld();
            world.Until(5.5f);
            return world.Engine;
        }
        var list = new SceneList();
        list.Define(TitleScene.Index, TitleScene.Name, TitleScene.Build);
        var engine = new GameEngine(list);
        engine.Start();
        Step(engine, 2);
        // The controls page is reached through the settings panel, so "controls" passes through
        // this branch and the next one, with a frame after each opening.
        if (screen != "title")
        {
            engine.ActiveScene.Find("Canvas")!.GetComponent<TitleMenu>()!.FncOpenSettings();
            Step(engine, 1);
        }
        if (screen == "controls")
        {
            engine.ActiveScene.Find("pnl_Settings")!.GetComponent<SettingsPanel>()!.FncOpenControls();
            Step(engine, 1);
        }
        return engine;
    }

    private static void Step(GameEngine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    /// <summary>
    /// Controls keeps the order in which they were found and repeats rectangles that are also in
    /// Elements, so a control's path can be looked up there.
    /// </summary>
    private sealed record Shown(Dictionary<string, Rect> Elements, List<(string Name, Rect Rect)> Controls);

    /// <summary>Every shown element's rectangle (by its path, so names shared by rows stay apart) and the shown controls'.</summary>
    private static Shown Layout(GameEngine engine)
    {
        var elements = new Dictionary<string, Rect>();
        var controls = new List<(string, Rect)>();
        foreach (var root in engine.ActiveScene.Roots)
        {
            foreach (var rt in root.GetComponentsInChildren<RectTransform>(includeInactive: false))
            {
                // Elements without a screen rectangle, or with no width or height, cannot be seen
                // and would only distort the checks.
                if (!rt.TryComputeScreenRect(out var rect) || rect.Width <= 0f || rect.Height <= 0f)
                {
                    continue;
                }
                var path = Path(rt.Transform);
                elements[path] = rect;
                // A control that is shown but not interactable stays in the elements and is left
                // out of the controls.
                if (rt.GameObject.GetComponent<Selectable>() is { Interactable: true })
                {
                    controls.Add((path, rect));
                }
            }
        }
        return new Shown(elements, controls);
    }

    private static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>
    /// The half pixel of slack lets an element that lies exactly on the window's edge pass in spite
    /// of rounding.
    /// </summary>
    private static bool Inside(Rect r, Rect window) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.XMax <= window.XMax + 0.5f && r.YMax <= window.YMax + 0.5f;

    /// <summary>
    /// Controls that share an edge do not count as overlapping; they must cut into each other by
    /// more than half a pixel.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
