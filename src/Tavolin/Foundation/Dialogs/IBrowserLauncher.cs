namespace Tavolin.Foundation.Dialogs;

/// <summary>Opens a web address in the user's browser. Tests install a recording one, so no browser starts.</summary>
public interface IBrowserLauncher
{
    /// <summary>True when a browser was started with the address; false when none could be.</summary>
    bool tryOpen(string url);
}
