namespace Tavolin.Stages;

/// <summary>
/// Base of the number-search and shape-search stages: a stage class lists its rounds in <see cref="getGridsCreationInfo"/>
/// and overrides <see cref="getUniqueID"/> with its fixed id, so its cleared marks stay put.
/// </summary>
public abstract class BaseSearchStage : IStage
{
    /// <summary>The stage's rounds in play order, built anew on each call.</summary>
    public abstract List<BaseGridCreationInfo> getGridsCreationInfo();

    public virtual StageCreationInfo getStageCreationInfo() => new()
    {
        gridsCreationInfo = getGridsCreationInfo(),
        uniqueId = getUniqueID(),
    };

    /// <summary>A fresh random id; every catalogue stage overrides it.</summary>
    public virtual string getUniqueID() => StageCreationInfo.generateUniqueID();
}
