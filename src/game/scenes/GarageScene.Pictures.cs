namespace Mudhaul.Game.Scenes;

public static partial class GarageScene
{
    /// <summary>The garage's pictures, drawn in code once per run: rounded plates for buttons and dialogs, the arrows.</summary>
    private static class Pictures
    {
        private static readonly Dictionary<(uint, uint, int, int), Picture> Plates = [];

        /// <summary>A rounded plate of <paramref name="fill"/> with a <paramref name="border"/> rim, <paramref name="w"/> × <paramref name="h"/> pixels.</summary>
        public static Picture Plate(Color fill, Color border, int w = 96, int h = 48)
        {
            var key = (Pack(fill), Pack(border), w, h);
            lock (Plates)
            {
                if (Plates.TryGetValue(key, out var made))
                {
                    return made;
                }
                var p = new Picture(w, h, "garage plate");
                var r = Math.Min(w, h) / 4f;
                // A lighter band on the upper half, so the plate reads as raised.
                var shine = Color.Lerp(fill, Color.White, 0.12f);
                for (var y = 0; y < h; y++)
                {
                    for (var x = 0; x < w; x++)
                    {
                        if (Inside(x, y, 3, 3, w - 6, h - 6, r - 3f))
                        {
                            p.SetPixel(x, y, y < h / 2 ? shine : fill);
                        }
                        else if (Inside(x, y, 0, 0, w, h, r))
                        {
                            p.SetPixel(x, y, border);
                        }
                    }
                }
                p.Apply();
                Plates[key] = p;
                return p;
            }
        }

        /// <summary>A fat arrow on a round plate, pointing left or right, 64 × 64.</summary>
        public static Picture Arrow(bool right, Color fill, Color ink)
        {
            var p = new Picture(64, 64, right ? "garage arrow right" : "garage arrow left");
            p.FillCircle(32f, 32f, 31f, Color.FromHex(0x11161B));
            p.FillCircle(32f, 32f, 28f, fill);
            for (var i = 0; i < 24; i++)
            {
                var x = right ? 22 + i : 42 - i;
                var half = 18 - (i * 18 / 24);
                p.FillRect(x, 32 - half, 1, 2 * half, ink);
            }
            p.Apply();
            return p;
        }

        private static bool Inside(int x, int y, int x0, int y0, int w, int h, float r)
        {
            if (x < x0 || y < y0 || x >= x0 + w || y >= y0 + h)
            {
                return false;
            }
            var dx = Math.Max(Math.Max(x0 + r - (x + 0.5f), x + 0.5f - (x0 + w - r)), 0f);
            var dy = Math.Max(Math.Max(y0 + r - (y + 0.5f), y + 0.5f - (y0 + h - r)), 0f);
            return (dx * dx) + (dy * dy) <= r * r;
        }

        private static uint Pack(Color c) => ((uint)c.R8 << 24) | ((uint)c.G8 << 16) | ((uint)c.B8 << 8) | c.A8;
    }
}
