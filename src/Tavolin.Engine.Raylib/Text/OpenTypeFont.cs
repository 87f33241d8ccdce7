/*
 * Turns the bytes of a font file into metrics and lookups that can be asked per code point. A
 * caller gets an instance from read, which locates the chosen face and runs parse: the table
 * directory comes first, since the later steps find their data through it, then the metrics, names
 * and character map. After that the fields no longer change, and glyphIndex and advanceOfGlyph
 * read straight from the retained byte array through stored offsets. Only the head and hhea tables
 * are required; without the others, defaults, empty names or zero results remain.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>
/// The parts of a TrueType or OpenType face that layout needs, read straight from the file: names,
/// weight and slant, the em size, vertical metrics, the character map and horizontal advances.
/// Collections (.ttc) are read face by face, and a face of a collection can be cut out as a file of its
/// own for rasterisers that only read single faces.
/// </summary>
public sealed class OpenTypeFont
{
    private const uint TAG_TTCF = 0x74746366; // "ttcf"

    /// <summary>
    /// Kept for the life of the font and not copied, so a caller that changes the array after read
    /// changes later lookups too.
    /// </summary>
    private readonly byte[] _data;
    private readonly int _faceOffset;
    /// <summary>
    /// Keyed by the four tag bytes packed as tag packs them. Offsets count from the start of the
    /// whole file, also for a face inside a collection, so they index _data directly.
    /// </summary>
    private readonly Dictionary<uint, (int offset, int length)> _tables = new();
    /// <summary>
    /// Stays -1 when no supported character map is found, and glyphIndex then answers 0 for every
    /// code point.
    /// </summary>
    private int _cmapOffset = -1;
    private int _cmapFormat;
    private int _hmtxOffset = -1;
    /// <summary>
    /// Entries that can be read from the hmtx table, which may be fewer than the glyphs of the
    /// face.
    /// </summary>
    private int _numberOfHMetrics;
    private int _numGlyphs;

    private OpenTypeFont(byte[] data, int faceIndex, int faceOffset)
    {
        _data = data;
        this.faceIndex = faceIndex;
        _faceOffset = faceOffset;
    }

    public int faceIndex { get; }
    public IReadOnlyList<string> familyNames { get; private set; } = Array.Empty<string>();
    public string subfamilyName { get; private set; } = "";
    /// <summary>Weight class, 100 (thin) to 900 (black); 400 regular, 700 bold.</summary>
    public int weight { get; private set; } = 400;
    public bool isItalic { get; private set; }
    /// <summary>
    /// parse rejects values outside 16 to 16384, so dividing by this in advanceEm cannot divide by
    /// zero.
    /// </summary>
    public int unitsPerEm { get; private set; } = 1000;
    /// <summary>Horizontal-header ascender, in font units (positive, above the baseline).</summary>
    public int ascender { get; private set; }
    /// <summary>Horizontal-header descender, in font units (negative, below the baseline).</summary>
    public int descender { get; private set; }
    public int lineGap { get; private set; }
    /// <summary>
    /// Read from maxp, and 0 when that table is missing or too short; lookups are not limited by
    /// it.
    /// </summary>
    public int glyphCount => _numGlyphs;

    /// <summary>Number of faces in a collection file, 1 for a plain font file, 0 when it is neither.</summary>
    public static int countFaces(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return 0;
        // The face count of a collection sits at byte 8. The cap of 1024 keeps a huge value from
        // turning negative in the cast to int.
        if (u32(data, 0) == TAG_TTCF) return (int)Math.Min(u32(data, 8), 1024u);
        uint version = u32(data, 0);
        return version is 0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */ ? 1 : 0;
    }

    /// <summary>Reads one face; throws <see cref="InvalidDataException"/> with the reason when the data is not a usable font.</summary>
    public static OpenTypeFont read(byte[] data, int faceIndex = 0)
    {
        int faces = countFaces(data);
        if (faces == 0) throw new InvalidDataException("not a TrueType/OpenType file");
        if (faceIndex < 0 || faceIndex >= faces) throw new InvalidDataException($"face {faceIndex} of {faces}");
        // A collection lists one 4-byte offset per face from byte 12, so face 2 is found at byte
        // 20. If that entry lies past the end, u32 yields 0 but checkedOffset throws before the
        // value is used. A plain file has its table directory at 0.
        int offset = u32(data, 0) == TAG_TTCF ? checkedOffset(data, 12 + 4 * faceIndex, 4, (int)u32(data, 12 + 4 * faceIndex)) : 0;
        var font = new OpenTypeFont(data, faceIndex, offset);
        font.parse();
        return font;
    }

    /// <summary>True when the face maps <paramref name="codepoint"/> to a real glyph.</summary>
    public bool hasGlyph(int codepoint) => glyphIndex(codepoint) > 0;

    /// <summary>Glyph index of a code point, 0 (the missing glyph) when the face lacks it.</summary>
    public int glyphIndex(int codepoint)
    {
        if (_cmapOffset < 0 || codepoint < 0) return 0;
        return _cmapFormat switch
        {
            4 => format4(codepoint),
            12 => format12(codepoint),
            _ => 0,
        };
    }

    /// <summary>Advance width of a glyph in font units.</summary>
    public int advanceOfGlyph(int glyph)
    {
        if (_hmtxOffset < 0 || _numberOfHMetrics == 0) return 0;
        // Glyphs past the last entry share its advance, as in monospaced faces: with 3 entries,
        // glyph 10 reads entry 2. A negative index is treated as glyph 0.
        int i = Math.Min(Math.Max(glyph, 0), _numberOfHMetrics - 1);
        int at = _hmtxOffset + 4 * i;
        // An entry is 4 bytes, the advance followed by the left side bearing; only the advance is
        // read.
        return at + 2 <= _data.Length ? u16(_data, at) : 0;
    }

    /// <summary>Advance of a code point in em units (0 for a code point the face lacks).</summary>
    public float advanceEm(int codepoint)
    {
        int g = glyphIndex(codepoint);
        // Glyph 0 gives 0 and not the width of the missing-glyph box, so a caller can tell that
        // the face lacks the character. An advance of 512 at 1024 units per em gives 0.5.
        return g > 0 ? advanceOfGlyph(g) / (float)unitsPerEm : 0f;
    }

    /// <summary>
    /// The face as a stand-alone font file: the data itself for a plain file, a rebuilt file holding
    /// only this face's tables for a member of a collection.
    /// </summary>
    public byte[] standaloneData()
    {
        // A plain file is returned as the same array this font reads from, so it must not be
        // modified.
        if (_faceOffset == 0 && u32(_data, 0) != TAG_TTCF) return _data;
        int numTables = u16(_data, _faceOffset + 4);
        int headerSize = 12 + 16 * numTables;
        int total = headerSize;
        var records = new List<(uint tag, uint checksum, int offset, int length)>(numTables);
        for (int i = 0; i < numTables; i++)
        {
            int rec = _faceOffset + 12 + 16 * i;
            var r = (u32(_data, rec), u32(_data, rec + 4), (int)u32(_data, rec + 8), (int)u32(_data, rec + 12));
            records.Add(r);
            // Tables start on 4-byte boundaries, so each length is rounded up: 5 becomes 8. The
            // copy loop must round the same way, or the tables would outgrow the buffer.
            total += (r.Item4 + 3) & ~3;
        }
        var output = new byte[total];
        // The 12-byte header can be copied unchanged because the number of tables stays the same,
        // and its search fields depend only on that number.
        Array.Copy(_data, _faceOffset, output, 0, 12);
        int write = headerSize;
        for (int i = 0; i < records.Count; i++)
        {
            var (tag, checksum, offset, length) = records[i];
            int rec = 12 + 16 * i;
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec), tag);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 4), checksum);
            // The offset is the one record field that changes, as the table moves; tag, length and
            // checksum still describe the same bytes.
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 8), (uint)write);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(rec + 12), (uint)length);
            Array.Copy(_data, offset, output, write, length);
            write += (length + 3) & ~3;
        }
        return output;
    }

    private void parse()
    {
        int numTables = u16(_data, _faceOffset + 4);
        // Checks that the whole directory lies inside the file before the loop reads it; the
        // returned value is not needed.
        checkedOffset(_data, _faceOffset + 12, 16 * numTables, 0);
        for (int i = 0; i < numTables; i++)
        {
            int rec = _faceOffset + 12 + 16 * i;
            uint tag = u32(_data, rec);
            int offset = (int)u32(_data, rec + 8), length = (int)u32(_data, rec + 12);
            // A record pointing outside the file is skipped, so its table counts as missing: fatal
            // for head and hhea, tolerated for the rest. Values of 2^31 and above turn negative in
            // the cast and are caught here, and the long sum cannot overflow.
            if (offset < 0 || length < 0 || (long)offset + length > _data.Length) continue;
            _tables[tag] = (offset, length);
        }

        var head = table("head", 54);
        unitsPerEm = u16(_data, head + 18);
        if (unitsPerEm is < 16 or > 16384) throw new InvalidDataException($"units per em {unitsPerEm}");
        int macStyle = u16(_data, head + 44);

        var hhea = table("hhea", 36);
        ascender = s16(_data, hhea + 4);
        descender = s16(_data, hhea + 6);
        lineGap = s16(_data, hhea + 8);
        _numberOfHMetrics = u16(_data, hhea + 34);

        if (_tables.TryGetValue(tag("maxp"), out var maxp) && maxp.length >= 6) _numGlyphs = u16(_data, maxp.offset + 4);
        if (_tables.TryGetValue(tag("hmtx"), out var hmtx) && hmtx.length >= 4 * Math.Min(_numberOfHMetrics, 1))
        {
            _hmtxOffset = hmtx.offset;
            // Limits the count to what the table holds, 4 bytes an entry: 40 bytes allow at most
            // 10, whatever hhea claims.
            _numberOfHMetrics = Math.Min(_numberOfHMetrics, hmtx.length / 4);
        }

        isItalic = (macStyle & 2) != 0;
        // First guess from the style bits in head; a long enough OS/2 table replaces the slant,
        // and the weight too if its value is in range.
        weight = (macStyle & 1) != 0 ? 700 : 400;
        if (_tables.TryGetValue(tag("OS/2"), out var os2) && os2.length >= 64)
        {
            int w = u16(_data, os2.offset + 4);
            // Single-digit classes are scaled up, so 7 becomes 700 while 350 stays. For 0 or
            // anything above 1000 the weight from head remains.
            if (w is >= 1 and <= 1000) weight = w < 10 ? w * 100 : w;
            int fsSelection = u16(_data, os2.offset + 62);
            isItalic = (fsSelection & 0x201) != 0; // italic or oblique
        }

        readNames();
        selectCmap();
    }

    private void readNames()
    {
        if (!_tables.TryGetValue(tag("name"), out var name) || name.length < 6) return;
        int count = u16(_data, name.offset + 2);
        int storage = name.offset + u16(_data, name.offset + 4);
        var found = new List<(int id, bool english, string text)>();
        for (int i = 0; i < count; i++)
        {
            int rec = name.offset + 6 + 12 * i;
            if (rec + 12 > name.offset + name.length) break;
            int platform = u16(_data, rec), encoding = u16(_data, rec + 2), language = u16(_data, rec + 4);
            int nameId = u16(_data, rec + 6), length = u16(_data, rec + 8), offset = u16(_data, rec + 10);
            // Ids 1 and 2 are the family and subfamily; 16 and 17 are their typographic
            // counterparts.
            if (nameId is not (1 or 2 or 16 or 17)) continue;
            int at = storage + offset;
            if (at < 0 || at + length > _data.Length) continue;
            string? text = null;
            if (platform == 0 || (platform == 3 && encoding is 0 or 1 or 10)) text = Encoding.BigEndianUnicode.GetString(_data, at, length);
            else if (platform == 1 && encoding == 0) text = Encoding.Latin1.GetString(_data, at, length);
            if (string.IsNullOrWhiteSpace(text)) continue;
            // The low byte of a Windows language id is the primary language, so 0x0409 and 0x0809
            // both count as English. Platform 0 records are accepted as English whatever their
            // language field.
            bool english = platform == 0 || (platform == 3 && (language & 0xFF) == 0x09) || (platform == 1 && language == 0);
            found.Add((nameId, english, text.Trim()));
        }
        // Prefers the first English record of an id, then the first in any language, and gives
        // null when there is none.
        string? pick(int id)
        {
            foreach (var f in found) if (f.id == id && f.english) return f.text;
            foreach (var f in found) if (f.id == id) return f.text;
            return null;
        }
        // The typographic family groups every weight under one name, so it is listed first.
        var ordered = new List<string>();
        void add(string? n) { if (n is not null && !ordered.Contains(n, StringComparer.OrdinalIgnoreCase)) ordered.Add(n); }
        add(pick(16));
        add(pick(1));
        // Adds the remaining family names, such as localised ones, behind the preferred ones; add
        // drops repeats that differ only in case.
        foreach (var f in found) if (f.id is 1 or 16) add(f.text);
        familyNames = ordered;
        subfamilyName = pick(17) ?? pick(2) ?? "";
    }

    private void selectCmap()
    {
        if (!_tables.TryGetValue(tag("cmap"), out var cmap) || cmap.length < 4) return;
        int count = u16(_data, cmap.offset + 2);
        int best = -1, bestRank = int.MaxValue, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap.offset + 4 + 8 * i;
            if (rec + 8 > cmap.offset + cmap.length) break;
            int platform = u16(_data, rec), encoding = u16(_data, rec + 2);
            int sub = cmap.offset + (int)u32(_data, rec + 4);
            if (sub < 0 || sub + 4 > _data.Length) continue;
            int format = u16(_data, sub);
            if (format is not (4 or 12)) continue;
            // Lower is better: format 12 maps reach beyond U+FFFF and so come before format 4, and
            // a symbol map is taken only when no Unicode map exists. Other pairs get 9 and serve
            // as a last resort.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, _, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                (3, 0, 4) => 4, // symbol fonts
                _ => 9,
            };
            // The strict comparison keeps the first of equally ranked maps.
            if (rank < bestRank) { bestRank = rank; best = sub; bestFormat = format; }
        }
        _cmapOffset = best;
        _cmapFormat = bestFormat;
        // Symbol-encoded faces map their characters to U+F0xx; remember it for lookups below.
        _symbolOffset = bestRank == 4;
    }

    private bool _symbolOffset;

    private int format4(int codepoint)
    {
        // In a symbol face 'A' (0x41) is looked up as 0xF041; code points from 0x100 up are left
        // alone.
        if (_symbolOffset && codepoint < 0x100) codepoint |= 0xF000;
        if (codepoint > 0xFFFF) return 0;
        int t = _cmapOffset;
        if (t + 14 > _data.Length) return 0;
        int segX2 = u16(_data, t + 6);
        // Four parallel arrays with one 16-bit entry per segment; segX2 is their size in bytes.
        // The extra 2 skips a padding word after the end codes.
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        if (ranges + segX2 > _data.Length) return 0;
        int lo = 0, hi = segX2 / 2 - 1;
        // Binary search over segments, which relies on the file listing them in ascending order.
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int end = u16(_data, ends + 2 * mid);
            if (end < codepoint) { lo = mid + 1; continue; }
            int start = u16(_data, starts + 2 * mid);
            if (start > codepoint) { hi = mid - 1; continue; }
            int delta = s16(_data, deltas + 2 * mid);
            int rangeAt = ranges + 2 * mid;
            int rangeOffset = u16(_data, rangeAt);
            // The sum wraps at 65536, which the mask reproduces: code 65 with delta -29 gives
            // glyph 36.
            if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
            // The range offset counts from its own position in the file, hence rangeAt as the
            // base; the glyph ids there are 2 bytes per character of the segment.
            int glyphAt = rangeAt + rangeOffset + 2 * (codepoint - start);
            if (glyphAt + 2 > _data.Length) return 0;
            int g = u16(_data, glyphAt);
            // A stored 0 means missing and must stay 0; adding the delta would turn it into some
            // other glyph.
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    private int format12(int codepoint)
    {
        int t = _cmapOffset;
        if (t + 16 > _data.Length) return 0;
        uint groups = u32(_data, t + 12);
        // The group count is capped by the 12-byte groups that fit in the remaining data. With
        // none, hi is -1 and the loop is skipped.
        int lo = 0, hi = (int)Math.Min(groups, (uint)((_data.Length - t - 16) / 12)) - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int g = t + 16 + 12 * mid;
            uint start = u32(_data, g), end = u32(_data, g + 4);
            if ((uint)codepoint < start) hi = mid - 1;
            else if ((uint)codepoint > end) lo = mid + 1;
            else return (int)(u32(_data, g + 8) + ((uint)codepoint - start));
        }
        return 0;
    }

    private int table(string name, int minLength)
    {
        if (!_tables.TryGetValue(tag(name), out var t) || t.length < minLength)
            throw new InvalidDataException($"missing or short '{name}' table");
        return t.offset;
    }

    /// <summary>
    /// Packs four characters in file order, so "head" becomes 0x68656164 and equals what u32 reads
    /// from a table record.
    /// </summary>
    private static uint tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);

    private static int checkedOffset(ReadOnlySpan<byte> data, int at, int length, int value)
    {
        if (at < 0 || at + length > data.Length) throw new InvalidDataException("truncated font file");
        return value;
    }

    /// <summary>
    /// These readers are big-endian, as the font format is, and give 0 past the end of the data
    /// instead of throwing, so a truncated optional table reads as zeros.
    /// </summary>
    private static uint u32(ReadOnlySpan<byte> d, int at) => at + 4 <= d.Length ? BinaryPrimitives.ReadUInt32BigEndian(d[at..]) : 0;
    private static int u16(ReadOnlySpan<byte> d, int at) => at + 2 <= d.Length ? BinaryPrimitives.ReadUInt16BigEndian(d[at..]) : 0;
    private static int s16(ReadOnlySpan<byte> d, int at) => at + 2 <= d.Length ? BinaryPrimitives.ReadInt16BigEndian(d[at..]) : 0;
}
