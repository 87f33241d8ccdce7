namespace Tavolin.Engine.Text;

/// <summary>A family to try for a font asset, with style parts the asset always wants (a display face drawn bold).</summary>
public readonly record struct FontCandidate(string family, FontStyle addStyle = FontStyle.NORMAL);

/// <summary>
/// What a font asset name stands for: the families to try in order, and whether its vertical metrics
/// drop the descender (assets that sit the text on the bottom of the line box).
/// </summary>
public sealed record FontRole(string assetName, string purpose, IReadOnlyList<FontCandidate> candidates, bool zeroDescender = false);

/// <summary>
/// The font assets a game names, handed to the platform, which finds faces for them: each asset's
/// role, the asset used when a label names none, the faces tried for a name outside the table and the
/// faces asked for characters the chosen face lacks.
/// </summary>
public sealed class FontRoleTable
{
    /// <summary>The name a label carries when the game set no font.</summary>
    public const string DEFAULT_LABEL_FONT = "Default";

    /// <summary>A table with no roles: every name is read as a family name.</summary>
    public static readonly FontRoleTable empty = new([], "", [], []);

    private readonly Dictionary<string, FontRole> _byName;

    /// <exception cref="ArgumentException">Two roles share an asset name, or the default asset has no role.</exception>
    public FontRoleTable(IReadOnlyList<FontRole> roles, string defaultAsset, IReadOnlyList<FontCandidate> unknownNameFallbacks,
        IReadOnlyList<FontCandidate> glyphFallbacks)
    {
        all = roles;
        this.defaultAsset = defaultAsset;
        this.unknownNameFallbacks = unknownNameFallbacks;
        this.glyphFallbacks = glyphFallbacks;
        _byName = new Dictionary<string, FontRole>(StringComparer.Ordinal);
        foreach (var role in roles)
            if (!_byName.TryAdd(role.assetName, role)) throw new ArgumentException($"font asset '{role.assetName}' has two roles", nameof(roles));
        if (roles.Count > 0 && !_byName.ContainsKey(defaultAsset))
            throw new ArgumentException($"the default font asset '{defaultAsset}' has no role", nameof(defaultAsset));
    }

    public IReadOnlyList<FontRole> all { get; }

    /// <summary>The asset used when a label names no font.</summary>
    public string defaultAsset { get; }

    /// <summary>Faces tried, after the name read as a family, for an asset outside the table.</summary>
    public IReadOnlyList<FontCandidate> unknownNameFallbacks { get; }

    /// <summary>Faces asked, in order, for a character the chosen face does not have.</summary>
    public IReadOnlyList<FontCandidate> glyphFallbacks { get; }

    /// <summary>The role of an asset name; null for a name the table does not define.</summary>
    public FontRole? find(string assetName) => _byName.GetValueOrDefault(assetName);

    /// <summary>The role a label's font name stands for: the default asset's for none, the table's, or a guess.</summary>
    public FontRole roleFor(string fontName)
    {
        if (fontName.Length == 0 || fontName == DEFAULT_LABEL_FONT) return find(defaultAsset) ?? guess(fontName);
        return find(fontName) ?? guess(fontName);
    }

    /// <summary>
    /// A role for a name outside the table: the name read as a family ("Open Sans", or
    /// "DancingScript-Regular SDF" read as "Dancing Script"), then <see cref="unknownNameFallbacks"/>.
    /// </summary>
    public FontRole guess(string assetName)
    {
        string family = assetName;
        if (family.EndsWith(" SDF", StringComparison.Ordinal)) family = family[..^4];
        int dash = family.IndexOf('-');
        if (dash > 0) family = family[..dash];
        var spaced = new System.Text.StringBuilder();
        for (int i = 0; i < family.Length; i++)
        {
            if (i > 0 && char.IsUpper(family[i]) && char.IsLower(family[i - 1])) spaced.Append(' ');
            spaced.Append(family[i]);
        }
        var candidates = new List<FontCandidate> { new(spaced.ToString().Trim()) };
        if (!string.Equals(candidates[0].family, family, StringComparison.Ordinal)) candidates.Add(new(family));
        candidates.AddRange(unknownNameFallbacks);
        return new FontRole(assetName, "unknown asset, read as a family name", candidates);
    }
}
