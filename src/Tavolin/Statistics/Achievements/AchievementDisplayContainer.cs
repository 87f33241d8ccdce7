using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Templates;

namespace Tavolin.Statistics.Achievements;

/// <summary>One achievement's row: background and bar coloured by progress, the text, a tick once complete and, in the counting row, the count.</summary>
public sealed class AchievementDisplayContainer : Component
{
    public static readonly Color RED_BACKGROUND_COLOR = rgb(206, 90, 87);
    public static readonly Color YELLOW_PROGRESS_COLOR = rgb(234, 179, 100);
    public static readonly Color YELLOW_BACKGROUND_COLOR = rgb(231, 208, 146);
    public static readonly Color ORANGE_PROGRESS_COLOR = rgb(238, 105, 63);
    public static readonly Color ORANGE_BACKGROUND_COLOR = rgb(232, 163, 118);
    public static readonly Color GREEN_PROGRESS_COLOR = rgb(179, 222, 129);
    public static readonly Color GREEN_BACKGROUND_COLOR = rgb(161, 190, 149);

    public Graphic? backgroundGraphic;
    public SceneObject? tickSignContainer;
    public RectTransform? progressRectTransform;
    public Graphic? progressBarGraphic;
    public SceneObject? progressRedBackgroundGameObject;
    public Label? achievementCriteriaText;
    public Label? progressCountDisplayTextGUI;

    private static Color rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>Colours and fills the row for a progress of 0 to 100.</summary>
    public void assembleContainer(float progressPercentage, string? achievementFormattedText, string? formattedProgressCountDisplayText)
    {
        float p = progressPercentage;
        if (p <= 0f)
        {
            setBackground(RED_BACKGROUND_COLOR);
            if (isAlive(progressRectTransform)) progressRectTransform.sceneObject.setActive(false);
            if (isAlive(progressRedBackgroundGameObject))
            {
                var red = progressRedBackgroundGameObject.rectTransform;
                red.anchorMax = new Vector2(red.anchorMax.X, 1f);
            }
        }
        if (p > 0f && p <= 33f) setColors(YELLOW_BACKGROUND_COLOR, YELLOW_PROGRESS_COLOR);
        if (p > 33f && p <= 66f) setColors(ORANGE_BACKGROUND_COLOR, ORANGE_PROGRESS_COLOR);
        if (p > 66f) setColors(GREEN_BACKGROUND_COLOR, GREEN_PROGRESS_COLOR);
        if (p >= Achievement.COMPLETE_PERCENTAGE)
        {
            if (isAlive(progressRedBackgroundGameObject)) progressRedBackgroundGameObject.setActive(false);
            if (isAlive(tickSignContainer)) tickSignContainer.setActive(true);
        }
        if (isAlive(progressRectTransform)) progressRectTransform.anchorMax = new Vector2(p / 100f, progressRectTransform.anchorMax.Y);
        if (isAlive(achievementCriteriaText)) achievementCriteriaText.text = achievementFormattedText ?? "";
        if (formattedProgressCountDisplayText is not null && isAlive(progressCountDisplayTextGUI)) progressCountDisplayTextGUI.text = formattedProgressCountDisplayText;
    }

    private void setColors(Color background, Color bar)
    {
        setBackground(background);
        if (isAlive(progressBarGraphic)) progressBarGraphic.color = bar;
    }

    private Color? _templateTextColor;

    public const float RED_ROW_TEXT_RIM = 0.12f;
    public static readonly Color RED_ROW_TEXT_RIM_COLOR = rgb(122, 40, 38);

    private void setBackground(Color background)
    {
        if (isAlive(backgroundGraphic)) backgroundGraphic.color = background;
        // The template's dark ink reads on the light backgrounds; on the red one white reads better.
        if (isAlive(achievementCriteriaText)) _templateTextColor ??= achievementCriteriaText.color;
        bool red = background == RED_BACKGROUND_COLOR;
        var ink = red ? Color.white : _templateTextColor;
        if (ink is not { } text) return;
        foreach (var label in new[] { achievementCriteriaText, progressCountDisplayTextGUI })
        {
            if (!isAlive(label)) continue;
            label.color = text;
            // White alone on the red reads at 4:1; a dark red rim around the letters lifts it.
            label.outlineWidth = red ? RED_ROW_TEXT_RIM : 0f;
            label.outlineColor = RED_ROW_TEXT_RIM_COLOR;
        }
    }
}

/// <summary>Makes the achievement rows every list of achievements shows.</summary>
public static class AchievementUtil
{
    /// <summary>
    /// A row for the achievement under the parent, its progress taken from the game when one is given.
    /// The counting row only for an achievement with a count, below 100 and when counts are asked for.
    /// </summary>
    public static SceneObject? assembleAchievementDisplayContainer(Achievement? achievement, SceneObject? parentContainer, bool shouldDisplayProgressCountText, CurrentGameStatistics? currentGameStatistics)
    {
        if (achievement is null) return null;
        float progress = achievement.getProgressPercentage(currentGameStatistics);
        string text = achievement.getAchievementText();
        string? count = achievement is IProgressDisplayAchievement counting ? counting.getFormattedProgressDisplayString() : null;
        var row = progress < 100f && count is not null && shouldDisplayProgressCountText
            ? getAchievementDisplayContainerWithProgressDisplayObject(parentContainer)
            : getAchievementDisplayContainerObject(parentContainer);
        if (row is null) return null;
        if (row.getComponent<AchievementDisplayContainer>() is { } display) display.assembleContainer(progress, text, count);
        else Log.warning($"achievements: the row of '{achievement.achievmentId}' has no display component; it stays blank");
        return row;
    }

    public static SceneObject? getAchievementDisplayContainerObject(SceneObject? parentContainer) =>
        PrefabResourcesUtil.loadAndInstantiatePrefabInstance(AchievementRowTemplates.ROW_PATH, parentContainer);

    public static SceneObject? getAchievementDisplayContainerWithProgressDisplayObject(SceneObject? parentContainer) =>
        PrefabResourcesUtil.loadAndInstantiatePrefabInstance(AchievementRowTemplates.PROGRESS_ROW_PATH, parentContainer);
}
