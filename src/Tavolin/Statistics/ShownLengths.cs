namespace Tavolin.Statistics;

/// <summary>Moustache lengths as the screens show them.</summary>
public static class ShownLengths
{
    /// <summary>
    /// A length to the whole centimetre (halves up), so the statistics and the achievements read the
    /// same metres for the same moustache.
    /// </summary>
    public static int shownCentimetres(double lengthInCm) => (int)Math.Round(lengthInCm, MidpointRounding.AwayFromZero);
}
