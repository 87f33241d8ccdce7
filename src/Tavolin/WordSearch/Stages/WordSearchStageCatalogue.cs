using Tavolin.Stages;

namespace Tavolin.WordSearch.Stages;

/// <summary>
/// The word-search world's stages in play order, the one list of it; the stage number is the position
/// minus 1. From position 6 on a class name's number is not its position (5A is position 6).
/// </summary>
public static class WordSearchStageCatalogue
{
    /// <summary>How many stages stand before stage 33, the first of the later stages (position 53).</summary>
    public const int FIRST_STAGES = 52;

    /// <summary>Positions 1 to 125: stage 1 to stage 91.</summary>
    public static readonly Func<BaseWordSearchStage>[] stages =
    [
        () => new WS_Stage_1(), () => new WS_Stage_2(), () => new WS_Stage_3(), () => new WS_Stage_4(), () => new WS_Stage_5(),
        () => new WS_Stage_5A(), () => new WS_Stage_6(), () => new WS_Stage_7(), () => new WS_Stage_8(), () => new WS_Stage_9(),
        () => new WS_Stage_10(), () => new WS_Stage_10A(), () => new WS_Stage_11(), () => new WS_Stage_12(), () => new WS_Stage_13(),
        () => new WS_Stage_14(), () => new WS_Stage_14A(), () => new WS_Stage_14B(), () => new WS_Stage_14C(), () => new WS_Stage_15(),
        () => new WS_Stage_15A(), () => new WS_Stage_16(), () => new WS_Stage_16A(), () => new WS_Stage_17(), () => new WS_Stage_18(),
        () => new WS_Stage_19(), () => new WS_Stage_20(), () => new WS_Stage_21(), () => new WS_Stage_22(), () => new WS_Stage_23(),
        () => new WS_Stage_24(), () => new WS_Stage_24A(), () => new WS_Stage_24B(), () => new WS_Stage_24C(), () => new WS_Stage_24D(),
        () => new WS_Stage_25(), () => new WS_Stage_26(), () => new WS_Stage_27(), () => new WS_Stage_28(), () => new WS_Stage_29(),
        () => new WS_Stage_30(), () => new WS_Stage_31(), () => new WS_Stage_32(), () => new WS_Stage_32A(), () => new WS_Stage_32B(),
        () => new WS_Stage_32C(), () => new WS_Stage_32D(), () => new WS_Stage_32E(), () => new WS_Stage_32F(), () => new WS_Stage_32G(),
        () => new WS_Stage_32H(), () => new WS_Stage_32I(), () => new WS_Stage_33(), () => new WS_Stage_34(), () => new WS_Stage_35(),
        () => new WS_Stage_36(), () => new WS_Stage_37(), () => new WS_Stage_37A(), () => new WS_Stage_38(), () => new WS_Stage_39(),
        () => new WS_Stage_40(), () => new WS_Stage_41(), () => new WS_Stage_41A(), () => new WS_Stage_41B(), () => new WS_Stage_41C(),
        () => new WS_Stage_42(), () => new WS_Stage_42A(), () => new WS_Stage_42B(), () => new WS_Stage_42C(), () => new WS_Stage_42D(),
        () => new WS_Stage_42E(), () => new WS_Stage_43(), () => new WS_Stage_44(), () => new WS_Stage_45(), () => new WS_Stage_46(),
        () => new WS_Stage_47(), () => new WS_Stage_48(), () => new WS_Stage_48A(), () => new WS_Stage_48B(), () => new WS_Stage_48C(),
        () => new WS_Stage_48D(), () => new WS_Stage_49(), () => new WS_Stage_50(), () => new WS_Stage_51(), () => new WS_Stage_52(),
        () => new WS_Stage_53(), () => new WS_Stage_54(), () => new WS_Stage_55(), () => new WS_Stage_56(), () => new WS_Stage_57(),
        () => new WS_Stage_58(), () => new WS_Stage_59(), () => new WS_Stage_60(), () => new WS_Stage_60A(), () => new WS_Stage_61(),
        () => new WS_Stage_62(), () => new WS_Stage_63(), () => new WS_Stage_64(), () => new WS_Stage_65(), () => new WS_Stage_66(),
        () => new WS_Stage_67(), () => new WS_Stage_68(), () => new WS_Stage_69(), () => new WS_Stage_70(), () => new WS_Stage_71(),
        () => new WS_Stage_72(), () => new WS_Stage_73(), () => new WS_Stage_74(), () => new WS_Stage_75(), () => new WS_Stage_76(),
        () => new WS_Stage_77(), () => new WS_Stage_78(), () => new WS_Stage_79(), () => new WS_Stage_80(), () => new WS_Stage_81(),
        () => new WS_Stage_82(), () => new WS_Stage_83(), () => new WS_Stage_84(), () => new WS_Stage_85(), () => new WS_Stage_86(),
        () => new WS_Stage_87(), () => new WS_Stage_88(), () => new WS_Stage_89(), () => new WS_Stage_90(), () => new WS_Stage_91(),
    ];

    /// <summary>Every stage of the world in play order, as the stage table registers them.</summary>
    public static IReadOnlyList<Func<IStage>> playOrder() =>
        stages.Select(make => (Func<IStage>)(() => make())).ToList();
}
