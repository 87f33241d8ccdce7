using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Game;

namespace Tavolin.Screens.Celebrations;

/// <summary>
/// The screen over the game when a rounds world (or a daily challenge) is complete: a pulsing block
/// says how many grids were completed, with the moustache's full length or the challenge's diamond
/// reward, while the character dances under confetti; OK hands back to the game.
/// </summary>
/// <remarks>The game manager fills it (one of the two messages, maybe the reward) right after making it, before its first frame.</remarks>
public sealed class MarathonCompletionCongratulatoryScreen : CelebrationScreen
{
    public const string STARS_LINE = "<size=70%>****</size>";

    public Label? moustacheLengthTextGUI, worldCompletedMessageTextGUI, okButtonTextGUI, congratulationsTextGUI, rewardAmountTextGUI;
    public Button? okButton;
    public SceneObject? moustacheLengthGO, rewardGO;

    /// <summary>The grid count shown; -1 until a count is set.</summary>
    public int completedRounds = -1;

    private Action? _onOk;

    private static string text(string key) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);

    /// <summary>"Completed", a line of stars, the count and "Grids!", another line of stars; nothing for a count of 0 or less.</summary>
    public void setCompletedMessage(int rounds)
    {
        if (!isAlive(worldCompletedMessageTextGUI) || rounds <= 0) return;
        completedRounds = rounds;
        worldCompletedMessageTextGUI.text = text("completed") + "\n<line-height=40%>\n<line-height=100%>" + STARS_LINE + "\n" +
            rounds.ToString(CultureInfo.InvariantCulture) + "\n" + text("grids") + "!\n" + STARS_LINE;
    }

    public void setCompletedDailyChallengeMessage()
    {
        if (!isAlive(worldCompletedMessageTextGUI)) return;
        worldCompletedMessageTextGUI.text = text("completed") + "\n<line-height=40%>\n<line-height=100%>" + STARS_LINE + "\n" +
            text("daily") + "\n" + text("challenge") + "!\n" + STARS_LINE;
    }

    /// <summary>The reward box with the amount takes the moustache box's place.</summary>
    public void showRewardContainer(int reward)
    {
        if (isAlive(rewardGO)) rewardGO.setActive(true);
        if (isAlive(moustacheLengthGO)) moustacheLengthGO.setActive(false);
        if (isAlive(rewardAmountTextGUI)) rewardAmountTextGUI.text = reward.ToString(CultureInfo.InvariantCulture);
    }

    protected override void fillTexts()
    {
        _onOk ??= continueGame;
        okButton?.onClick.addListener(_onOk);
        if (isAlive(okButtonTextGUI)) LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(okButtonTextGUI, "ok", null);
        if (isAlive(congratulationsTextGUI)) LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(congratulationsTextGUI, "congratulations", null);
        if (isAlive(moustacheLengthTextGUI))
            moustacheLengthTextGUI.text = MoustacheLengthMilestoneNotification.lengthText(Stages.StageCreationInfo.MAX_MOUSTACHE_LENGTH / 100f);
    }

    /// <summary>OK: the tap sound first, the character back into the game, the confetti stopped, then the game decides what follows.</summary>
    public void continueGame()
    {
        AudioManager.playButtonTap();
        leave();
        GameManagerDelegatorManager.currentDelegatorManager?.onMarathonCompleteCongratulatoryScreenClose();
    }

    protected override void onDestroy()
    {
        if (_onOk is not null) okButton?.onClick.removeListener(_onOk);
        base.onDestroy();
    }
}
