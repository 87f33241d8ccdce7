namespace Tavolin.Stages;

/// <summary>One stage kind of a stage world: it builds the stage's rounds anew on every request.</summary>
public interface IStage
{
    /// <summary>A new record holding the stage's rounds (none when the stage cannot make one); random choices are drawn again on every call.</summary>
    StageCreationInfo? getStageCreationInfo();

    /// <summary>The stage's fixed unique id; its cleared marks are kept under it.</summary>
    string getUniqueID();
}
