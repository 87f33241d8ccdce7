namespace Tavolin.Engine.Text;

/// <summary>
/// The text measurement every label lays out with. The host installs the backend's measurer before
/// the first frame; headless runs keep the fixed one. Labels notice a change and lay out again.
/// </summary>
public static class TextServices
{
    private static ITextMeasurer s_measurer = FixedTextMeasurer.instance;

    public static ITextMeasurer measurer
    {
        get => s_measurer;
        set
        {
            var next = value ?? FixedTextMeasurer.instance;
            if (ReferenceEquals(next, s_measurer)) return;
            s_measurer = next;
            measurerVersion++;
        }
    }

    /// <summary>Raised each time the measurer is replaced; labels compare it to know their layout is stale.</summary>
    public static int measurerVersion { get; private set; }

    internal static void resetStatics()
    {
        s_measurer = FixedTextMeasurer.instance;
        measurerVersion++;
    }
}
