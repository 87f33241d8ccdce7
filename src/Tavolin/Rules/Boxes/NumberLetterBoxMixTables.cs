using System.Collections.Frozen;
using Tavolin.Grid.Model;

namespace Tavolin.Rules.Boxes;

/// <summary>
/// What a template id is made of: its parts in order. Both tables read a row off its parts, so a
/// template id's probability row and match row can never disagree about what the id says.
/// </summary>
internal static class NumberLetterBoxMixParts
{
    private static readonly FrozenDictionary<string, string[]> s_parts = build();

    /// <summary>The parts of a listed template id; null for any other string.</summary>
    public static string[]? partsOf(string? templateId) =>
        templateId is not null && s_parts.TryGetValue(templateId, out var parts) ? parts : null;

    private static FrozenDictionary<string, string[]> build()
    {
        var parts = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var id in NumberLetterBoxMixTemplateIds.ALL)
            parts[id] = id.Split("__", StringSplitOptions.None);
        return parts.ToFrozenDictionary(StringComparer.Ordinal);
    }
}

/// <summary>
/// The probability rows: how each character of a cell is drawn for a template id. Every call gives a
/// new record, which the caller may change.
/// </summary>
public class NumberLetterBoxMixOperatorCombinationCreationInfoProbabilitiesHolder
{
    /// <summary>Not empty, not boxed, right side up, not mirrored, plain, size 100, half letters: the record's own defaults.</summary>
    public static NumberLetterBoxCreationInfoProbability getDefault() => new();

    /// <summary>The row of a listed template id, built from <see cref="getDefault"/> by its parts; null for any other id.</summary>
    public static NumberLetterBoxCreationInfoProbability? getCreationProbabilityInfo(string? templateId)
    {
        var parts = NumberLetterBoxMixParts.partsOf(templateId);
        if (parts is null) return null;
        var row = getDefault();
        if (templateId == NumberLetterBoxMixTemplateIds.B_Emp)
        {
            row.boxedProbability = 60;
            row.emptyProbability = 70;
            return row;
        }
        foreach (var part in parts) applyPart(part, row);
        return row;
    }

    private static void applyPart(string part, NumberLetterBoxCreationInfoProbability row)
    {
        switch (part)
        {
            case "B": setBoxed(row, 60); break;
            case "UB": setBoxed(row, 40); break;
            case "Num": setNum_Probability(row); break;
            case "Let": setLet_Probability(row); break;
            case "NumLet": setNumLet_Probability(row); break;
            case "Mir": setMir_Probability(row); break;
            case "NotMir": setNotMir_Probability(row); break;
            case "Inv": setInv_Probability(row); break;
            case "NotInv": setNotInv_Probability(row); break;
            case "UL": setUL_Probability(row); break;
            case "NotUL": setNotUL_Probability(row); break;
            case "Ita": setIta_Probability(row); break;
            case "NotIta": setNotIta_Probability(row); break;
            default: throw new InvalidOperationException($"template part {part} has no probability fields");
        }
    }

    private static void setBoxed(NumberLetterBoxCreationInfoProbability row, int boxed)
    {
        row.boxedProbability = boxed;
        row.emptyProbability = 15;
    }

    public static void setNum_Probability(NumberLetterBoxCreationInfoProbability row) => row.letterProbabilityMax = 35;
    public static void setLet_Probability(NumberLetterBoxCreationInfoProbability row) => row.letterProbabilityMax = 65;
    public static void setNumLet_Probability(NumberLetterBoxCreationInfoProbability row) => row.letterProbabilityMax = 50;
    public static void setB_Num_Probability(NumberLetterBoxCreationInfoProbability row) { setBoxed(row, 60); setNum_Probability(row); }
    public static void setB_Let_Probability(NumberLetterBoxCreationInfoProbability row) { setBoxed(row, 60); setLet_Probability(row); }
    public static void setB_NumLet_Probability(NumberLetterBoxCreationInfoProbability row) { setBoxed(row, 60); setNumLet_Probability(row); }
    public static void setUB_Num_Probability(NumberLetterBoxCreationInfoProbability row) { setBoxed(row, 40); setNum_Probability(row); }
    public static void setUB_Let_Probability(NumberLetterBoxCreationInfoProbability row) { setBoxed(row, 40); setLet_Probability(row); }
    public static void setUB_NumLet_Probability(NumberLetterBoxCreationInfoProbability row) { setBoxed(row, 40); setNumLet_Probability(row); }
    public static void setMir_Probability(NumberLetterBoxCreationInfoProbability row) => row.mirroredProbability = 65;
    public static void setNotMir_Probability(NumberLetterBoxCreationInfoProbability row) => row.mirroredProbability = 35;

