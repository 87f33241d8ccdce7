using Tavolin.Stages;

namespace Tavolin.WordSearch.Stages;

/// <summary>
/// The word-search world's stages in play order; the stage number is the position minus 1. From
/// position 6 on a class name's number is not its position (5A is position 6).
/// </summary>
public static class WordSearchStageCatalogue
{
    /// <summary>Positions 1 to 52.</summary>
    public static readonly Func<BaseWordSearchStage>[] firstStages =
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
        () => new WS_Stage_32H(), () => new WS_Stage_32I(),
    ];

    /// <summary>Every stage of the world in play order, as the stage table registers them.</summary>
    public static IReadOnlyList<Func<IStage>> playOrder() =>
        firstStages.Concat(WordSearchLaterStages.playOrder).Select(make => (Func<IStage>)(() => make())).ToList();
}
