using Tavolin.Engine;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// Puts its object on top of the back-key stack while it exists and answers the key with one action,
/// for overlays that stand in for the platform's own full-screen views (which take the key themselves).
/// </summary>
public sealed class BackKeyAnswer : Component, IAndroidBackButtonHandler
{
    private Action? _answer;
    private bool _onStack;

    /// <summary>Takes the back key from now on, answering it with <paramref name="answer"/>.</summary>
    public void take(Action answer)
    {
        _answer = answer;
        if (_onStack) return;
        _onStack = true;
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
    }

    public void handleAndroidBackButtonPress() => _answer?.Invoke();

    public bool removeHandlerAfterBackButtonHandled() => false;

    protected override void onDestroy() => release();

    /// <summary>Leaves the stack now (destroying the object does it too, at the end of the frame).</summary>
    public void release()
    {
        if (!_onStack) return;
        _onStack = false;
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }
}
