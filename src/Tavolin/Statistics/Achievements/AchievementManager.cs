/*
 * Keeps the achievement catalogue and answers from lists derived from it. Waking builds the
 * catalogue and then splits it by stored completion, and the queries for objectives and for
 * display order read the lane lists that this split fills. After a finished game the incomplete
 * achievements are tested, the completed ones are stored, and the split is run again so that later
 * queries see the change. The derived lists hold the same objects as the catalogue, so a status
 * cached on an achievement is seen through each of them. A change to the catalogue shows in the
 * derived lists only after another split.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Statistics.Achievements;

/// <summary>
/// The registered achievements: split into completed and incomplete lists (overall in registration
/// order, per lane by lane rank), evaluated after each finished game, the current objectives (the next
/// achievement of each lane) and the achievements screen's order. Publishes itself when created.
/// </summary>
public sealed class AchievementManager : Component
{
    /// <summary>
    /// Filled in awake and withdrawn in onDestroy, so the static accessor below follows the
    /// component's lifetime.
    /// </summary>
    private static readonly ServiceSlot<AchievementManager> s_slot = new();

    public static AchievementManager? currentAchievementManager => s_slot.current;

    /// <summary>
    /// The source for the ten lists below, which are replaced as a whole by each split; anything
    /// added to one of them directly is lost at the next one.
    /// </summary>
    public List<Achievement> allAchievements = new();
    public List<Achievement> completedAchievements = new();
    public List<Achievement> incompleteAchievements = new();
    public List<Achievement> firstLaneCompletedAchievements = new();
    public List<Achievement> secondLaneCompletedAchievements = new();
    public List<Achievement> thirdLaneCompletedAchievements = new();
    public List<Achievement> fourthLaneCompletedAchievements = new();
    public List<Achievement> firstLaneIncompleteAchievements = new();
    public List<Achievement> secondLaneIncompleteAchievements = new();
    public List<Achievement> thirdLaneIncompleteAchievements = new();
    public List<Achievement> fourthLaneIncompleteAchievements = new();

    /// <summary>The catalogue builders of the registered types, in registration order.</summary>
    public static readonly Func<List<Achievement>>[] REGISTERED_TYPES =
    {
        AidsUsedInGameAchievement.getAchievementList,
        AidsUsedOverallLifetimeAchievement.getAchievementList,
        BonusCollectedOverallLifetimeAchievement.getAchievementList,
        CurrencyCollectedInGameAchievement.getAchievementList,
        CurrencyCollectedOverallLifetimeAchievement.getAchievementList,
        FinishXConsecutiveGamesWithYMinScoreAchievement.getAchievementList,
        FinishXGamesWithYMinScoreAchievement.getAchievementList,
        GridsClearedOverallLifetimeAchievement.getAchievementList,
        MoustacheLengthOverallLifetimeAchievement.getAchievementList,
        ScoreReachedInGameAchievement.getAchievementList,
        TradeDiamondsForAidsOverallLifetimeAchievement.getAchievementList,
    };

    /// <summary>The builders of the types the game defines but does not register.</summary>
    public static readonly Func<List<Achievement>>[] UNREGISTERED_TYPES =
    {
        ScoreXWithoutAidsInGameAchievement.getAchievementList,
        FinishXGamesWithYMinScoreWithoutAidsAchievement.getAchievementList,
        FinishXConsecutiveGamesWithYMinScoreWithoutAidsAchievement.getAchievementList,
        MoustacheLengthInGameAchievement.getAchievementList,
        FullMoustacheLengthInGameAchievement.getAchievementList,
        FinishXGamesWithYMinMoustacheLengthAchievement.getAchievementList,
        FinishXConsecutiveGamesWithYMoustacheLengthAchievement.getAchievementList,
        CollectXBonusWithoutBreakInGameAchievement.getAchievementList,
        FinishXGamesWithYMinBonusClaimedAchievement.getAchievementList,
        FinishXConsecutiveGamesWithYMinBonusClaimedAchievement.getAchievementList,
        ParticularBonusCollectedOverallLifetimeAchievement.getAchievementList,
        LevelReachedInGameAchievement.getAchievementList,
        StartGameWithMaxAllowedAidsAchievement.getAchievementList,
    };

    protected override void awake()
    {
        // The order of the last two calls matters: the split walks allAchievements, so running it
        // before the catalogue is built would leave every list empty.
        s_slot.publish(this);
        setupAchievements();
        markCompletedAndIncompleteAchievements();
    }

    protected override void onDestroy() => s_slot.withdraw(this);

    public void setupAchievements()
    {
        // Starts from an empty list, so a second call does not double the catalogue. The split
        // lists keep their earlier content until markCompletedAndIncompleteAchievements runs.
        allAchievements = new List<Achievement>();
        foreach (var build in REGISTERED_TYPES) allAchievements.AddRange(build());
    }

    public void markCompletedAndIncompleteAchievements()
    {
        // New lists are made rather than the old ones cleared, so a caller still holding a list
        // from an earlier split keeps its content unchanged.
        completedAchievements = new();
        incompleteAchievements = new();
        firstLaneCompletedAchievements = new();
        secondLaneCompletedAchievements = new();
        thirdLaneCompletedAchievements = new();
        fourthLaneCompletedAchievements = new();
        firstLaneIncompleteAchievements = new();
        secondLaneIncompleteAchievements = new();
        thirdLaneIncompleteAchievements = new();
        fourthLaneIncompleteAchievements = new();
        foreach (var achievement in allAchievements)
        {
            // The store is read only the first time for each object. After that the cached status
            // answers, and markAchievementAsCompleted sets it, which is how a newly completed
            // achievement changes sides at the next split.
            bool done = achievement.isAchievementMarkedAsCompletePreviously();
            (done ? completedAchievements : incompleteAchievements).Add(achievement);
            // An achievement without a lane marker gives null here: it stays in the overall lists
            // but is in no lane, so it is neither an objective nor shown in the display orders.
            laneList(achievement, done)?.Add(achievement);
        }
        // Lanes are filled type by type in registration order, which need not follow lane rank.
        // The objectives take the first suitable entry and the display orders go by index, so both
        // depend on this sort.
        foreach (var list in laneLists()) sortAchievementsBasedOnLaneRank(list);
    }

    /// <summary>The lane 1 to 4 of the achievement's marker; 0 for none.</summary>
    public static int laneOf(Achievement achievement) => achievement switch
    {
        IFirstLaneAchievement => 1,
        ISecondLaneAchievement => 2,
        IThirdLaneAchievement => 3,
        IFourthLaneAchievement => 4,
        _ => 0,
    };

    private List<Achievement>? laneList(Achievement achievement, bool completed) => laneOf(achievement) switch
    {
        1 => completed ? firstLaneCompletedAchievements : firstLaneIncompleteAchievements,
        2 => completed ? secondLaneCompletedAchievements : secondLaneIncompleteAchievements,
        3 => completed ? thirdLaneCompletedAchievements : thirdLaneIncompleteAchievements,
        4 => completed ? fourthLaneCompletedAchievements : fourthLaneIncompleteAchievements,
        _ => null,
    };

    /// <summary>
    /// Builds its array from the fields' present values, so it must be called after the split has
    /// assigned the new lists; an array taken earlier would sort the old ones.
    /// </summary>
    private List<Achievement>[] laneLists() => new[]
    {
        firstLaneCompletedAchievements, secondLaneCompletedAchievements, thirdLaneCompletedAchievements, fourthLaneCompletedAchievements,
        firstLaneIncompleteAchievements, secondLaneIncompleteAchievements, thirdLaneIncompleteAchievements, fourthLaneIncompleteAchievements,
    };

    private List<Achievement>[] incompleteLanes() => new[] { firstLaneIncompleteAchievements, secondLaneIncompleteAchievements, thirdLaneIncompleteAchievements, fourthLaneIncompleteAchievements };

    private List<Achievement>[] completedLanes() => new[] { firstLaneCompletedAchievements, secondLaneCompletedAchievements, thirdLaneCompletedAchievements, fourthLaneCompletedAchievements };

    /// <summary>
    /// Hands out the list itself, not a copy: changes made by a caller reach the manager until the
    /// next split replaces it.
    /// </summary>
    public List<Achievement> getCompletedAchievements() => completedAchievements;

    public List<Achievement> getIncompletedAchievements() => incompleteAchievements;

    public List<Achievement>? getAchievementsForType(string achievementType)
    {
        // Null means the catalogue is empty; a type that matches nothing in a filled catalogue
        // gives an empty list instead.
        if (allAchievements.Count == 0) return null;
        return allAchievements.FindAll(a => a.getAchievementType() == achievementType);
    }

    public Achievement? getAchievementForId(string achievementId) => allAchievements.Find(a => a.achievmentId == achievementId);

    /// <summary>
    /// After a finished game (already merged into the lifetime records): each incomplete achievement
    /// looks at the game first where it counts games, then is marked when the game completes it. The
    /// newly completed ones, in registration order; null when nothing was left to complete.
    /// </summary>
    public List<Achievement>? markAndReturnCompletedAchievementsAfterCurrentGameRun(CurrentGameStatistics? currentGameStatistics, bool showsCompletionBanner)
    {
        // Null is returned only here. When achievements were left but this game completed none,
        // the result is an empty list, so callers must tell the two apart.
        if (incompleteAchievements.Count == 0) return null;
        var completed = new List<Achievement>();
        foreach (var achievement in incompleteAchievements)
        {
            // Must come before the test below, because the progress of such an achievement can
            // depend on what it takes from this game. With null statistics this call is still
            // made, but the test is then false and nothing is marked.
            if (achievement is IProcessStatisticsBeforeEvaluationAchievement counting) counting.doProcessStatistics(currentGameStatistics);
            if (achievement.isAchievementCompletedNow(currentGameStatistics))
            {
                completed.Add(achievement);
                achievement.markAchievementAsCompleted();
            }
        }
        // Waits until the loop has ended, since the loop walks incompleteAchievements and the
        // newly marked entries are still in it. The returned list is separate and is not touched
        // by the split.
        markCompletedAndIncompleteAchievements();
        if (completed.Count > 0) Log.info($"achievements: {completed.Count} completed by this game ({string.Join(", ", completed)})");
        return completed;
    }

    /// <summary>The objectives: per lane the first incomplete achievement still below 100 without a game; empty lanes borrow from the others.</summary>
    public List<Achievement> getNextIncompleteAchievementSet()
    {
        var lanes = incompleteLanes();
        var working = new List<Achievement>[4];
        var picks = new Achievement?[4];
        for (int lane = 0; lane < 4; lane++)
        {
            // A copy, because entries are removed while the lane itself is being walked; removing
            // from the walked list would make the enumeration throw, and would also lose
            // incomplete achievements from the manager.
            working[lane] = new List<Achievement>(lanes[lane]);
            foreach (var achievement in lanes[lane])
            {
                // Takes out the pick and the entries passed over before it, leaving only later
                // ones to lend. With A at 100, B at 40 and C at 0, B is picked and the copy keeps
                // just C.
                working[lane].Remove(achievement);
                // An incomplete achievement can already stand at 100 here, since lifetime figures
                // may reach the target while only a finished game marks it; such an entry is no
                // use as an objective.
                if (achievement.getProgressPercentage(null) < 100f)
                {
                    picks[lane] = achievement;
                    break;
                }
            }
        }
        // Runs after all four lanes have chosen, so a lane without a pick borrows only what the
        // others have left over.
        for (int lane = 0; lane < 4; lane++)
        {
            if (picks[lane] is not null) continue;
            // The search begins with the following lane and wraps round: index 2 asks 3, then 0,
            // then 1. The borrowed entry is removed from the shared copy, so two empty lanes
            // cannot receive the same one.
            picks[lane] = attemptToReturnAchievementFromLists(new List<List<Achievement>>
            {
                working[(lane + 1) % 4], working[(lane + 2) % 4], working[(lane + 3) % 4],
            });
        }
        // Keeps lane order, a borrowed entry standing in its borrower's place. The set has fewer
        // than four entries when the leftovers run out, and may be empty.
        var set = new List<Achievement>();
        foreach (var pick in picks)
            if (pick is not null) set.Add(pick);
        return set;
    }

    /// <summary>The first list head still below 100, taken out of its list; only heads are looked at.</summary>
    public static Achievement? attemptToReturnAchievementFromLists(List<List<Achievement>>? searchListsOrdered)
    {
        if (searchListsOrdered is null) return null;
        foreach (var list in searchListsOrdered)
        {
            if (list is null || list.Count == 0) continue;
            var head = list[0];
            if (head.getProgressPercentage(null) < 100f)
            {
                // Changes the caller's list, so pass working copies and not the manager's own lane
                // lists.
                list.RemoveAt(0);
                return head;
            }
        }
        return null;
    }

    public List<Achievement> getSortedIncompleteAchievementListForDisplay() => interleave(incompleteLanes());

    public List<Achievement> getSortedCompletedAchievementListForDisplay() => interleave(completedLanes());

    public List<Achievement> getSortedAllAchievementListForDisplay()
    {
        // Incomplete achievements come first. Appending is harmless to the lanes because
        // interleave builds a new list on each call.
        var all = getSortedIncompleteAchievementListForDisplay();
        all.AddRange(getSortedCompletedAchievementListForDisplay());
        return all;
    }

    // One of each lane in turn; an exhausted lane is passed over.
    private static List<Achievement> interleave(List<Achievement>[] lanes)
    {
        // Lanes A1 A2 A3, B1, an empty one and D1 D2 give A1 B1 D1 A2 D2 A3. The loop ends at the
        // first index that no lane reaches, so four empty lanes give an empty list.
        var order = new List<Achievement>();
        for (int i = 0; ; i++)
        {
            bool any = false;
            foreach (var lane in lanes)
            {
                if (lane is null || i >= lane.Count) continue;
                order.Add(lane[i]);
                any = true;
            }
            if (!any) return order;
        }
    }

    public static void sortAchievementsBasedOnLaneRank(List<Achievement>? achievements)
    {
        if (achievements is null || achievements.Count == 0) return;
        // Sorts in place, lowest rank first. List.Sort is not stable, so the order is fixed only
        // while ranks within a lane differ.
        achievements.Sort(static (a, b) => a.achievementLaneRank.CompareTo(b.achievementLaneRank));
    }

    /// <summary>Nothing is reported to the game service: its own achievements view is the only link to it.</summary>
    public static void sendProgressOfAllAchievementsToOnlineGameServices(CurrentGameStatistics? currentGameStatistics, bool showsCompletionBanner) { }
}
