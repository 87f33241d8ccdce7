namespace Tavolin.Foundation.Dialogs;

/// <summary>How a two-button pop-up ended: a button, or closed without one (the back key).</summary>
public enum NativeDialogResult
{
    YES,
    NO,
    CLOSED,
}
