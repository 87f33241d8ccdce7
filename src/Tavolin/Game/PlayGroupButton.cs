using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;

namespace Tavolin.Game;

/// <summary>
/// One play lane of the opening screen: its play button and label, an optional help button and help
/// image, the check mark of a finished lane and an optional leaderboard button. A disabled lane is
/// faded and does not start its game; a tap on it goes to <see cref="lockedTapButton"/>, which says what opens it.
/// </summary>
public sealed class PlayGroupButton : Component
{
    public Button? playButton;
    public Button? helpButton;
    public Label? textGUI;
    public SceneObject? helpImageGO;
    public SceneObject? completedCheckImageGO;
    public SceneObject? leaderboardButtonGO;
    /// <summary>Lies over the lane while it is disabled and takes its taps.</summary>
    public Button? lockedTapButton;
    public float disableAlphaFactor = 0.2f;
    public bool isMarkedCompleted;
    public bool isDisabled;

    /// <summary>Completed: the label takes the colour and the check mark shows. Not completed: the mark hides and the label keeps its colour.</summary>
    public void markCompleted(bool completed, Color completionColor)
    {
        isMarkedCompleted = completed;
        if (completed && isAlive(textGUI)) textGUI.color = completionColor;
        if (isAlive(completedCheckImageGO)) completedCheckImageGO.setActive(completed);
        if (isAlive(textGUI)) textGUI.forceMeshUpdate();
        toggleHelpImageGOActiveStatus();
    }

    /// <summary>The help image shows unless the lane is disabled or completed.</summary>
    public void toggleHelpImageGOActiveStatus()
    {
        if (isAlive(helpImageGO)) helpImageGO.setActive(!isDisabled && !isMarkedCompleted);
    }

    /// <summary>Fades the whole lane to a fifth and stops its play button; a lane already disabled is left as it is.</summary>
    public void disableButton()
    {
        if (isDisabled) return;
        isDisabled = true;
        changeGraphicsAlpha(disableAlphaFactor);
        if (isAlive(playButton)) playButton.interactable = false;
        if (isAlive(lockedTapButton)) lockedTapButton.sceneObject.setActive(true);
        toggleHelpImageGOActiveStatus();
        if (isAlive(leaderboardButtonGO)) leaderboardButtonGO.setActive(false);
    }

    /// <summary>Undoes <see cref="disableButton"/>; a lane already enabled is left as it is.</summary>
    public void enableButton()
    {
        if (!isDisabled) return;
        isDisabled = false;
        changeGraphicsAlpha(1f / disableAlphaFactor);
        if (isAlive(playButton)) playButton.interactable = true;
        if (isAlive(lockedTapButton)) lockedTapButton.sceneObject.setActive(false);
        toggleHelpImageGOActiveStatus();
        if (isAlive(leaderboardButtonGO)) leaderboardButtonGO.setActive(true);
    }

    /// <summary>Multiplies the alpha of every graphic under the lane, inactive ones included.</summary>
    public void changeGraphicsAlpha(float factor)
    {
        foreach (var g in sceneObject.getComponentsInChildren<Graphic>(includeInactive: true))
        {
            var c = g.color;
            g.color = new Color(c.r, c.g, c.b, c.a * factor);
        }
    }
}
