using Tavolin.Engine;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// One in-window pop-up of <see cref="InWindowNativeDialogs"/>. While it is open it is the top entry
/// of the back-key stack, as a phone's pop-up sits above the game: the back key closes it without a
/// choice. It reports one result and goes.
/// </summary>
public sealed class NativePopup : Component, IAndroidBackButtonHandler
{
    private Action<int>? _onResult;
    private int _closedResult;

    /// <summary>True once it reported its result.</summary>
    public bool isAnswered { get; private set; }

    /// <summary>Sets what it reports: a button's index, or <paramref name="closedResult"/> for the back key.</summary>
    internal void open(Action<int> onResult, int closedResult)
    {
        _onResult = onResult;
        _closedResult = closedResult;
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
    }

    /// <summary>Ends the pop-up with <paramref name="result"/>; later calls do nothing.</summary>
    public void answer(int result)
    {
        if (isAnswered) return;
        isAnswered = true;
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
        sceneObject.destroy();
        var report = _onResult;
        _onResult = null;
        report?.Invoke(result);
    }

    public void handleAndroidBackButtonPress() => answer(_closedResult);

    // answer() already took it off the stack.
    public bool removeHandlerAfterBackButtonHandled() => false;

    protected override void onDestroy()
    {
        if (!isAnswered) AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }
}
