namespace Tavolin.Rules.Boxes;

/// <summary>
/// How one box character is drawn. Each probability is a coin value in percent; a value below 0
/// means the status is not drawn at all.
/// </summary>
public class NumberLetterBoxCreationInfoProbability
{
    public int emptyProbability;
    public int letterProbabilityMax = 50;
    public int boxedProbability;
    public int strikeThroughProbability;
    public int underlineProbability;
    public int italicProbability;
    public int invertedProbability;
    public int mirroredProbability;
    public int lowercaseProbability;
    public int vowelProbability = int.MinValue;
    public int sizePercentageProbability;
    public int minSizePercentage = 100;
    public int maxSizePercentage = 100;
    public int leftAlignProbabilityMax = int.MinValue;
    public int centerAlignProbabilityMax = int.MinValue;
    public int rightAlignProbabilityMax = int.MinValue;

    /// <summary>The sixteen values in their fixed order, as the character generator takes them.</summary>
    public int[] toArray() =>
    [
        emptyProbability, letterProbabilityMax, boxedProbability, strikeThroughProbability,
        underlineProbability, italicProbability, invertedProbability, mirroredProbability,
        lowercaseProbability, vowelProbability, sizePercentageProbability, minSizePercentage,
        maxSizePercentage, leftAlignProbabilityMax, centerAlignProbabilityMax, rightAlignProbabilityMax,
    ];
}
