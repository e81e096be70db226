namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A finish arch: two posts either side of a lane and a chequered beam over it, ground at y 0, spanning X; the
/// posts carry a band of the lane's owner's colour.
/// </summary>
public static class FinishArchModel
{
    /// <summary>Height of the beam's underside, m.</summary>
    public const float Clearance = 4.2f;

    private static readonly Color Post = Color.FromHex(0x30343A);

    /// <summary>An arch <paramref name="span"/> m wide centred on <paramref name="at"/>.</summary>
    public static void AddTo(ModelKit kit, Vector3 at, float span, Color band)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = at + new Vector3(side * span / 2f, 0f, 0f);
            kit.Box(x + new Vector3(0f, (Clearance + 0.8f) / 2f, 0f), new Vector3(0.35f, Clearance + 0.8f, 0.35f), Post);
            kit.Box(x + new Vector3(0f, 2f, 0f), new Vector3(0.4f, 0.8f, 0.4f), band);
        }
        var squares = (int)MathF.Round(span / 0.5f);
        var size = span / squares;
        for (var i = 0; i < squares; i++)
        {
            for (var row = 0; row < 2; row++)
            {
                var c = ((i + row) % 2 == 0) ? Color.FromHex(0xF4F4F4) : Color.FromHex(0x1A1A1A);
                kit.Box(at + new Vector3(-span / 2f + ((i + 0.5f) * size), Clearance + 0.2f + (row * 0.4f), 0f), new Vector3(size, 0.4f, 0.3f), c);
            }
        }
    }
}
