using System.Globalization;
using System.Numerics;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.Foundation;

/// <summary>Small static helpers used everywhere: the percentage coin, digits, colours, dates and a few tree operations.</summary>
public static class Util
{
    /// <summary>
    /// The percentage coin of every random rule decision: false at 0 or below and true at 100 or above,
    /// both without drawing; otherwise true when r drawn uniformly from 0 to 100 inclusive from the
    /// shared source is at most the percentage (so p holds with chance (p + 1) / 101).
    /// </summary>
    public static bool getProbabilityBoolValue(int probabilityPercentage)
    {
        if (probabilityPercentage <= 0) return false;
        if (probabilityPercentage >= 100) return true;
        return RandomSource.shared.range(0, 101) <= probabilityPercentage;
    }

    /// <summary>
    /// The decimal digits, most significant first, one per character of the number's text. A negative
    /// number's minus sign takes a place too: -12 gives 0, -1, -2.
    /// </summary>
    public static int[] getDigitsInNumber(int number)
    {
        int length = number.ToString(CultureInfo.InvariantCulture).Length;
        var digits = new int[length];
        for (int i = length - 1; i >= 0; i--)
        {
            digits[i] = number % 10;
            number /= 10;
        }
        return digits;
    }

    /// <summary>n × (n + 1) / 2 in 32-bit arithmetic.</summary>
    public static int getSummationOfnNumbers(int n) => unchecked(n * (n + 1) / 2);

    /// <summary>A new list 0, 1, ..., count − 1 (empty for count ≤ 0).</summary>
    public static List<int> getListOfIndices(int count)
    {
        var list = new List<int>(Math.Max(0, count));
        for (int i = 0; i < count; i++) list.Add(i);
        return list;
    }

    /// <summary>The text with its 16-bit code units in reverse order.</summary>
    public static string reverseString(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return string.Create(str.Length, str, static (span, s) =>
        {
            for (int i = 0; i < s.Length; i++) span[i] = s[s.Length - 1 - i];
        });
    }

    /// <summary>The dictionary's keys in its enumeration order.</summary>
    public static TKey[] convertDictionaryKeysToArray<TKey, TValue>(Dictionary<TKey, TValue> dictionary) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        var keys = new TKey[dictionary.Count];
        dictionary.Keys.CopyTo(keys, 0);
        return keys;
    }

    /// <summary>"#RRGGBBAA" in upper-case hexadecimal.</summary>
    public static string colorToHex(Color32 color) =>
        string.Create(CultureInfo.InvariantCulture, $"#{color.r:X2}{color.g:X2}{color.b:X2}{color.a:X2}");

    /// <summary>Relative luminance of a colour (sRGB, 0 black to 1 white), for judging ink against a fill.</summary>
    public static float luminance(Color c)
    {
        static float channel(float v)
        {
            v = Math.Clamp(v, 0f, 1f);
            return v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        }
        return 0.2126f * channel(c.r) + 0.7152f * channel(c.g) + 0.0722f * channel(c.b);
    }

    /// <summary>The contrast ratio of two colours, 1 (the same) to 21 (black on white).</summary>
    public static float contrastRatio(Color a, Color b)
    {
        float la = luminance(a), lb = luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>Of white and <paramref name="dark"/>, the ink that reads better on <paramref name="fill"/>.</summary>
    public static Color readableInkOn(Color fill, Color dark) =>
        contrastRatio(Color.white, fill) >= contrastRatio(dark, fill) ? Color.white : dark;

    /// <summary>
    /// The colour of "RRGGBB" or "RRGGBBAA" after every "0x" and "#" is removed; alpha is read only
    /// when exactly eight characters remain, else it is 255. Fewer than six characters, or characters
    /// that are not hexadecimal, are the caller's error and raise <see cref="ArgumentException"/>.
    /// </summary>
    public static Color hexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        string digits = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        if (digits.Length < 6) throw new ArgumentException($"colour text '{hex}' needs at least six hexadecimal digits", nameof(hex));
        byte r = hexByte(digits, 0, hex), g = hexByte(digits, 2, hex), b = hexByte(digits, 4, hex);
        byte a = digits.Length == 8 ? hexByte(digits, 6, hex) : (byte)255;
        return new Color(r / 255f, g / 255f, b / 255f, a / 255f);
    }

    private static byte hexByte(string digits, int start, string original)
    {
        if (!byte.TryParse(digits.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value))
            throw new ArgumentException($"colour text '{original}' has no hexadecimal pair at {start}", nameof(original));
        return value;
    }

