using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View.Markers;

namespace Tavolin.Character.Outfits;

/// <summary>The character's expression loop as the wardrobe pauses it while a figure is redressed.</summary>
public interface IPausableCharacterAnimation
{
    /// <summary>Stops a running loop and remembers that it ran.</summary>
    void pauseAnimations();

    /// <summary>Starts the loop again, only if it ran before the pause.</summary>
    void attemptToResume();
}

/// <summary>
/// Dresses one character figure: the hair colour on the moustache, eyebrows, sideburns and hair, the hat
/// picture in its container's anchor box and the dress picture. It follows every change of the worn
/// look unless told to keep its own.
/// </summary>
public sealed class TavolinCharacterCustomizer : Component
{
    public Graphic?[] leftMoustacheGraphics = Array.Empty<Graphic?>();
    public Graphic?[] rightMoustacheGraphics = Array.Empty<Graphic?>();
    public Graphic? leftEyebrowGraphic;
    public Graphic? rightEyebrowGraphic;
    public Graphic? sideburnsGraphic;
    public Graphic? headHairGraphic;
    public RectTransform? hatImageContainerTransform;
    public VectorImageView? hatImage;
    public VectorImageView? dressImage;
    public IPausableCharacterAnimation? characterAnimationController;

    public bool allowCharacterSetupThroughNotification = true;
    public bool isCharacterAnimationPaused;
    public int numUpdatesBeforeResumingAnimation = 2;
    public int currentUpdateCount;

    private readonly Action<Notification> _onChanged;

    public TavolinCharacterCustomizer() => _onChanged = setUpCharacter;

    protected override void start()
    {
        // Nothing was worn before, so there is nothing to unload: a full collection here only
        // delayed the first frame.
        if (allowCharacterSetupThroughNotification && TavolinCharacterCustomizationManager.currentTavolinCharacterCustomizationManager is { } manager)
            wear(manager.currentAssetsInUse);
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION, _onChanged);
    }

    protected override void onDestroy() =>
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.CHARACTER_CUSTOMIZATION_CHANGED_NOTIFICATION);

    protected override void update()
    {
        if (!isCharacterAnimationPaused || characterAnimationController is null) return;
        if (currentUpdateCount > numUpdatesBeforeResumingAnimation)
        {
            characterAnimationController.attemptToResume();
            isCharacterAnimationPaused = false;
        }
        else currentUpdateCount++;
    }

    /// <summary>Dresses the figure in the worn look, unless it keeps its own.</summary>
    public void setUpCharacter(Notification? notification)
    {
        if (!allowCharacterSetupThroughNotification) return;
        if (TavolinCharacterCustomizationManager.currentTavolinCharacterCustomizationManager is { } manager) setUpCharacter(manager.currentAssetsInUse);
    }

    public void setUpCharacter(TavolinCharacterCustomizationAssetsDetails? look)
    {
        if (look is null) return;
        wear(look);
        PrefabResourcesUtil.unloadAllUnusedAssets();
    }

    private void wear(TavolinCharacterCustomizationAssetsDetails? look)
    {
        if (look is null) return;
        if (look.currentHairColorInUse is { } hair)
        {
            foreach (var g in leftMoustacheGraphics) paint(g, hair.hairColor);
            foreach (var g in rightMoustacheGraphics) paint(g, hair.hairColor);
            paint(leftEyebrowGraphic, hair.hairColor);
            paint(rightEyebrowGraphic, hair.hairColor);
            paint(sideburnsGraphic, hair.hairColor);
            paint(headHairGraphic, hair.hairColor);
        }
        if (look.currentHatInUse is { } hat)
        {
            if (isAlive(hatImage)) hatImage.vectorImage = PrefabResourcesUtil.loadSVGAsset(hat.svgAssetResourcePath);
            if (isAlive(hatImageContainerTransform)) hatImageContainerTransform.setAnchorsZeroOffsets(hat.anchorMin, hat.anchorMax);
        }
        if (look.currentDressInUse is { } dress && isAlive(dressImage)) dressImage.vectorImage = PrefabResourcesUtil.loadSVGAsset(dress.svgAssetResourcePath);
        if (characterAnimationController is not null)
        {
            characterAnimationController.pauseAnimations();
            isCharacterAnimationPaused = true;
            currentUpdateCount = 0;
        }
        else isCharacterAnimationPaused = false;
    }

    private static void paint(Graphic? graphic, Color color)
    {
        if (isAlive(graphic)) graphic.color = color;
    }
}
