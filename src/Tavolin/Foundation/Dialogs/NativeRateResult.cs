namespace Tavolin.Foundation.Dialogs;

/// <summary>How the rating pop-up ended: one of its three buttons, or closed without a choice (the back key).</summary>
public enum NativeRateResult
{
    RATED,
    REMIND,
    DECLINED,
    CLOSED,
}
