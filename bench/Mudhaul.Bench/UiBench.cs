using System.Numerics;
using System.Diagnostics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Ui;

namespace Mudhaul.Bench;

/// <summary>
/// A canvas of 100 elements (40 labels rewritten every frame, 30 buttons, 20 images, 10 sliders) and 10 3D texts
/// rewritten every frame, run headless with the pointer moving and clicking: managed bytes allocated per steady frame (the goal is 0) and the cost of a frame,
/// with a recorder keeping the drawing (as the tests watch it), then without (a --headless run, which lays out and draws nothing).
/// </summary>
internal static class UiBench
{
    /// <summary>Frames measured after the warm-up.</summary>
    private const int Frames = 3000;

    /// <summary>Frames run first, so lists have grown and the JIT has settled.</summary>
    private const int WarmUp = 300;

    public static void Run()
    {
        Measure("ui", new DrawRecorder());
        Measure("ui_unwatched", null);
    }

    private static void Measure(string prefix, DrawRecorder? recorder)
    {
        var list = new SceneList();
        list.Define(0, "Ui Bench", Build);
        var engine = new GameEngine(list, new EngineOptions { Width = 1280, Height = 720 }, backend: new HeadlessBackend { Drawn = recorder });
        engine.Start();
        for (var i = 0; i < WarmUp; i++)
        {
            Step(engine, i);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        var gen0 = GC.CollectionCount(0);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            Step(engine, WarmUp + i);
        }
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"{prefix}_elements 100");
        if (recorder != null)
        {
            Console.WriteLine($"{prefix}_draw_commands_per_frame {recorder.Commands.Count}");
        }
        Console.WriteLine($"{prefix}_alloc_bytes_per_frame {bytes / (double)Frames:F2}");
        Console.WriteLine($"{prefix}_gc_gen0 {GC.CollectionCount(0) - gen0}");
        Console.WriteLine($"{prefix}_frame_us_mean {watch.Elapsed.TotalMicroseconds / Frames:F1}");
    }

    private static void Step(GameEngine engine, int frame)
    {
        // Sweep the pointer across the buttons, pressing every 20 frames for 5.
        var feed = engine.Input.Feed;
        feed.PointerPosition = new Vector2((frame * 7) % 1280, 360f);
        feed.PointerPressed = frame % 20 < 5;
        engine.Frame(1f / 60f);
    }

    private static void Build(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene).GameObject;
        for (var i = 0; i < 30; i++)
        {
            var b = UiBuild.Button(canvas, $"Btn_{i}", new Vector2((i % 10) / 10f, (i / 10) / 3f), new Vector2(40f, 40f), new Vector2(70f, 60f), Color.White);
            b.AddClickListener(static _ => { });
        }
        for (var i = 0; i < 20; i++)
        {
            UiBuild.Image(canvas, $"Img_{i}", new Vector2(i / 20f, 0.9f), Vector2.Zero, new Vector2(30f, 30f), Color.Gray);
        }
        for (var i = 0; i < 10; i++)
        {
            UiBuild.Slider(canvas, $"S_{i}", new Vector2(0.1f * i, 0.8f), new Vector2(40f, 0f), new Vector2(70f, 10f), Color.Black, Color.Green);
        }
        var labels = new Label[40];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = UiBuild.Label(canvas, $"txt_{i}", new Vector2((i % 10) / 10f, 0.4f + ((i / 10) * 0.1f)), new Vector2(40f, 0f), new Vector2(80f, 30f), "0");
        }
        // 3D text on a HUD or a garage wall is rewritten the same way.
        var texts = new TextMesh[10];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = scene.CreateObject($"text3d_{i}").AddComponent<TextMesh>();
        }
        var counter = scene.CreateObject("Counter").AddComponent<Counter>();
        counter.Labels = labels;
        counter.Texts = texts;
    }

    /// <summary>Rewrites every label every frame: counters, a float and a clock, as a HUD does.</summary>
    private sealed class Counter : Component
    {
        public Label[] Labels = [];
        public TextMesh[] Texts = [];
        private int frame;

        protected override void OnFrame()
        {
            frame++;
            for (var i = 0; i < Labels.Length; i++)
            {
                switch (i % 3)
                {
                    case 0:
                        Labels[i].SetNumber(frame + i);
                        break;
                    case 1:
                        Labels[i].SetNumber(frame * 0.37f, 2);
                        break;
                    default:
                        Labels[i].SetClock(frame / 3600, (frame / 60) % 60, padMinutes: true);
                        break;
                }
            }
            for (var i = 0; i < Texts.Length; i++)
            {
                if (i % 2 == 0)
                {
                    Texts[i].SetNumber(" x ", frame + i);
                }
                else
                {
                    Texts[i].SetClock(frame / 3600, (frame / 60) % 60);
                }
            }
        }
    }
}
