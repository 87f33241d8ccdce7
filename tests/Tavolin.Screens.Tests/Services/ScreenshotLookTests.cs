// The staged screenshots are developer tools, compiled out of Release builds.
#if TAVOLIN_DEVELOPER_TOOLS
using Tavolin.Character.Face;
using Tavolin.Character.Outfits;
using Tavolin.Engine;
using Tavolin.Game;
using Tavolin.Services.Tools;

namespace Tavolin.Tests.Services;

/// <summary>The staged store screenshots name the character's real presets and play their faces on the main game's character.</summary>
public class ScreenshotLookTests
{
    [Fact]
    public void every_staged_look_is_a_wardrobe_preset_and_the_staged_face_plays_on_the_main_games_character_without_blinking()
    {
        using var g = new GameSession(seed: 5);
        var staging = new SceneObject("Tools").addComponent<AppStoreScreenshotsManager_NS>();
        g.host.step();
        staging.createScreenshotObjects();
        Assert.All(staging.screenshots, s => Assert.NotNull(TavolinCharacterCustomizationManager.getCharacterForId(s.tavolinCharacter)));
        Assert.Equal(
            new[] { TAVOLIN_CHARACTER.SUIT_1, TAVOLIN_CHARACTER.LEPRECHUAN, TAVOLIN_CHARACTER.JOKER, TAVOLIN_CHARACTER.GRADUATE, TAVOLIN_CHARACTER.KING,
                TAVOLIN_CHARACTER.DEFAULT, TAVOLIN_CHARACTER.MEXICAN, TAVOLIN_CHARACTER.CHEF, TAVOLIN_CHARACTER.PIRATE, TAVOLIN_CHARACTER.COWBOY },
            staging.screenshots.Select(s => s.tavolinCharacter));

        var shot = staging.screenshots[3];
        AppStoreScreenshotsManager.runMainGameCharacterAnimationsForTimerStart(shot.allowedFaceAnimationTypes, shot.allowedFaceMovementTypes, shot.allowedMouthExpressionTypes,
            shot.maxEyebrowRotation, shot.minEyebrowRotation);
        var character = GameManagerDelegatorManager.currentDelegatorManager!.tavolinCharacterAnimationController!;
        Assert.Equal(new[] { FaceAnimationTypes.SQUINT_RIGHT }, character.allowedFaceAnimationTypes);
        Assert.Equal(new[] { FaceMovementTypes.LOOK_RIGHT }, character.allowedFaceMovementTypes);
        Assert.Equal(new[] { MouthExpressionType.SMIRK_LEFT }, character.allowedMouthExpressionTypes);
        Assert.Equal((30f, -15f), (character.maxEyebrowRotation, character.minEyebrowRotation));
        Assert.Equal((0.75f, 1.5f), (character.minWaitDurationBetweenAnimations, character.maxWaitDurationBetweenAnimations));
        Assert.False(character.isBlinking);
        Assert.True(character.isRunningAnimations);
    }
}
#endif