#pragma warning disable RS0030 // the stored date form itself (PreferenceFormats.DATE reads and writes through it)
    /// <summary>
    /// Stores the date in the encrypted layer as the decimal text of its 64-bit binary form: ticks in
    /// bits 0-61, kind in bits 62-63; a local date goes in as UTC ticks and is read back in the reading
    /// device's local time.
    /// </summary>
    public static void saveDate(DateTime date, string key) =>
        EncryptedPreferences.SetString(key, date.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The date stored under the key; missing, empty or unreadable text gives <see cref="DateTime.MaxValue"/>, which callers read as "never".</summary>
    public static DateTime getDate(string key)
    {
        string text = EncryptedPreferences.GetString(key);
        if (text.Length == 0) return DateTime.MaxValue;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            Log.warning($"stored date '{key}' is not a number; read as never");
            return DateTime.MaxValue;
        }
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            Log.warning($"stored date '{key}' is out of range; read as never");
            return DateTime.MaxValue;
        }
    }
#pragma warning restore RS0030

    /// <summary>
    /// With at least two labels, gives every label the smallest size now in use among them (the
    /// auto-size result where a label auto-sizes) and switches its auto-sizing off; fewer: nothing.
    /// </summary>
    public static void syncTextMeshesFontSizes(Label?[]? labels)
    {
        if (labels is null || labels.Length < 2) return;
        float smallest = float.MaxValue;
        for (int i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            if (EngineObject.isAlive(label)) smallest = MathF.Min(smallest, label.fontSizeUsed);
        }
        if (smallest == float.MaxValue) return;
        for (int i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            if (!EngineObject.isAlive(label)) continue;
            label.enableAutoSizing = false;
            label.fontSize = smallest;
        }
    }

    /// <summary>
    /// Moves the rectangle's offsets into its anchors so it keeps its place but stretches with its
    /// parent. An axis along which the parent has no size keeps its offsets (its anchors cannot hold them).
    /// </summary>
    public static void anchorsToCorners(RectTransform? rect)
    {
        if (!EngineObject.isAlive(rect)) return;
        var parent = rect.parent;
        if (!EngineObject.isAlive(parent)) return;
        var size = parent.rect.size;
        Vector2 offMin = rect.offsetMin, offMax = rect.offsetMax;
        Vector2 aMin = rect.anchorMin, aMax = rect.anchorMax;
        if (size.X != 0f)
        {
            aMin.X += offMin.X / size.X;
            aMax.X += offMax.X / size.X;
            offMin.X = offMax.X = 0f;
        }
        if (size.Y != 0f)
        {
            aMin.Y += offMin.Y / size.Y;
            aMax.Y += offMax.Y / size.Y;
            offMin.Y = offMax.Y = 0f;
        }
        rect.anchorMin = aMin;
        rect.anchorMax = aMax;
        rect.offsetMin = offMin;
        rect.offsetMax = offMax;
    }

    /// <summary>A new named object under the parent, stretched over it (anchors 0 to 1, zero offsets), scale 1, no rotation.</summary>
    public static SceneObject addEmptyGameObject(SceneObject? parent, string name)
    {
        var o = new SceneObject(name, EngineObject.isAlive(parent) ? parent : null);
        var rect = o.rectTransform;
        rect.stretchToParent();
        rect.localScale = Vector3.One;
        rect.localRotation = 0f;
        return o;
    }

    /// <summary>The same under a rectangle's object.</summary>
    public static SceneObject addEmptyGameObject(RectTransform? parent, string name) =>
        addEmptyGameObject(EngineObject.isAlive(parent) ? parent.sceneObject : null, name);

    /// <summary>Destroys the object at the end of the frame when it exists.</summary>
    public static void destroyGameObject(EngineObject? o)
    {
        if (o) EngineObject.destroy(o);
    }

    /// <summary>Detaches every child, first to last, and destroys it at the end of the frame.</summary>
    public static void destroyAllChildren(RectTransform? rect)
    {
        if (!EngineObject.isAlive(rect)) return;
        while (rect.childCount > 0)
        {
            var child = rect.getChild(0);
            child.setParent(null, worldPositionStays: false);
            child.sceneObject.destroy();
        }
    }

    /// <summary>The same with immediate destruction; stops when the rectangle itself goes (a child's teardown may destroy it).</summary>
    public static void destroyImmediateAllChildren(RectTransform? rect)
    {
        while (EngineObject.isAlive(rect) && rect.childCount > 0)
        {
            var child = rect.getChild(0);
            child.setParent(null, worldPositionStays: false);
            child.sceneObject.destroyImmediate();
        }
    }

    /// <summary>Logs the list in one message, an empty or null element as "BLANK_OR_NULL_ELEMENT".</summary>
    public static void logList(IList<string?>? list)
    {
        var sb = new StringBuilder("LIST OF WORDS : \n");
        if (list is not null && list.Count > 0)
        {
            sb.Append("COUNT : ").Append(list.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
            for (int i = 0; i < list.Count; i++)
                sb.Append(string.IsNullOrEmpty(list[i]) ? "BLANK_OR_NULL_ELEMENT" : list[i]).Append('\n');
        }
        Log.info(sb.ToString());
    }
}
