namespace Tavolin.Engine.Raylib.Text;

/// <summary>
/// Places rectangles on a fixed page in rows ("shelves"): a rectangle goes on the first shelf tall
/// enough with room left, else a new shelf opens below. Good for glyphs, whose heights vary little.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<(int y, int height, int x)> _shelves;
    private readonly int _gap;
    private int _nextShelfY;

    public ShelfPacker(int width, int height, int gap = 1)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"page {width}x{height}");
        this.width = width;
        this.height = height;
        _gap = gap;
        // Shelves of ordinary glyphs from the start: a new shelf opened for a glyph first met in play grows no list.
        _shelves = new(Math.Min(height / 16, 256));
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Finds room for a w x h rectangle; false when the page is full.</summary>
    public bool tryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A much taller shelf would waste its height on a short glyph; leave those for tall ones.
            if (h > s.height || h < s.height / 2 || s.x + w > width) continue;
            x = s.x; y = s.y;
            _shelves[i] = (s.y, s.height, s.x + w + _gap);
            return true;
        }
        if (_nextShelfY + h > height) return tryAnyShelf(w, h, out x, out y);
        _shelves.Add((_nextShelfY, h, w + _gap));
        x = 0; y = _nextShelfY;
        _nextShelfY += h + _gap;
        return true;
    }

    private bool tryAnyShelf(int w, int h, out int x, out int y)
    {
        x = y = 0;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (h > s.height || s.x + w > width) continue;
            x = s.x; y = s.y;
            _shelves[i] = (s.y, s.height, s.x + w + _gap);
            return true;
        }
        return false;
    }
}
