namespace Tavolin.Engine.Raylib.Text;

/// <summary>
/// Builds a signed-distance image from a supersampled coverage bitmap: exact Euclidean distances on the
/// fine grid (inside and outside), averaged down by the supersampling factor. The result stores 0.5 on
/// the outline, more inside, less outside, with <c>spread</c> output pixels of distance on either side;
/// a bold face without its own cut is imitated by shifting the distance outwards.
/// </summary>
public static class SdfGenerator
{
    private const float FAR = 1e20f;

    /// <summary>
    /// Makes the distance image of a <paramref name="width"/> x <paramref name="height"/> coverage bitmap
    /// (rows top to bottom, 0..255). The image gets <paramref name="padding"/> output pixels around the
    /// bitmap; its size is returned in <paramref name="outWidth"/> and <paramref name="outHeight"/>.
    /// <paramref name="embolden"/> widens the shape by that many output pixels.
    /// </summary>
    public static byte[] generate(ReadOnlySpan<byte> coverage, int width, int height, int factor, int padding, float spread,
        float embolden, out int outWidth, out int outHeight)
    {
        if (factor < 1) throw new ArgumentOutOfRangeException(nameof(factor), factor, "supersampling factor must be at least 1");
        if (spread <= 0f) throw new ArgumentOutOfRangeException(nameof(spread), spread, "spread must be positive");
        if (coverage.Length < width * height) throw new ArgumentException($"coverage has {coverage.Length} bytes, {width}x{height} needs {width * height}");
        outWidth = (width + factor - 1) / factor + 2 * padding;
        outHeight = (height + factor - 1) / factor + 2 * padding;
        int fineW = outWidth * factor, fineH = outHeight * factor;
        int pad = padding * factor;

        // Scratch grids are kept per thread: glyphs are made one after another, and fresh arrays of this
        // size would land on the large-object heap and set off full collections.
        int cells = fineW * fineH;
        var inside = scratch(ref t_inside, cells);
        var outside = scratch(ref t_outside, cells);
        Array.Fill(inside, FAR, 0, cells);
        Array.Clear(outside, 0, cells);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (coverage[y * width + x] < 128) continue;
                int at = (y + pad) * fineW + x + pad;
                inside[at] = 0f;
                outside[at] = FAR;
            }
        // inside[] now holds 0 on the shape: its transform is the distance to the shape, and outside[]'s the distance to the background.
        transform2d(inside, fineW, fineH);
        transform2d(outside, fineW, fineH);

        var result = new byte[outWidth * outHeight];
        float scale = 1f / (factor * factor);
        for (int oy = 0; oy < outHeight; oy++)
            for (int ox = 0; ox < outWidth; ox++)
            {
                float sum = 0f;
                for (int sy = 0; sy < factor; sy++)
                {
                    int row = (oy * factor + sy) * fineW + ox * factor;
                    for (int sx = 0; sx < factor; sx++)
                    {
                        int at = row + sx;
                        // Centre-to-centre distances; half a fine pixel moves them onto the edge between pixels.
                        float dOut = MathF.Sqrt(inside[at]), dIn = MathF.Sqrt(outside[at]);
                        sum += dIn > 0f ? dIn - 0.5f : -(dOut - 0.5f);
                    }
                }
                float d = sum * scale / factor + embolden;
                float v = 0.5f + d / (2f * spread);
                result[oy * outWidth + ox] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
            }
        return result;
    }

    [ThreadStatic] private static float[]? t_inside, t_outside, t_f, t_d, t_z;
    [ThreadStatic] private static int[]? t_v;

    private static T[] scratch<T>(ref T[]? buffer, int size)
    {
        if (buffer is null || buffer.Length < size) buffer = new T[Math.Max(size, (buffer?.Length ?? 0) * 2)];
        return buffer;
    }

    /// <summary>Squared distance transform in place: columns, then rows.</summary>
    private static void transform2d(float[] grid, int w, int h)
    {
        int n = Math.Max(w, h);
        var f = scratch(ref t_f, n);
        var d = scratch(ref t_d, n);
        var v = scratch(ref t_v, n);
        var z = scratch(ref t_z, n + 1);
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++) f[y] = grid[y * w + x];
            transform1d(f, h, d, v, z);
            for (int y = 0; y < h; y++) grid[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            Array.Copy(grid, y * w, f, 0, w);
            transform1d(f, w, d, v, z);
            Array.Copy(d, 0, grid, y * w, w);
        }
    }

    /// <summary>The lower envelope of parabolas over one line (linear time); far values stand for "no feature".</summary>
    private static void transform1d(float[] f, int n, float[] d, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -FAR;
        z[1] = FAR;
        for (int q = 1; q < n; q++)
        {
            float s = intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = FAR;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            int p = v[k];
            d[q] = MathF.Min(FAR, (q - p) * (q - p) + f[p]);
        }
    }

    private static float intersection(float[] f, int q, int p) =>
        (float)(((f[q] + (double)q * q) - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p));
}
