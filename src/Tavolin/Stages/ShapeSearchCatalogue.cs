/*
 * Maps each position in the shape-search run to a function that makes that stage. Stage 14A takes
 * a place of its own between 14 and 15, so position and stage number do not agree over the whole
 * list.
 */
namespace Tavolin.Stages;

/// <summary>The 60 shape-search stages in play order: 1 to 14, 14A, then 15 to 59.</summary>
public static class ShapeSearchCatalogue
{
    /// <summary>
    /// Holds functions, not stages, so a stage is built only when its entry is called, and each
    /// call gives a new instance with its own lazily made fields. Index 0 is stage 1 and index 13
    /// is stage 14; index 14 is 14A, so from index 15 on the index equals the stage number.
    /// </summary>
    public static readonly IReadOnlyList<Func<IStage>> stages = new Func<IStage>[]
    {
        () => new SS_Stage_1(), () => new SS_Stage_2(), () => new SS_Stage_3(), () => new SS_Stage_4(), () => new SS_Stage_5(),
        () => new SS_Stage_6(), () => new SS_Stage_7(), () => new SS_Stage_8(), () => new SS_Stage_9(), () => new SS_Stage_10(),
        () => new SS_Stage_11(), () => new SS_Stage_12(), () => new SS_Stage_13(), () => new SS_Stage_14(), () => new SS_Stage_14A(),
        () => new SS_Stage_15(), () => new SS_Stage_16(), () => new SS_Stage_17(), () => new SS_Stage_18(), () => new SS_Stage_19(),
        () => new SS_Stage_20(), () => new SS_Stage_21(), () => new SS_Stage_22(), () => new SS_Stage_23(), () => new SS_Stage_24(),
        () => new SS_Stage_25(), () => new SS_Stage_26(), () => new SS_Stage_27(), () => new SS_Stage_28(), () => new SS_Stage_29(),
        () => new SS_Stage_30(), () => new SS_Stage_31(), () => new SS_Stage_32(), () => new SS_Stage_33(), () => new SS_Stage_34(),
        () => new SS_Stage_35(), () => new SS_Stage_36(), () => new SS_Stage_37(), () => new SS_Stage_38(), () => new SS_Stage_39(),
        () => new SS_Stage_40(), () => new SS_Stage_41(), () => new SS_Stage_42(), () => new SS_Stage_43(), () => new SS_Stage_44(),
        () => new SS_Stage_45(), () => new SS_Stage_46(), () => new SS_Stage_47(), () => new SS_Stage_48(), () => new SS_Stage_49(),
        () => new SS_Stage_50(), () => new SS_Stage_51(), () => new SS_Stage_52(), () => new SS_Stage_53(), () => new SS_Stage_54(),
        () => new SS_Stage_55(), () => new SS_Stage_56(), () => new SS_Stage_57(), () => new SS_Stage_58(), () => new SS_Stage_59(),
    };
}
