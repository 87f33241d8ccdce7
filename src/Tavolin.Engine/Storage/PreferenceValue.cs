namespace Tavolin.Engine.Storage;

/// <summary>Which type a stored preference has. The numbers are written to the database: never renumber.</summary>
internal enum PreferenceKind
{
    INT = 0,
    FLOAT = 1,
    STRING = 2,
}

/// <summary>One stored preference. Floats are kept as their bit pattern so that every value, NaN payloads included, comes back as set.</summary>
internal readonly struct PreferenceValue
{
    public readonly PreferenceKind kind;
    public readonly int bits;
    public readonly string? text;

    private PreferenceValue(PreferenceKind kind, int bits, string? text)
    {
        this.kind = kind;
        this.bits = bits;
        this.text = text;
    }

    public static PreferenceValue ofInt(int value) => new(PreferenceKind.INT, value, null);

    public static PreferenceValue ofFloat(float value) => new(PreferenceKind.FLOAT, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue ofFloatBits(int bits) => new(PreferenceKind.FLOAT, bits, null);

    public static PreferenceValue ofString(string value) => new(PreferenceKind.STRING, 0, value);

    public float floatValue => BitConverter.Int32BitsToSingle(bits);
}
