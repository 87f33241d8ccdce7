/*
 * Walks the word-search world through StageCreationInfoManager, from stage number 0 to 124, and
 * checks that each number yields a unique id and a record with playable rounds. The constructor
 * prepares the shared static state in order: reset, word lists, application id, stage table,
 * random seed. The test then asks the table for the id and the record separately and compares
 * them.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch.Stages;

/// <summary>The whole word-search catalogue as the stage table hands it out, stage after stage.</summary>
public class WordSearchCatalogueWalkTests : IDisposable
{
    public WordSearchCatalogueWalkTests()
    {
        EngineStatics.resetAll();
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        // The application id is set before the table is created, so that the word-search edition's
        // stages are the ones registered.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        StageCreationInfoManager.createStageCreationInfoDictionary();
        RandomSource.reseed(125);
    }

    public void Dispose() => EngineStatics.resetAll();

    [Fact]
    public void every_one_of_the_125_stages_builds_its_rounds_through_the_stage_table()
    {
        string world = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        Assert.Equal(125, StageCreationInfoManager.getNumberOfStagesInWorld(world));
        var ids = new HashSet<string>();
        for (int number = 0; number < 125; number++)
        {
            string id = StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(world, number)!;
            // Add returns false for an id already in the set, which exposes a duplicate at the
            // first repeated stage.
            Assert.True(ids.Add(id), $"stage {number} repeats the id {id}");
            var sci = StageCreationInfoManager.getStageCreationInfoForStageNumber(world, number);
            Assert.NotNull(sci);
            Assert.Equal(id, sci.uniqueId);
            Assert.NotEmpty(sci.gridsCreationInfo!);
            foreach (var round in sci.gridsCreationInfo!)
            {
                var link = Assert.IsType<WordSearchGridCreationInfo>(round).link;
                Assert.NotNull(link);
                Assert.True(WordsManager.getIndexOfWord(link.wordToSearch) >= 0, $"stage {id} searches '{link.wordToSearch}'");
                // A link may carry no settings of its own; if it has them, the time must be above
                // zero.
                Assert.True(link.creationInfo is null or { timeInSeconds: > 0 }, $"stage {id} has a round without its time");
            }
        }
        Assert.Equal("_91_91_91", StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(world, 124));
        // Numbers start at 0, so 125 is one past the last stage, and the table answers null
        // instead of throwing.
        Assert.Null(StageCreationInfoManager.getStageCreationInfoForStageNumber(world, 125));
    }
}
