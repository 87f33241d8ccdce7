using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Statistics;

namespace Tavolin.Screens.Menus;

/// <summary>
/// Four counters of the aids the player holds. A new player does not see them: they are hidden until
/// the second session and two games played, and a panel hidden once stays hidden.
/// </summary>
public class PowerUpsCount : Component
{
    public Label? infiniteTimeAidCountTextGUI;
    public Label? bonusTimeAidCountTextGUI;
    public Label? twoHintsAidCountTextGUI;
    public Label? twoChancesAidCountTextGUI;
    public SceneObject? powerUpsCountContainer;

    protected override void start() => refreshPowerUpCounts();

    public void refreshPowerUpCounts()
    {
        int sessions = SessionStatistics.currentSessionStatistics?.totalNumSessionsTillDateIncludingCurrent ?? 0;
        var statistics = StatisticsManager.currentStatisticsManager;
        int games = statistics?.overallStatistics?.totalGamesPlayed ?? 0;
        if (sessions < 2 || games < 2 || statistics is null)
        {
            if (isAlive(powerUpsCountContainer)) powerUpsCountContainer.setActive(false);
            return;
        }
        write(infiniteTimeAidCountTextGUI, statistics, POWERUP_TYPE.TIME_FREEZE);
        write(bonusTimeAidCountTextGUI, statistics, POWERUP_TYPE.TIME_ADD);
        write(twoHintsAidCountTextGUI, statistics, POWERUP_TYPE.TWO_HINT);
        write(twoChancesAidCountTextGUI, statistics, POWERUP_TYPE.TWO_SWIPE);
    }

    private static void write(Label? label, StatisticsManager statistics, POWERUP_TYPE type)
    {
        if (isAlive(label)) label.text = statistics.getNumPowerUpsAvailableToUse(type).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A difficulty panel with four level labels and the aid counters, refreshed each time it is shown again.</summary>
public sealed class LevelSelectionScreen : PowerUpsCount
{
    public Label? kidEasyTextGUI, easyTextGUI, normalTextGUI, hardTextGUI;

    protected override void start()
    {
        // Every level reads the one second-name text, which is empty: the labels end up blank.
        foreach (var label in new[] { kidEasyTextGUI, easyTextGUI, normalTextGUI, hardTextGUI })
            if (isAlive(label)) label.text = Settings.getDifficultyLevelNameTextString(DifficultyLevel.DEFAULT);
        refreshPowerUpCounts();
    }

    protected override void onEnable() => refreshPowerUpCounts();
}
