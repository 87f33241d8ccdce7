using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;

namespace Tavolin.Screens.Opening;

/// <summary>
/// The release-notes screen of versions 1.4 and 1.5, switched off: as soon as its object wakes it
/// removes itself (its OK action), so it is gone before it is ever drawn. What it would show, and the
/// flags it would keep, stay here.
/// </summary>
public sealed class V1_4ReleaseUpdateInfo : Component
{
    // The stored text ends in "1", unlike the field's name; saved flags depend on the text.
    public const string V_1_4_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY = "V_1_4_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY1";
    public const string V_1_5_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY = "V_1_5_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY";

    // ---- template data ----

    public SceneObject? wrapperGameObject;
    public Button? okButton;
    public Label? updateInfoTextGUI;

    protected override void awake() => onOKButtonClick();

    /// <summary>Removes the screen at the end of the frame, before it is drawn.</summary>
    public void onOKButtonClick() => sceneObject.destroy();

    public static void mark1_4UpdateInfoShown()
    {
        if (ScreensPreferences.updateInfo1_4Shown.set(true)) EncryptedPreferences.Save();
    }

    public static void mark1_5UpdateInfoShown()
    {
        if (ScreensPreferences.updateInfo1_5Shown.set(true)) EncryptedPreferences.Save();
    }

    public static bool is1_4UpdateInfoShown() => ScreensPreferences.updateInfo1_4Shown.get();

    public static bool is1_5UpdateInfoShown() => ScreensPreferences.updateInfo1_5Shown.get();

    /// <summary>The notes not yet shown: both versions' when the 1.4 notes were not shown, the 1.5 notes when only they are new, else only the closing words.</summary>
    public static string getUpdateInfoToShow(bool is1_4UpdateInfoShown, bool is1_5UpdateInfoShown)
    {
        string text = "<line-height=80%>" + getStartText() + "\n\n";
        if (!is1_4UpdateInfoShown) return text + getVersion1_4UpdateInfo() + "\n\n" + getVersion1_5UpdateInfo() + "\n\n" + getEndText();
        if (is1_5UpdateInfoShown) return text + getEndText();
        return text + getVersion1_5UpdateInfo() + "\n\n" + getEndText();
    }

    public static string getStartText() =>
        "<b>Thank you for playing! Just an update on some changes in this new release:</b>";

    public static string getVersion1_4UpdateInfo() =>
        "- Changed the way Aid's were given on a per game basis. That has been removed. Instead a fixed number of Aid's are given one time up front from this release onwards. earn diamonds in the game and trade them for more Aids! \n\n- We would also be giving a graphical record of your performance from this release onwards using a super secret formula to calculate your proficiency! :)";

    public static string getVersion1_5UpdateInfo() =>
        "- There are certain 'Rule Variations' in the game besides the standard one. If you haven't encountered them, then no worries! If you have, then just note that from this release onwards, these variations will be discovered by the player one by one. Also we will tell you how many you have discovered so far and also how successful you are in tackling them!";

    public static string getEndText() => "More updates will keep coming! Keep playing! Keep enjoying!";
}
