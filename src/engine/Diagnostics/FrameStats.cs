using System.Diagnostics;

namespace Mudhaul.Engine.Diagnostics;

/// <summary>
/// Frame-time and allocation figures for <c>--stats</c> and the F3 overlay. Measures the work of a frame (not the wait
/// for the display) without allocating: frame times go into a fixed histogram.
/// </summary>
public sealed class FrameStats
{
    /// <summary>Unscaled seconds before allocations and collections start to count (start-up is not the steady state).</summary>
    public const double WarmUpSeconds = 2.0;

    private const double BinMs = 0.01;
    private const int Bins = 100_000;
    private readonly int[] histogram = new int[Bins + 1];
    private long frameStart;
    private double sumMs;
    private long steadyFrames;
    private long steadyAllocStart = -1;
    private long steadyAllocEnd;
    private int gen0Start;
    private int gen1Start;
    private int gen2Start;

    public long Frames { get; private set; }

    /// <summary>The last frame's work, ms.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>Managed bytes the last frame allocated on the main thread.</summary>
    public long LastFrameAllocBytes { get; private set; }

    private long allocAtStart;
    private long presentStart;
    private double presentSumMs;

    /// <summary>Frames whose presentation was timed (window runs only).</summary>
    public long PresentedFrames { get; private set; }

    /// <summary>Marks the start of handing a drawn frame to the display (the swap, and any wait it makes).</summary>
    public void BeginPresent() => presentStart = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of presenting the frame.</summary>
    public void EndPresent()
    {
        presentSumMs += Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds;
        PresentedFrames++;
    }

    /// <summary>Mean time spent presenting a frame, ms; with <see cref="MeanMs"/> it makes the whole frame.</summary>
    public double PresentMeanMs => PresentedFrames == 0 ? 0 : presentSumMs / PresentedFrames;

    /// <summary>Marks the start of a frame's work.</summary>
    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        allocAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Marks the end of a frame's work; <paramref name="unscaledTime"/> is the game clock after the frame.</summary>
    public void EndFrame(double unscaledTime)
    {
        var ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        var alloc = GC.GetAllocatedBytesForCurrentThread();
        LastFrameMs = ms;
        LastFrameAllocBytes = alloc - allocAtStart;
        Frames++;
        sumMs += ms;
        histogram[Math.Min(Bins, (int)(ms / BinMs))]++;
        if (unscaledTime >= WarmUpSeconds)
        {
            if (steadyAllocStart < 0)
            {
                steadyAllocStart = alloc;
                gen0Start = GC.CollectionCount(0);
                gen1Start = GC.CollectionCount(1);
                gen2Start = GC.CollectionCount(2);
            }
            else
            {
                steadyFrames++;
                steadyAllocEnd = alloc;
            }
        }
    }

    public double MeanMs => Frames == 0 ? 0 : sumMs / Frames;

    /// <summary>The 99th percentile of frame work, ms (to the histogram's 0.01 ms).</summary>
    public double P99Ms
    {
        get
        {
            if (Frames == 0)
            {
                return 0;
            }
            var target = (long)Math.Ceiling(Frames * 0.99);
            long seen = 0;
            for (var i = 0; i <= Bins; i++)
            {
                seen += histogram[i];
                if (seen >= target)
                {
                    return (i + 1) * BinMs;
                }
            }
            return Bins * BinMs;
        }
    }

    /// <summary>Managed bytes allocated per frame after the warm-up (main thread).</summary>
    public double AllocBytesPerFrame => steadyFrames == 0 ? 0 : (steadyAllocEnd - steadyAllocStart) / (double)steadyFrames;

    public int Gen0 => steadyAllocStart < 0 ? 0 : GC.CollectionCount(0) - gen0Start;

    public int Gen1 => steadyAllocStart < 0 ? 0 : GC.CollectionCount(1) - gen1Start;

    public int Gen2 => steadyAllocStart < 0 ? 0 : GC.CollectionCount(2) - gen2Start;

    /// <summary>The <c>--stats</c> lines, one <c>name value</c> each.</summary>
    public void Write(TextWriter output)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        using var process = Process.GetCurrentProcess();
        output.WriteLine(string.Create(inv, $"frames {Frames}"));
        output.WriteLine(string.Create(inv, $"frame_ms_mean {MeanMs:F3}"));
        output.WriteLine(string.Create(inv, $"frame_ms_p99 {P99Ms:F3}"));
        if (PresentedFrames > 0)
        {
            output.WriteLine(string.Create(inv, $"present_ms_mean {PresentMeanMs:F3}"));
        }
        output.WriteLine(string.Create(inv, $"alloc_bytes_per_frame {AllocBytesPerFrame:F1}"));
        output.WriteLine(string.Create(inv, $"gc_gen0 {Gen0}"));
        output.WriteLine(string.Create(inv, $"gc_gen1 {Gen1}"));
        output.WriteLine(string.Create(inv, $"gc_gen2 {Gen2}"));
        output.WriteLine(string.Create(inv, $"peak_rss_mb {process.PeakWorkingSet64 / (1024.0 * 1024.0):F1}"));
    }
}
