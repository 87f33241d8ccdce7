using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Worlds;
using Tavolin.Grid.Model;
using Tavolin.ScreenKit;
using Tavolin.Screens.WorldSelection;
using Tavolin.Worlds;

namespace Tavolin.Screens.Celebrations;

/// <summary>
/// The screen that announces the next world when a game moves on to it: the world's icon and title in
/// the world's colours, the character dancing over a rain of blocks in the world's faded colour, and
/// Continue. No mode changes worlds today, so no game opens it; it is built for when one does.
/// </summary>
public sealed class WorldChangeOverScreen : Component
{
    public const float FALLING_BLOCK_ALPHA = 0.04f;

    public RectTransform? tavolinCharacterParentContainer;
    public Label? worldNameDisplayTextGUI;
    public SceneObject? worldIconParentHolder;
    public readonly List<Graphic> worldNameTextBackgroundGraphic = new();
    public readonly List<Graphic> ruleDisplayFadeBackgroundGraphic = new();
    public IFallingGridBlocksAnimation? fallingGridBlocksAnimation;
    public Button? continueButton;
    public UIRoundedRect? borderRect;
    public bool isSoundClipPlayed;

    private Action? _onContinue;

    protected override void start()
    {
        var world = WorldsManager.currentWorldsManager?.currentWorldInProgress;
        if (world is not null) showWorld(world);
        CelebrationScreenParts.attachDancingCharacter(tavolinCharacterParentContainer);
        _onContinue ??= continueGame;
        continueButton?.onClick.addListener(_onContinue);
    }

    /// <summary>The world's icon, its title in the title style, and every faded part in the world's faded colour.</summary>
    public void showWorld(World world)
    {
        var style = world.getGridStyleInfoToUse(1);
        if (isAlive(worldIconParentHolder))
        {
            var icon = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(world.getWorldIconPrefabPath(), worldIconParentHolder);
            if (icon is not null) AbstractBaseWorldIcon.startDefaultAnimation(icon);
        }
        if (isAlive(worldNameDisplayTextGUI)) worldNameDisplayTextGUI.text = WorldSelectionScreen.getWorldNameFormattedDisplayText(world.getWorldName(), style);
        foreach (var g in worldNameTextBackgroundGraphic)
            if (isAlive(g) && g is not Label) g.color = style.worldSelectionScreenTitleStyle.backgroundColor;
        var faded = style.fadedRuleDisplayBackgroundColor;
        foreach (var g in ruleDisplayFadeBackgroundGraphic)
            if (isAlive(g)) g.color = faded;
        if (isAlive(borderRect)) borderRect.strokeColor = faded;
        if (fallingGridBlocksAnimation is { } rain)
        {
            rain.gridStyleToUse = new GridStyle { backgroundColor = faded.withAlpha(FALLING_BLOCK_ALPHA), textColor = Color.white.withAlpha(0f) };
            rain.startAnimation();
        }
    }

    protected override void update()
    {
        if (isSoundClipPlayed) return;
        AudioManager.playHappySuccessSound();
        isSoundClipPlayed = true;
    }

    public static void continueGame()
    {
        AudioManager.playButtonTap();
        CelebrationScreenParts.returnCharacterToGame();
        WorldDelegatorManager.currentDelegatorManager?.onWorldChangeOverScreenClose();
    }

    protected override void onDestroy()
    {
        if (_onContinue is not null) continueButton?.onClick.removeListener(_onContinue);
        tavolinCharacterParentContainer = null;
    }
}
