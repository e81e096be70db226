/*
 * Covers the code that adapts an 800 × 480 reference layout to other screens: point conversion,
 * backdrop pieces scaled in x, and a gliding arrow. Most tests build a one-scene engine with
 * Start, often add a Piece, run frames of 1/60 second and compare vectors through Close. The
 * backdrop factor is the screen's width over height divided by the reference's 800 / 480. The last
 * test checks the same pieces in the equip demo scene, including whether its camera draws them.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Tweens;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.ContestMenu;

/// <summary>Reference-layout conversions, the backdrop fitting and the glide, on headless screens of several sizes.</summary>
[Collection("Scenes")]
public class ScreenFitTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Each axis scales by itself: x is value / 800 × width, so 70 gives 70 / 800 × 1280 = 112, and
    /// y is value / 480 × height, so 240 gives 240 / 480 × 720 = 360.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 'x', 70f, 112f)] // the layout's own example
    [InlineData(1280, 720, 'y', 240f, 360f)] // half the height
    [InlineData(1024, 768, 'x', 800f, 1024f)] // the layout's right edge is the full width
    [InlineData(1024, 768, 'y', 480f, 768f)] // its top the full height
    [InlineData(1024, 768, 'x', 0f, 0f)]
    [InlineData(800, 480, 'x', 333f, 333f)] // on the reference screen nothing moves
    public void ReferencePointsBecomeScreenPixels(int w, int h, char axis, float value, float expected)
    {
        var screen = new Screen(w, h);
        var got = axis == 'x' ? Utils1.getX(value, screen) : Utils1.getY(value, screen);
        Assert.Equal(expected, got, 3);
    }

    [Fact]
    public void TheFormsWithoutAScreenUseTheRunningEngine()
    {
        // These overloads take no screen, so an engine has to be started before they are called.
        var engine = Start(new EngineOptions { Width = 1280, Height = 720 }, _ => { });
        Assert.Equal(112f, Utils1.getX(70f), 3);
        Assert.Equal(360f, Utils1.getY(240f), 3);

        Assert.False(Utils1.isBackKeyPressed());
        engine.Input.Feed.SetKey(Key.Escape, true);
        // A key written to the feed counts as pressed in the next frame, and for that frame only.
        engine.Frame(Dt);
        Assert.True(Utils1.isBackKeyPressed());
        engine.Frame(Dt);
        Assert.False(Utils1.isBackKeyPressed()); // held, not newly down
    }

    /// <summary>
    /// For 1024 × 768 the factor is (1024 / 768) / (800 / 480) = 1.3333 / 1.6667 = 0.8, and for
    /// 1280 × 720 it is 1.7778 / 1.6667 = 1.0667.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.8f)] // 4 : 3 narrows
    [InlineData(800, 480, 1f)] // the reference screen
    [InlineData(1280, 720, 1.0666667f)] // 16 : 9 widens
    public void BackdropPiecesFitTheScreenShape(int w, int h, float factor)
    {
        foreach (var kind in new[] { typeof(Multires), typeof(MultiresolutionObject) })
        {
            GameObject? piece = null;
            // Listening starts before the engine does, so errors logged while the scene is built
            // count too.
            using var log = Log.Listen();
            var engine = Start(new EngineOptions { Width = w, Height = h }, s => piece = Piece(s, kind));
            // Set to portrait after the start, so the landscape value checked below must come from
            // the frame that follows.
            engine.Screen.Orientation = ScreenOrientation.Portrait;
            engine.Frame(Dt);

            // Only x changes, in local space: at 0.8 the position goes from 5 to 4 and the scale
            // from 6 to 4.8. The parent's offset in y and z would show up if world coordinates
            // were used.
            Assert.Equal(new Vector3(5f * factor, 1f, 2f), piece!.Transform.LocalPosition, Close);
            Assert.Equal(new Vector3(6f * factor, 2f, 1f), piece.Transform.LocalScale, Close);
            Assert.Equal(ScreenOrientation.LandscapeLeft, engine.Screen.Orientation);
            // A world sprite is what these fit: taken, and nothing to complain of.
            var render = kind == typeof(Multires) ? piece.GetComponent<Multires>()!.Render : piece.GetComponent<MultiresolutionObject>()!.Render;
            Assert.Same(piece.GetComponent<SpriteRenderer>(), render);
            Assert.Equal(0, log.Errors);
        }
    }

    [Fact]
    public void FittingActsOnlyOnceThoughTheObjectIsShownAgain()
    {
        GameObject? piece = null;
        var engine = Start(new EngineOptions { Width = 1024, Height = 768 }, s => piece = Piece(s, typeof(Multires)));
        engine.Frame(Dt);
        piece!.SetActive(false);
        engine.Frame(Dt);
        piece.SetActive(true);
        engine.Frame(Dt);

        // A second fitting would multiply by 0.8 again and leave 3.84 and 3.2 where 4.8 and 4 are
        // expected.
        Assert.Equal(6f * 0.8f, piece.Transform.LocalScale.X, 4);
        Assert.Equal(5f * 0.8f, piece.Transform.LocalPosition.X, 4);
        Assert.Same(piece.GetComponent<SpriteRenderer>(), piece.GetComponent<Multires>()!.Render);
    }

    [Fact]
    public void MultiScaleXMovesAnotherObjectsXOnly()
    {
        GameObject? piece = null;
        var engine = Start(new EngineOptions { Width = 1024, Height = 768 }, s => piece = Piece(s, typeof(MultiresolutionObject)));
        var other = engine.ActiveScene.CreateObject("Other");
        other.Transform.LocalPosition = new Vector3(10f, 3f, 4f);
        other.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        piece!.GetComponent<MultiresolutionObject>()!.MultiScaleX(other);

        // 10 × 0.8 = 8. Unlike the component's own piece, the other object keeps its scale.
        Assert.Equal(new Vector3(8f, 3f, 4f), other.Transform.LocalPosition, Close);
        Assert.Equal(new Vector3(2f, 2f, 2f), other.Transform.LocalScale);
    }

    [Fact]
    public void GlideStartsOneLinearPingPongMoveTowardsThreeTimesItsScale()
    {
        GameObject? arrow = null;
        var engine = Start(new EngineOptions { Width = 1024, Height = 768 }, s =>
        {
            arrow = s.CreateObject("Arrow");
            arrow.Transform.Position = new Vector3(1f, 0.5f, 2f);
            // The target is three times the scale, not the position: x 3 × 1 = 3 and z 3 × 0.5 =
            // 1.5. The scale of 7 in y makes any use of that axis obvious.
            arrow.Transform.LocalScale = new Vector3(1f, 7f, 0.5f);
            arrow.AddComponent<GlideScaling>();
        });
        engine.Frame(Dt);

        var glide = arrow!.GetComponent<GlideScaling>()!.Glide!;
        Assert.Equal(TweenKind.Move, glide.Kind);
        Assert.Equal(TweenAxes.X | TweenAxes.Z, glide.Axes);
        Assert.Equal(3f, glide.To.X);
        Assert.Equal(1.5f, glide.To.Z);
        Assert.Equal(0.5f, glide.Seconds);
        Assert.Equal(Ease.Linear, glide.Options.Ease);
        Assert.Equal(LoopType.PingPong, glide.Options.Loop);
        Assert.Equal(1, TweenSystem.Of(arrow).Count);

        // Out in half a second of scaled time, back in the next; y never moves and the scale is untouched.
        Run(engine, 29);
        Assert.Equal(new Vector3(3f, 0.5f, 1.5f), arrow.Transform.Position, Close);
        Run(engine, 30);
        Assert.Equal(new Vector3(1f, 0.5f, 2f), arrow.Transform.Position, Close);
        Assert.Equal(new Vector3(1f, 7f, 0.5f), arrow.Transform.LocalScale);
    }

    [Fact]
    public void TheDemoBackdropWidensAndItsArrowGlides()
    {
        var rig = new EquipRig();
        var scene = rig.Engine.ActiveScene;
        // The 4 : 3 factor again: -7 becomes -5.6, 7 becomes 5.6 and the sky's width scale of 35
        // becomes 28.
        Assert.Equal(-7f * 0.8f, scene.Find("Backdrop/bg_HillsLeft")!.Transform.LocalPosition.X, 4);
        Assert.Equal(7f * 0.8f, scene.Find("Backdrop/bg_HillsRight")!.Transform.LocalPosition.X, 4);
        Assert.Equal(35f * 0.8f, scene.Find("Backdrop/bg_Sky")!.Transform.LocalScale.X, 4);
        var arrow = scene.Find("arrow_Glide")!;
        var x0 = arrow.Transform.Position.X;
        rig.Frames(15);
        Assert.True(arrow.Transform.Position.X > x0);

        // The fitted pieces and the arrow are on the demo's screen, in front of its camera.
        var plan = new DrawPlan();
        plan.Build(rig.Engine);
        var pass = plan.PassOf(scene.MainCamera!)!;
        foreach (var name in new[] { "Backdrop/bg_Sky", "Backdrop/bg_HillsLeft", "Backdrop/bg_HillsRight", "arrow_Glide" })
        {
            var go = scene.Find(name)!;
            Assert.True(pass.Draws(go), $"{name} is not drawn");
            var at = scene.MainCamera!.WorldToScreenPoint(go.Transform.Position);
            // The depth is checked as well, because a point behind the camera can still project to
            // coordinates inside the screen.
            Assert.True(at.Z > 0f && scene.MainCamera.ContainsScreenPoint(new Vector2(at.X, at.Y)), $"{name} is off screen");
        }
    }

    private static readonly Comparison Close = new();

    /// <summary>
    /// Runs a scene list holding just the given scene. The build callback has run by the time this
    /// returns, so variables captured in it can be used at once.
    /// </summary>
    private static GameEngine Start(EngineOptions options, Action<Scene> build)
    {
        var list = new SceneList();
        list.Define(40, "Fit", build);
        var engine = new GameEngine(list, options);
        engine.Start();
        return engine;
    }

    /// <summary>
    /// Makes a sprite with the fitting component of the given kind under an offset parent. The
    /// renderer is added first, so it is there when the component looks for it.
    /// </summary>
    private static GameObject Piece(Scene scene, Type kind)
    {
        var parent = scene.CreateObject("Backdrop");
        parent.Transform.Position = new Vector3(0f, 2f, 8f);
        var go = scene.CreateObject("Piece", parent);
        go.Transform.LocalPosition = new Vector3(5f, 1f, 2f);
        go.Transform.LocalScale = new Vector3(6f, 2f, 1f);
        go.AddComponent<SpriteRenderer>();
        if (kind == typeof(Multires))
        {
            go.AddComponent<Multires>();
        }
        else
        {
            go.AddComponent<MultiresolutionObject>();
        }
        return go;
    }

    private static void Run(GameEngine engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(Dt);
        }
    }

    /// <summary>Vectors equal to within a ten-thousandth on each axis.</summary>
    private sealed class Comparison : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that are only nearly equal must still share a hash code, and a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
