using Tavolin.Engine;
using Tavolin.Game;

namespace Tavolin.Character.Face;

/// <summary>
/// The one way a celebration screen borrows the game's character: it moves into the screen's place
/// (keeping its place on screen), its idle loop pauses and it dances; on the way back it stops
/// dancing, returns to the main-game scene and its loop resumes when it was paused.
/// </summary>
public static class CelebrationCharacter
{
    private static RectTransform? character => GameManagerDelegatorManager.currentDelegatorManager?.tavolinCharacterTransform;

    public static void startDancingIn(RectTransform? place)
    {
        if (character is not { } c || !EngineObject.isAlive(c) || !EngineObject.isAlive(place)) return;
        c.setParent(place, true);
        c.sceneObject.getComponentInChildren<TavolinCharacterOverallAnimationController>(includeInactive: true)?.pauseAnimations();
        c.sceneObject.getComponentInChildren<TavolinDanceAnimation>(includeInactive: true)?.startDancing();
    }

    public static void stopDancingAndReturn()
    {
        if (character is not { } c || !EngineObject.isAlive(c)) return;
        c.sceneObject.getComponentInChildren<TavolinDanceAnimation>(includeInactive: true)?.stopDancing();
        if (GameManagerDelegatorManager.currentDelegatorManager?.mainGameSceneTavolinParentContainer is { } home && EngineObject.isAlive(home)) c.setParent(home, true);
        c.sceneObject.getComponentInChildren<TavolinCharacterOverallAnimationController>(includeInactive: true)?.attemptToResume();
    }
}
