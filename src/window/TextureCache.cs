namespace Mudhaul.Window;

/// <summary>
/// GPU textures of the game's pictures, uploaded on first draw and again whenever the picture is applied. A picture
/// not drawn for a while is released (each arena load makes its own ground picture, for one).
/// </summary>
internal sealed class TextureCache : FrameAgedCache<Picture, Texture2D>
{
    /// <summary>The texture showing <paramref name="picture"/> as last applied.</summary>
    public unsafe Texture2D Get(Picture picture)
    {
        if (Use(picture) is { } e)
        {
            if (e.Version != picture.Version)
            {
                fixed (byte* p = picture.Pixels)
                {
                    Raylib.UpdateTexture(e.Value, p);
                }
                e.Version = picture.Version;
            }
            return e.Value;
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
        Add(picture, texture, picture.Version);
        return texture;
    }

    protected override void Release(Texture2D value) => Raylib.UnloadTexture(value);
}
