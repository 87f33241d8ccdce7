using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The game's own dialog box, on the dialog template (<see cref="DialogueBoxTemplate"/>): a heading, a
/// message and up to three buttons over a backdrop. Each box keeps its own callbacks. A press plays
/// the tap sound, runs that button's callback and removes the box at the end of the frame; a box
/// answers once, so a second press in the same frame does nothing. While shown it is the top entry of
/// the back-key stack, as a phone's own pop-up is: the key closes it the way closing a platform pop-up
/// does (a message box answers ok; a yes/no box or rating prompt goes without a choice; a box without
/// buttons stays, its owner closes it), and never reaches the screen beneath.
/// </summary>
public sealed class DialogueBox : Component, IAndroidBackButtonHandler
{
    // ---- template data ----

    public Label? headingTextGUI;
    public Label? messageTextGUI;
    public Label? button1TextGUI;
    public Label? button2TextGUI;
    public Label? button3TextGUI;
    public SceneObject? button1GameObject;
    public SceneObject? button2GameObject;
    public SceneObject? button3GameObject;
    public Button? button1;
    public Button? button2;
    public Button? button3;
    public Graphic? backgroundGraphic;

    public Action? button1Callback { get; private set; }
    public Action? button2Callback { get; private set; }
    public Action? button3Callback { get; private set; }

    private bool _answered;
    private bool _onBackStack;
    private Action? _backKeyAnswer;

    /// <summary>True once a button was pressed (or the box was told to go); later presses do nothing.</summary>
    public bool isAnswered => _answered;

    /// <summary>Empties the five labels, hides the three buttons, forgets the callbacks and takes every listener off the buttons.</summary>
    public void reset()
    {
        setText(headingTextGUI, "");
        setText(messageTextGUI, "");
        setText(button1TextGUI, "");
        setText(button2TextGUI, "");
        setText(button3TextGUI, "");
        button1GameObject?.setActive(false);
        button2GameObject?.setActive(false);
        button3GameObject?.setActive(false);
        button1Callback = button2Callback = button3Callback = null;
        button1?.onClick.removeAllListeners();
        button2?.onClick.removeAllListeners();
        button3?.onClick.removeAllListeners();
        _answered = false;
        _backKeyAnswer = null;
    }

    /// <summary>A box with heading and message and no buttons; the background keeps its colour and takes the given alpha.</summary>
    public void showDialogBox(string title, string message, float backgroundGraphicAlpha)
    {
        reset();
        takeBackKey();
        setText(headingTextGUI, title);
        setText(messageTextGUI, message);
        if (isAlive(backgroundGraphic)) backgroundGraphic.color = backgroundGraphic.color.withAlpha(backgroundGraphicAlpha);
    }

