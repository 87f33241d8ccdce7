using Tavolin.Stages;

namespace Tavolin.WordSearch.Stages;

/// <summary>
/// The build order every later stage shares: set the fields, let the base make the chain, then give
/// the rounds their settings. None of these stages replays earlier words or opens on its start word.
/// </summary>
public abstract class LaterWordSearchStage : BaseWordSearchStage
{
    /// <summary>Sets the stage's words, templates and chain length; drawn values are drawn here.</summary>
    protected abstract void setFields();

    /// <summary>Gives the rounds of the new record their settings, then the round properties.</summary>
    protected abstract void setUpAdditionalCreationinfo(StageCreationInfo sci);

    public override StageCreationInfo getStageCreationInfo()
    {
        canPlayPreviousWords = false;
        useSpecificWordFindOptionForStartWord = false;
        setFields();
        var sci = base.getStageCreationInfo()
            ?? throw new InvalidOperationException($"word-search stage {getUniqueID()} made no chain");
        setUpAdditionalCreationinfo(sci);
        return sci;
    }
}
