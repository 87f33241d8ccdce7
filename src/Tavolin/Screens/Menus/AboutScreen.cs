/*
 * Fills the credits label at start and sends both ways of closing, the button and the back key,
 * through onCloseButtonTap. The closing itself is left to the shared CommonButtonHandlers. Both
 * fields must be set before start runs, because it adds the tap listener and writes the text
 * there.
 */
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.ScreenKit;

namespace Tavolin.Screens.Menus;

/// <summary>The credits, in English; the close button and the back key pop it.</summary>
public sealed class AboutScreen : Component, IAndroidBackButtonHandler
{
    public Button? closeButton;
    public Label? textMeshProUGUI;

    protected override void start()
    {
        AndroidBackButton.registerGameObjectForBackButtonHandling(sceneObject);
        closeButton?.onClick.addListener(onCloseButtonTap);
        setText();
    }

    public void onCloseButtonTap()
    {
        if (CommonButtonHandlers.commonButtonHandler is not null) CommonButtonHandlers.onAboutScreenCloseButtonClick();
        else Log.warning("about: no common button handlers; the screen stays open");
        // A button tap involves no back press, so the back-key entry has to be taken off here;
        // after a back press removeHandlerAfterBackButtonHandled asks for the same removal.
        AndroidBackButton.deregisterGameObjectForBackButtonHandling(sceneObject);
    }

    public void setText()
    {
        if (!isAlive(textMeshProUGUI)) return;
        string text = "<size=130%><b>Tavolin</b></size>\n\n"
            + "Designed and made by the Quillory studio.\n\n"
            + "Tavolin is a small puzzle of rules: read the rule, find the row or column it names, and swipe it before the time runs out.\n\n"
            + "We would love to hear from you. Write to <b>hello@quillory.example</b> or leave a review on the store page.\n\n"
            + "Thank you for playing!\n\n"
            + "<b>Credits</b>\n"
            + "Icons: drawn for this game.\n";
        // Added before the wrap below, so the 90% size covers this line too.
        if (ApplicationConstants.isGameWordSearch()) text += "Fonts: the open-licence typefaces shipped with the game, each under its own licence.\n";
        textMeshProUGUI.text = "<size=90%>" + text + "</size>";
    }

    public void handleAndroidBackButtonPress() => onCloseButtonTap();

    public bool removeHandlerAfterBackButtonHandled() => true;
}
