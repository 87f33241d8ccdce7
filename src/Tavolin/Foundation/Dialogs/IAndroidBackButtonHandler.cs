namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// A screen or manager that answers the back key (Escape on the desktop) while its object is the top
/// entry of <see cref="AndroidBackButton"/>'s stack.
/// </summary>
public interface IAndroidBackButtonHandler
{
    /// <summary>Called once per back press that reaches this handler.</summary>
    void handleAndroidBackButtonPress();

    /// <summary>Asked right after <see cref="handleAndroidBackButtonPress"/>: true takes the handler's object off the stack.</summary>
    bool removeHandlerAfterBackButtonHandled();
}