    // Upside-down characters are all underlined: the line tells the player which way is down.
    public static void setInv_Probability(NumberLetterBoxCreationInfoProbability row) { row.invertedProbability = 65; row.underlineProbability = 100; }
    public static void setNotInv_Probability(NumberLetterBoxCreationInfoProbability row) { row.invertedProbability = 35; row.underlineProbability = 100; }
    public static void setUL_Probability(NumberLetterBoxCreationInfoProbability row) => row.underlineProbability = 65;
    public static void setNotUL_Probability(NumberLetterBoxCreationInfoProbability row) => row.underlineProbability = 35;
    public static void setIta_Probability(NumberLetterBoxCreationInfoProbability row) => row.italicProbability = 65;
    public static void setNotIta_Probability(NumberLetterBoxCreationInfoProbability row) => row.italicProbability = 35;
}

/// <summary>
/// The match rows: the characters a player counts for a template id, as a pattern whose statuses are
/// unset except those its parts name. Every call gives a new pattern.
/// </summary>
public class NumberLetterBoxMixOperatorCombinationMatchInfoHolder
{
    /// <summary>The pattern of a listed template id; null for any other id.</summary>
    public static NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo(string? templateId)
    {
        var parts = NumberLetterBoxMixParts.partsOf(templateId);
        if (parts is null) return null;
        var pattern = new NumberLetterBoxMixCreationGridBlockInfo();
        if (templateId == NumberLetterBoxMixTemplateIds.B_Emp)
        {
            pattern.boxedStatus = (int)BOXED_STATUS.BOXED;
            pattern.emptyStatus = (int)EMPTY_STATUS.EMPTY;
            return pattern;
        }
        pattern.emptyStatus = (int)EMPTY_STATUS.NOT_EMPTY;
        foreach (var part in parts)
        {
            switch (part)
            {
                case "B": pattern.boxedStatus = (int)BOXED_STATUS.BOXED; break;
                case "UB": pattern.boxedStatus = (int)BOXED_STATUS.UNBOXED; break;
                case "Num": pattern.contentTypeStatus = (int)CONTENT_TYPE_STATUS.NUMBER_ONLY; break;
                case "Let": pattern.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY; break;
                case "NumLet": break;
                case "Mir": pattern.mirroredXAxisStatus = (int)MIRRORED_X_AXIS_STATUS.MIRRORED; break;
                case "NotMir": pattern.mirroredXAxisStatus = (int)MIRRORED_X_AXIS_STATUS.NOT_MIRRORED; break;
                case "Inv": pattern.invertedYAxisStatus = (int)INVERTED_Y_AXIS_STATUS.UPSIDE_DOWN; break;
                case "NotInv": pattern.invertedYAxisStatus = (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP; break;
                case "UL": pattern.underlineStatus = (int)UNDERLINE_STATUS.UNDERLINED; break;
                case "NotUL": pattern.underlineStatus = (int)UNDERLINE_STATUS.NOT_UNDERLINED; break;
                case "Ita": pattern.italicStatus = (int)ITALIC_STATUS.ITALIC; break;
                case "NotIta": pattern.italicStatus = (int)ITALIC_STATUS.NON_ITALIC; break;
                default: throw new InvalidOperationException($"template part {part} has no match status");
            }
        }
        return pattern;
    }
}
