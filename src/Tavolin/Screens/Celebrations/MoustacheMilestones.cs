using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Game.Moustache;
using Tavolin.ScreenKit;
using Tavolin.Statistics;

namespace Tavolin.Screens.Celebrations;

/// <summary>
/// A short banner in the rule-display area each time the moustache passes another quarter metre,
/// each milestone at most once a game and only above the last one shown.
/// </summary>
public sealed class MoustacheLengthMilestoneNotification : Component
{
    public const float STEP_METRES = 0.25f;

    public IConfettiCelebration? confettiCelebrationController;
    public RuleDisplayAnimation? ruleDisplayAnimationController;
    public float[] milestones = Array.Empty<float>();
    public int lastMilestoneIndex = -1;

    protected override void start() => milestones = buildMilestones();

    protected override void onDestroy()
    {
        confettiCelebrationController = null;
        ruleDisplayAnimationController = null;
    }

    /// <summary>0.25 m, 0.50 m, … while below the full length; the full length itself is the full-length screen's.</summary>
    public static float[] buildMilestones()
    {
        var list = new List<float>();
        float max = Stages.StageCreationInfo.MAX_MOUSTACHE_LENGTH / 100f;
        // Counted in steps, so the quarters stay exact however many there are.
        for (int i = 1; i * STEP_METRES < max; i++) list.Add(i * STEP_METRES);
        return list.ToArray();
    }

    /// <summary>The highest milestone the current length has reached; -1 below the first (or with no list).</summary>
    public int getCurrentMilestoneIndex()
    {
        float length = MoustacheLengthDelegatorManager.currentDelegatorManager?.getCurrentMoustacheLengthInMetre() ?? 0f;
        int reached = -1;
        for (int i = 0; i < milestones.Length && length >= milestones[i]; i++) reached = i;
        return reached;
    }

    public bool isNewMilestoneReached()
    {
        int index = getCurrentMilestoneIndex();
        return index >= 0 && index > lastMilestoneIndex;
    }

    public void markMilestoneReached() => lastMilestoneIndex = getCurrentMilestoneIndex();

    /// <summary>The banner's sequence, or null when no new milestone is reached.</summary>
    public Sequence? runMoustacheLengthMilestoneReachedAnimationIfNeeded(CurrentGameStatistics? currentGameStatistics)
    {
        int index = getCurrentMilestoneIndex();
        if (index < 0 || index <= lastMilestoneIndex) return null;
        lastMilestoneIndex = index;
        MoustacheLengthDelegatorManager.currentDelegatorManager?.updateProgress(currentGameStatistics, 1.5f, true);
        AudioManager.playHappySuccessShortSound();
        var banner = getMoustacheLengthMilestoneDisplayObject(milestones[index]);
        var sequence = Tweens.sequence();
        if (isAlive(ruleDisplayAnimationController)) sequence.append(ruleDisplayAnimationController.runAnimation(banner, 0.5f, false, false, null));
        else sequence.appendInterval(0.5f);
        sequence.insertCallback(0f, () => confettiCelebrationController?.startConfettiShower());
        sequence.insertCallback(2.5f, () => confettiCelebrationController?.stopConfettiShower());
        return sequence;
    }

    public static SceneObject? getMoustacheLengthMilestoneDisplayObject(float lengthInMts)
    {
        var banner = PrefabResourcesUtil.instantiatePrefabInstance(PrefabResourcesUtil.loadPrefabInstance(MoustacheMilestoneTemplates.MOUSTACHE_LENGTH_MILESTONE_DISPLAY_PREFAB_PATH, true), null);
        var label = banner?.getComponentInChildren<Label>(includeInactive: true);
        if (label is not null) label.text = lengthText(lengthInMts);
        return banner;
    }

    /// <summary>"Moustache Grown : 1.50 m" in the plain and the numeric fonts.</summary>
    public static string lengthText(float lengthInMts) =>
        TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(LocalizationManager.getLocalizedTextForCurrentLanguage("moustacheLengthGrown") + " : ")
        + TextUtil.getFloatNumericTextWithCorrectFontTag(lengthInMts, 2)
        + TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(" " + LocalizationManager.getLocalizedTextForCurrentLanguage("unit.m"));
}

/// <summary>The screen over the game when the moustache reaches its full length: the character dances under confetti until Continue.</summary>
public sealed class MoustacheFullLengthMilestoneScreen : CelebrationScreen
{
    public Label? moustacheLengthTextGUI, fullLengthMoustacheTextGUI, continueButtonTextGUI;

    protected override void fillTexts()
    {
        if (isAlive(moustacheLengthTextGUI))
            moustacheLengthTextGUI.text = MoustacheLengthMilestoneNotification.lengthText(Stages.StageCreationInfo.MAX_MOUSTACHE_LENGTH / 100f);
        if (isAlive(continueButtonTextGUI)) LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(continueButtonTextGUI, "continue", null);
        if (isAlive(fullLengthMoustacheTextGUI)) LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(fullLengthMoustacheTextGUI, "fullMoustacheLength", null);
    }

    public void continueGame()
    {
        leave();
        GameManagerDelegatorManager.currentDelegatorManager?.onFullLengthMoustacheMilestoneScreenClose();
    }
}
