using Mudhaul.Engine.Vehicles;

namespace Mudhaul.Game.Contest;

/// <summary>
/// What the result panel's plot shows of a pull: each tractor's distance from the finish line it pulls toward,
/// sampled every <see cref="Interval"/> s from the countdown until the contest is decided, the moment of "GO", and
/// each press of the gas pedal. Fixed buffers, so sampling allocates nothing.
/// </summary>
public sealed class PullRecord : Component
{
    /// <summary>Seconds between two samples.</summary>
    public const float Interval = 0.1f;

    /// <summary>Samples kept (two minutes); a longer pull keeps its first two minutes.</summary>
    public const int Capacity = 1200;

    /// <summary>Pedal presses kept.</summary>
    public const int PressCapacity = 400;

    private readonly float[] player = new float[Capacity];
    private readonly float[] rival = new float[Capacity];
    private readonly float[] presses = new float[PressCapacity];
    private float nextSample;
    private bool gasWasDown;

    /// <summary>The player's finish line along the pull (z, m) and the rival's.</summary>
    public float PlayerLineZ;
    public float RivalLineZ;

    /// <summary>The gas pedal whose presses are marked.</summary>
    public PedalButton? Gas;

    public int Count { get; private set; }

    public int PressCount { get; private set; }

    /// <summary>Seconds from the first sample to "GO"; NaN before it.</summary>
    public float GoAt { get; private set; } = float.NaN;

    /// <summary>Seconds since the first sample when recording stopped (the contest was decided).</summary>
    public float Length => Count * Interval;

    public bool Stopped { get; private set; }

    public ReadOnlySpan<float> Player => player.AsSpan(0, Count);

    public ReadOnlySpan<float> Rival => rival.AsSpan(0, Count);

    /// <summary>Seconds since the first sample of each gas press.</summary>
    public ReadOnlySpan<float> Presses => presses.AsSpan(0, PressCount);

    protected override void OnFrame()
    {
        var ui = GamePlayUi.Instance;
        if (Stopped || ui == null)
        {
            return;
        }
        if (ui.pnl_Complete.ActiveSelf || ui.pnl_Failed.ActiveSelf)
        {
            Stopped = true;
            return;
        }
        var now = Count * Interval;
        if (float.IsNaN(GoAt) && ui.isTimeStart)
        {
            // The race starts one second after "GO" is called.
            GoAt = MathF.Max(0f, now - 1f);
        }
        var gasDown = Gas is { IsDown: true };
        if (gasDown && !gasWasDown && PressCount < PressCapacity && !float.IsNaN(GoAt))
        {
            presses[PressCount++] = now;
        }
        gasWasDown = gasDown;
        nextSample -= Time.DeltaTime;
        if (nextSample > 0f || Count >= Capacity || ui.KexAI == null || ui._CurrentPlayer == null)
        {
            return;
        }
        nextSample += Interval;
        player[Count] = MathF.Abs(ui._CurrentPlayer.Transform.Position.Z - PlayerLineZ);
        rival[Count] = MathF.Abs(ui.KexAI.Transform.Position.Z - RivalLineZ);
        Count++;
    }
}
