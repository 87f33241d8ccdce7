using Tavolin.Engine;

namespace Tavolin.Stages;

/// <summary>One play of a stage: the moustache range it runs over, its rounds in play order and its unique id.</summary>
public class StageCreationInfo
{
    /// <summary>The moustache's starting and full lengths in centimetres, for every stage and every game.</summary>
    public const int MIN_MOUSTACHE_LENGTH = 0;
    public const int MAX_MOUSTACHE_LENGTH = 500;

    public float startMoustacheLength = MIN_MOUSTACHE_LENGTH;
    public float endMoustacheLength = MAX_MOUSTACHE_LENGTH;
    public List<BaseGridCreationInfo>? gridsCreationInfo;
    public string? uniqueId;

    /// <summary>"_" + 1000..9999 + "_" + 10000..99999 + "_" + 0..999, for stages without a fixed id.</summary>
    public static string generateUniqueID()
    {
        var random = RandomSource.shared;
        return $"_{random.range(1000, 10000)}_{random.range(10000, 100000)}_{random.range(0, 1000)}";
    }

    /// <summary>
    /// Source text of a stage class holding this record: its two lengths, its id (a fresh one when it
    /// has none) and one builder method per round the round record can describe.
    /// </summary>
    public string getCreationInfoString()
    {
        var text = new System.Text.StringBuilder();
        text.Append("stage ").Append(uniqueId ?? generateUniqueID())
            .Append(": moustache ").Append(startMoustacheLength.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Append(" to ").Append(endMoustacheLength.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        text.Append(getGridsCreationInfoString());
        return text.ToString();
    }

    /// <summary>One "getGrid" + index method per round record that can describe itself, inside "getGridsCreationInfo".</summary>
    public string getGridsCreationInfoString()
    {
        var text = new System.Text.StringBuilder("getGridsCreationInfo\n");
        if (gridsCreationInfo is null) return text.ToString();
        for (int i = 0; i < gridsCreationInfo.Count; i++)
        {
            var round = gridsCreationInfo[i]?.getCreationInfoString("getGrid" + i, i);
            if (round is not null) text.Append(round).Append('\n');
        }
        return text.ToString();
    }
}
