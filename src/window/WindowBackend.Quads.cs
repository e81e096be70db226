/*
 * Turns sprites, particles and 3D text into textured quads in rlgl's batch. DrawTransparent calls
 * the three draw methods in list order; each works out a centre and two half-axes in the game's
 * world space and passes them to Quad, which sends four corners through Vertex, where Z is
 * mirrored for GL. Nothing here flushes on purpose except when the batch is full, so the caller
 * must flush before it changes blending, depth or culling. The quads may face either way, which is
 * why the caller turns culling off.
 */
namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    private const int RlQuads = 0x0007;

    /// <summary>A white disc fading to clear at its edge: the shape of soft particles.</summary>
    private static readonly Lazy<Picture> SoftDisc = new(() =>
    {
        var p = new Picture(32, 32);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // Measured from pixel centres in units of the radius, so corner pixels lie beyond
                // 1 and clamp to clear. The smooth curve then gives alpha 0.5 halfway out and
                // about 0.84 a quarter of the way out.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(16f, 16f)) / 16f;
                var a = Math.Clamp(1f - d, 0f, 1f);
                p.SetPixel(x, y, Color.White.WithAlpha(a * a * (3f - (2f * a))));
            }
        }
        p.Apply();
        return p;
    });

    private void DrawSprite(SpriteRenderer s, Camera camera)
    {
        var texture = textures!.Get(s.Picture!);
        var t = s.Transform;
        var scale = t.LossyScale;
        var half = new Vector2(s.Size.X * scale.X, s.Size.Y * scale.Y) * 0.5f;
        Vector3 right, up;
        // A billboard borrows the camera's axes, so it lies parallel to the view whatever the
        // object's rotation; its size still comes from the object's scale.
        if (s.Billboard)
        {
            right = camera.Transform.Right * half.X;
            up = camera.Transform.Up * half.Y;
        }
        else
        {
            right = t.Right * half.X;
            up = t.Up * half.Y;
        }
        Quad(texture.Id, t.Position, right, up, new Vector4(0f, 0f, 1f, 1f), s.DrawColor);
    }

    private void DrawParticles(ParticleEmitter p, Camera camera)
    {
        // Half-length axes, because Quad reaches out both ways from the centre: a particle of size
        // 2 extends 1 to each side.
        var right = camera.Transform.Right * 0.5f;
        var up = camera.Transform.Up * 0.5f;
        var uv = new Vector4(0f, 0f, 1f, 1f);
        var texture = p.Soft ? textures!.Get(SoftDisc.Value).Id : whiteTexture.Id;
        var streaks = p.StreakSeconds > 0f;
        var look = camera.Transform.Forward;
        for (var i = 0; i < p.ParticleCount; i++)
        {
            var (position, size, color) = p.GetParticle(i);
            if (color.A <= 0f)
            {
                continue;
            }
            if (streaks)
            {
                // A thin quad from where the drop is back along its travel, its width across the view.
                var half = p.GetStreak(i) * 0.5f;
                // The cross product is at right angles to both travel and view, which turns the
                // streak's broad side to the camera.
                var across = Vector3.Cross(half, look);
                var len = across.Length();
                // A drop moving straight along the view has no such direction, and dividing by its
                // length would fail; it falls through to the plain square below.
                if (len > 1e-6f)
                {
                    // The quad ends at the particle: at height 10 with a streak of (0, -2, 0),
                    // half is (0, -1, 0), the centre is at 11 and the quad runs from 12 down to
                    // 10.
                    Quad(texture, position - half, across * (size * 0.5f / len), half, uv, color);
                    continue;
                }
            }
            Quad(texture, position, right * size, up * size, uv, color);
        }
    }

    /// <summary>
    /// Lays text out in atlas pixels, with y running down, and converts to world units only when a
    /// glyph's quad is placed. Each line is anchored by its own width, so lines of different
    /// lengths align on the object.
    /// </summary>
    private unsafe void DrawWorldText(TextMesh t, Camera camera)
    {
        var font = fonts!.Get(WorldTextPixels);
        var text = t.Chars;
        var tr = t.Transform;
        var scale = tr.LossyScale;
        // Metres per atlas pixel along the text's right and up.
        var k = t.CharacterSize / font.BaseSize;
        // The axes carry the pixel size, so layout offsets multiply straight into the world: with
        // CharacterSize 0.32 and a base size of 64, 10 pixels are 0.05 m at scale 1.
        var right = (t.Billboard ? camera.Transform.Right : tr.Right) * (k * scale.X);
        var up = (t.Billboard ? camera.Transform.Up : tr.Up) * (k * scale.Y);
        var origin = tr.Position;
        var lines = 1;
        foreach (var ch in text)
        {
            // Three lines of 64 pixels make penY start at -96, so the block ends at 96.
            lines += ch == '\n' ? 1 : 0;
        }
        var lineHeight = (float)font.BaseSize;
        // The block is centred vertically on the object; y runs down the lines in atlas pixels.
        var penY = -lines * lineHeight * 0.5f;
        var start = 0;
        var texW = (float)font.Texture.Width;
        var texH = (float)font.Texture.Height;
        var pad = font.GlyphPadding;
        // Start may equal the length, after a closing newline or for empty text; that pass sees an
        // empty line, finds no newline and leaves by the break.
        while (start <= text.Length)
        {
            var nl = text[start..].IndexOf('\n');
            var line = nl < 0 ? text[start..] : text.Slice(start, nl);
            var width = LineWidth(font, line);
            var penX = t.Anchor switch
            {
                TextAnchor.Left => 0f,
                TextAnchor.Right => -width,
                _ => -width * 0.5f,
            };
            foreach (var ch in line)
            {
                var gi = Raylib.GetGlyphIndex(font, ch);
                var rec = font.Recs[gi];
                var glyph = font.Glyphs[gi];
                if (ch != ' ')
                {
                    // The atlas rectangle leaves out the glyph's padding. Position, size and uv
                    // are all widened by the same pad, so the soft edge is kept without stretching
                    // or shifting the glyph.
                    var gx = penX + glyph.OffsetX - pad;
                    var gy = penY + glyph.OffsetY - pad;
                    var gw = rec.Width + (2 * pad);
                    var gh = rec.Height + (2 * pad);
                    // Up is subtracted because layout y grows downward while the world's up axis
                    // points the other way.
                    var centre = origin + (right * (gx + (gw * 0.5f))) - (up * (gy + (gh * 0.5f)));
                    var uv = new Vector4((rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.X + rec.Width + pad) / texW, (rec.Y + rec.Height + pad) / texH);
                    Quad(font.Texture.Id, centre, right * (gw * 0.5f), up * (gh * 0.5f), uv, t.Color);
                }
                penX += glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            }
            penY += lineHeight;
            if (nl < 0)
            {
                break;
            }
            start += nl + 1;
        }
    }

    /// <summary>
    /// Must advance exactly as the drawing loop does, including the fall back to the glyph's width
    /// when its advance is 0, or right and centred lines would shift.
    /// </summary>
    private static unsafe float LineWidth(Font font, ReadOnlySpan<char> line)
    {
        var w = 0f;
        foreach (var ch in line)
        {
            var gi = Raylib.GetGlyphIndex(font, ch);
            var adv = font.Glyphs[gi].AdvanceX;
            w += adv != 0 ? adv : font.Recs[gi].Width;
        }
        return w;
    }

    /// <summary>
    /// One textured quad into the batch: centre and half-axes in the game's world space (mirrored here), uv as
    /// (left, top, right, bottom), tinted.
    /// </summary>
    private static void Quad(uint texture, Vector3 centre, Vector3 right, Vector3 up, Vector4 uv, Color color)
    {
        // Makes room before Begin, flushing a full batch, so that a quad's four corners are not
        // split between two batches.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        // Corners run top left, bottom left, bottom right, top right; each uv pair has to follow
        // the same order or the picture is twisted.
        Vertex(centre - right + up, uv.X, uv.Y);
        Vertex(centre - right - up, uv.X, uv.W);
        Vertex(centre + right - up, uv.Z, uv.W);
        Vertex(centre + right + up, uv.Z, uv.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // The texture coordinate comes first because Vertex3f stores the vertex with whichever
        // coordinate is current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, -p.Z);
    }
}
