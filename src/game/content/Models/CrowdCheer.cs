namespace Mudhaul.Game.Content.Models;

/// <summary>
/// Bobs the figures under its object up and down, each in its own rhythm, so a stand looks alive. It keeps the
/// figures' rest positions from its first frame; it runs on scaled time, so a paused game holds the crowd still.
/// </summary>
public sealed class CrowdCheer : Component
{
    private Transform[] fans = [];
    private Vector3[] rest = [];
    private float[] phases = [];
    private float[] lifted = [];
    private float clock;

    /// <summary>Height of a bob, m.</summary>
    public float Lift { get; set; } = 0.12f;

    /// <summary>Bobs per second, about.</summary>
    public float Rate { get; set; } = 1.6f;

    protected override void OnFirstFrame()
    {
        fans = [.. Transform.Children];
        rest = [.. fans.Select(f => f.LocalPosition)];
        phases = new float[fans.Length];
        lifted = new float[fans.Length];
        for (var i = 0; i < fans.Length; i++)
        {
            phases[i] = (i * 1.7f) + (i % 3);
        }
    }

    protected override void OnFrame()
    {
        clock += Time.DeltaTime;
        for (var i = 0; i < fans.Length; i++)
        {
            var speed = Rate * (0.8f + (0.15f * (i % 4)));
            var up = MathF.Max(0f, MathF.Sin((clock * speed * MathF.Tau) + phases[i]));
            // A fan sits still for half its rhythm; moving it to where it already is only dirties its transform.
            if (up == 0f && lifted[i] == 0f)
            {
                continue;
            }
            lifted[i] = up;
            fans[i].LocalPosition = rest[i] + new Vector3(0f, up * Lift, 0f);
        }
    }
}
