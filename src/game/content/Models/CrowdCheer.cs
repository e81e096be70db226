namespace Mudhaul.Game.Content.Models;

/// <summary>
/// Bobs the figures under its object up and down, each in its own rhythm, so a stand looks alive. It keeps the
/// figures' rest positions from its first frame; it runs on scaled time, so a paused game holds the crowd still.
/// </summary>
public sealed class CrowdCheer : Component
{
    private Transform[] fans = [];
    private Vector3[] rest = [];
    private float clock;

    /// <summary>Height of a bob, m.</summary>
    public float Lift { get; set; } = 0.12f;

    /// <summary>Bobs per second, about.</summary>
    public float Rate { get; set; } = 1.6f;

    protected override void OnFirstFrame()
    {
        fans = [.. Transform.Children];
        rest = [.. fans.Select(f => f.LocalPosition)];
    }

    protected override void OnFrame()
    {
        clock += Time.DeltaTime;
        for (var i = 0; i < fans.Length; i++)
        {
            var phase = (i * 1.7f) + (i % 3);
            var speed = Rate * (0.8f + (0.15f * (i % 4)));
            var up = MathF.Max(0f, MathF.Sin((clock * speed * MathF.Tau) + phase));
            fans[i].LocalPosition = rest[i] + new Vector3(0f, up * Lift, 0f);
        }
    }
}
