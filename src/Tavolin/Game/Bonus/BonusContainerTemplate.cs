using System.Numerics;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Aids;
using Tavolin.Statistics;

namespace Tavolin.Game.Bonus;

/// <summary>
/// The bonus parts of the main-game scene: a hidden container on the timer bar for the icon and its
/// factor text, and one object of every bonus kind, all handed to the bonus aspect.
/// </summary>
public static class BonusContainerTemplate
{
    public static void build(BonusDelegatorManager aspect, SceneObject timerBar, RectTransform? timerHandleArea, CurrentGameStatistics stats, InGameCurrencyLocal currency)
    {
        var container = new SceneObject("Bonus Container", timerBar);
        container.rectTransform.setAnchorsZeroOffsets(new Vector2(0.9f, 1f), new Vector2(0.98f, 2.2f));
        var icon = new SceneObject("Bonus Icon", container);
        icon.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0.35f), new Vector2(1f, 1f));
        var factor = new SceneObject("Bonus Factor", container).addComponent<Label>();
        factor.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0f), new Vector2(1f, 0.35f));
        factor.fontName = TextUtil.TEXT_FONT_ASSET;
        factor.alignment = TextAlignment.CENTER;
        factor.enableAutoSizing = true;
        factor.raycastTarget = false;
        container.setActive(false);

        aspect.bonusUIContainer = container.rectTransform;
        aspect.bonusUIAssetParent = icon.rectTransform;
        aspect.bonusFactorTextGUI = factor;
        aspect.timerHandleArea = timerHandleArea;
        aspect.audioSource = container.addComponent<AudioSource>();

        var kinds = new SceneObject("Bonuses", aspect.sceneObject);
        BaseBonus[] bonuses =
        {
            kinds.addComponent<TimeFreezePowerUpBonus>(), kinds.addComponent<TimeAddPowerUpBonus>(), kinds.addComponent<TwoHintsPowerUpBonus>(),
            kinds.addComponent<TwoChancesPowerUpBonus>(), kinds.addComponent<ScoreMultiplyBonus>(), kinds.addComponent<ScoreAddBonus>(),
        };
        var diamonds = kinds.addComponent<InGameCurrencyAddBonus>();
        diamonds.gameCurrencyManager = currency;
        aspect.currentAvailableBonusList.AddRange(bonuses);
        aspect.currentAvailableBonusList.Add(diamonds);
        foreach (var bonus in aspect.currentAvailableBonusList) bonus.currentGameStatistics = stats;
    }

    /// <summary>Hands each aid bonus the scene's aid of its kind, which its claim gives a unit of.</summary>
    public static void wireAids(BonusDelegatorManager aspect, IEnumerable<BasePowerUp> aids)
    {
        var byType = aids.ToDictionary(a => a.getPowerUpType());
        foreach (var bonus in aspect.currentAvailableBonusList)
            if (bonus is BasePowerUpBonus aidBonus) aidBonus.powerUp = byType.GetValueOrDefault(aidBonus.getPowerUpType());
    }
}
