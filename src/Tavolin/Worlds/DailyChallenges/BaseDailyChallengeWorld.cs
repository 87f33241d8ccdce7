using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;

namespace Tavolin.Worlds.DailyChallenges;

/// <summary>
/// A daily challenge played as one world of one grid per level. It keeps the date it was made for,
/// so a challenge finished after midnight is recorded under the day it was started on; its id is the
/// composed statistics key of the factory.
/// </summary>
public abstract class BaseDailyChallengeWorld : World
{
    public int rewardOnCompletion;
    public int continueGameCost;
    public DateTime challengeDate;
    public string worldId;

    /// <summary>The challenge this world was made for (the settings' number when it was made).</summary>
    public readonly DAILY_CHALLENGE_NUMBER challengeNumber;

    protected BaseDailyChallengeWorld(int rewardOnCompletion, int continueGameCost, DateTime challengeDate, string worldId)
    {
        this.rewardOnCompletion = rewardOnCompletion;
        this.continueGameCost = continueGameCost;
        this.challengeDate = challengeDate;
        this.worldId = worldId;
        challengeNumber = Settings.currentChallengeNumber;
        numGridsInLevelDecider = new DailyChallengeWorldNumGridsInOneLevelDecider();
    }

    public override string getWorldId() => worldId;

    /// <summary>The challenge's own title, "Daily Challenge 1" or "2", wherever a world name shows.</summary>
    public override string getWorldName() => getDailyChallengeTitle(challengeNumber);

    public static string getDailyChallengeTitle(DAILY_CHALLENGE_NUMBER challengeNumber) =>
        LocalizationManager.getLocalizedTextWrappedInCorrectFont("dailyChallenge") + " " + ((int)challengeNumber + 1);

    public override string getWorldIconPrefabPath() => "";

    public override int getWorldUnlockCost() => 0;

    public override bool isGameModeAllowed(GAME_MODE gameMode) => true;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStylesUtil.getGridStyleInfo_World_StartUp();

    /// <summary>The world's completed-once mark and report, then one more completion of the day's challenge.</summary>
    public override void markWorldAsCompletedAtleastOnce()
    {
        base.markWorldAsCompletedAtleastOnce();
        DailyChallengeManager.markDailyChallengeCompleted(challengeDate, Settings.currentChallengeNumber);
    }

    /// <summary>The description shown before the challenge starts; null when there is nothing to say.</summary>
    public abstract string? getDailyChallengeInfoText();

    public virtual int getCostToContinueGame() => continueGameCost;

    public virtual bool canGameBeContinuedOnFail() => getCostToContinueGame() > 0;

    public virtual int getRewardAmountOnChallengeCompletion() => rewardOnCompletion;

    public DateTime getChallengeDate() => challengeDate;

    public int getdailyChallengeCompletionCount() => DailyChallengeManager.getDailyChallengeCompletionCount(challengeDate, Settings.currentChallengeNumber);

    protected bool isTodaysChallengeCompleted() => DailyChallengeManager.isDailyChallengeCompleted(challengeDate, Settings.currentChallengeNumber);

    /// <summary>The reward line, left out once the day's challenge is completed or without a reward.</summary>
    protected string? getRewardText()
    {
        int reward = getRewardAmountOnChallengeCompletion();
        if (reward <= 0 || isTodaysChallengeCompleted()) return null;
        return localized("rewardOnCompletion", reward);
    }

    protected static string localized(string key, params object[] replacements)
    {
        var texts = new string[replacements.Length];
        for (int i = 0; i < replacements.Length; i++) texts[i] = replacements[i].ToString() ?? "";
        return LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, texts.Length == 0 ? null : texts);
    }

    // ---- the description's markup ----

    public static string getBulletString() => TextUtil.getPercentageSizeText("*", 80);

    public static string getIndentText(string? text) => TextUtil.getIndentedText(text, 10);

    public static string gettextWithCorrectLineHeight(string? text) => TextUtil.getTextWithLineHeightPercentage(text, 70);

    /// <summary>A bullet, then the line at 70 % line height indented by 10 %, then a 150 % line height for what follows.</summary>
    public static string getFormattedSingleLineText(string? text) =>
        getBulletString() + getIndentText(gettextWithCorrectLineHeight(text)) + "<line-height=150%>";

    /// <summary>Every non-empty line as a bullet line, all in bold small capitals; null for no lines.</summary>
    public static string? getFormattedMultipleLinesText(IReadOnlyList<string?>? lines)
    {
        if (lines is not { Count: > 0 }) return null;
        var text = new System.Text.StringBuilder();
        foreach (var line in lines)
            if (!string.IsNullOrEmpty(line)) text.Append(getFormattedSingleLineText(line)).Append('\n');
        return TextUtil.getSmallCapsText(TextUtil.getBoldText(text.ToString()));
    }
}
