namespace Mudhaul.Window;

/// <summary>GPU textures of the game's pictures, uploaded on first draw and again whenever the picture is applied.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Picture, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>The texture showing <paramref name="picture"/> as last applied.</summary>
    public unsafe Texture2D Get(Picture picture)
    {
        if (entries.TryGetValue(picture, out var e))
        {
            if (e.Version != picture.Version)
            {
                fixed (byte* p = picture.Pixels)
                {
                    Raylib.UpdateTexture(e.Texture, p);
                }
                e.Version = picture.Version;
            }
            return e.Texture;
        }
        Texture2D texture;
        fixed (byte* p = picture.Pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, picture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        entries[picture] = new Entry { Texture = texture, Version = picture.Version };
        return texture;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Raylib.UnloadTexture(e.Texture);
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
    }
}