    /// <summary>A yes/no box with the localized "yes" and "no".</summary>
    public void showDialogBox(string title, string message, Action? okCallback, Action? cancelCallback) =>
        showDialogBox(title, message,
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("yes"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("no"),
            okCallback, cancelCallback);

    /// <summary>Button 1 (<paramref name="yes"/>) calls <paramref name="okCallback"/>, button 2 (<paramref name="no"/>) <paramref name="cancelCallback"/>.</summary>
    public void showDialogBox(string title, string message, string yes, string no, Action? okCallback, Action? cancelCallback)
    {
        reset();
        takeBackKey();
        showButton(button1GameObject, button1, button1TextGUI, yes, onButton1Press);
        showButton(button2GameObject, button2, button2TextGUI, no, onButton2Press);
        button1Callback = okCallback;
        button2Callback = cancelCallback;
        _backKeyAnswer = destroyDialogueBox;
        setText(headingTextGUI, title);
        setText(messageTextGUI, message);
    }

    /// <summary>A message with the localized "ok".</summary>
    public void showMessageBox(string title, string message, Action? okCallback) =>
        showMessageBox(title, message, LocalizationManager.getLocalizedTextWrappedInCorrectFont("ok"), okCallback);

    /// <summary>A message with only button 1.</summary>
    public void showMessageBox(string title, string message, string ok, Action? okCallback)
    {
        reset();
        takeBackKey();
        showButton(button1GameObject, button1, button1TextGUI, ok, onButton1Press);
        button1Callback = okCallback;
        _backKeyAnswer = onButton1Press;
        setText(headingTextGUI, title);
        setText(messageTextGUI, message);
    }

    /// <summary>The rating prompt with the localized "iRate.rate", "iRate.cancel" and "iRate.remind".</summary>
    public void showRateUsMessage(string title, string message, Action? rate, Action? cancel, Action? remindLater) =>
        showRateUsMessage(title, message,
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("iRate.rate"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("iRate.remind"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("iRate.cancel"),
            rate, cancel, remindLater);

    /// <summary>
    /// The rating prompt: button 1 (<paramref name="yes"/>) opens the store's rating page and rates,
    /// button 2 (<paramref name="no"/>) declines, button 3 (<paramref name="later"/>) reminds later.
    /// </summary>
    public void showRateUsMessage(string title, string message, string yes, string later, string no,
        Action? rate, Action? cancel, Action? remindLater)
    {
        reset();
        takeBackKey();
        showButton(button1GameObject, button1, button1TextGUI, yes, onRateButtonPress);
        showButton(button2GameObject, button2, button2TextGUI, no, onButton2Press);
        showButton(button3GameObject, button3, button3TextGUI, later, onButton3Press);
        button1Callback = rate;
        button2Callback = cancel;
        button3Callback = remindLater;
        _backKeyAnswer = destroyDialogueBox;
        setText(headingTextGUI, title);
        setText(messageTextGUI, message);
    }

    /// <summary>Opens the store's rating page, then answers as a button press with the tap sound and <paramref name="callback"/>.</summary>
    public void rateApplication(Action? callback)
    {
        if (_answered) return;
        openStoreRatingPage();
        press(callback, playSound: true);
    }

    /// <summary>Removes the box at the end of the frame without calling anything.</summary>
    public void destroyDialogueBox()
    {
        _answered = true;
        releaseBackKey();
        sceneObject.destroy();
    }

    public void handleAndroidBackButtonPress()
    {
        if (!_answered) _backKeyAnswer?.Invoke();
    }

    // The box takes itself off the stack when it answers.
    public bool removeHandlerAfterBackButtonHandled() => false;

    protected override void onDestroy() => releaseBackKey();

    private void takeBackKey()
    {
        if (_onBackStack) return;
        _onBackStack = true;
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
    }

    private void releaseBackKey()
    {
        if (!_onBackStack) return;
        _onBackStack = false;
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    private void onButton1Press() => press(button1Callback, playSound: true);
    private void onButton2Press() => press(button2Callback, playSound: true);
    private void onButton3Press() => press(button3Callback, playSound: true);

    private void onRateButtonPress()
    {
        if (_answered) return;
        AudioManager.playButtonTap();
        openStoreRatingPage();
        press(button1Callback, playSound: false);
    }

    private static void openStoreRatingPage()
    {
        var manager = DialogManager.currentDialogManager;
        if (manager is null) Log.warning("dialogs: no dialog manager exists; the store page was not opened");
        else manager.redirectToStoreRatingPage(null);
    }

    private void press(Action? callback, bool playSound)
    {
        if (_answered) return;
        _answered = true;
        releaseBackKey();
        if (playSound) AudioManager.playButtonTap();
        try
        {
            callback?.Invoke();
        }
        finally
        {
            // A failing callback must not leave the box standing with every button dead.
            sceneObject.destroy();
        }
    }

    private static void showButton(SceneObject? container, Button? button, Label? caption, string text, Action onPress)
    {
        container?.setActive(true);
        setText(caption, text);
        button?.onClick.addListener(onPress);
    }

    private static void setText(Label? label, string text)
    {
        if (isAlive(label)) label.text = text;
    }
}
