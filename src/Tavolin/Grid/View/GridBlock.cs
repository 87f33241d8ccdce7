using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View;

/// <summary>
/// One block of the grid on screen (and the result blocks of rule displays): it draws the cell it is
/// given, its background in the cell's style and, in colour-blind mode, the style's symbol. The
/// template sets the containers. Assigning <see cref="gridBlockInfo"/> redraws the block; each drawing
/// measures the block's screen rectangle (<see cref="worldCoordinates"/>), by which the game flow finds
/// the swiped line, and lets the content's appear hook run once more.
/// </summary>
public class GridBlock : Component
{
    private const float MUTED_ALPHA = 0.35f;

    private GridBlockUIContentInfoHolder? _gridBlockInfo;
    private bool _isOnAppearOnStageCalled;
    private Rect _worldCoordinates;
    private bool _useColorBlindMode = true;
    private CanvasGroup? _muteGroup;
    private (Vector2 min, Vector2 max)? _contentAnchors;
    private bool _showsColorBlindMark;

    /// <summary>Parent of the content's visual elements.</summary>
    public SceneObject? contentContainer;

    /// <summary>The block's fill, coloured with the style's background; may be null.</summary>
    public Graphic? textBackground;

    /// <summary>Shown only in colour-blind mode.</summary>
    public SceneObject? colorblindModeContainer;

    /// <summary>Parent of the colour-blind symbol.</summary>
    public RectTransform? colorblindModeSymbolContainerParent;

    /// <summary>The cell shown. Setting it redraws the block.</summary>
    public GridBlockUIContentInfoHolder? gridBlockInfo
    {
        get => _gridBlockInfo;
        set
        {
            _gridBlockInfo = value;
            setUIProperties();
        }
    }

    /// <summary>The block's screen rectangle (canvas units, y up) as of its last drawing.</summary>
    public Rect worldCoordinates => _worldCoordinates;

    /// <summary>The content's appear hook has run since the last drawing.</summary>
    public bool isOnAppearOnStageCalled => _isOnAppearOnStageCalled;

    /// <summary>
    /// The block shows a colour-blind symbol as of its last drawing; its content then lies below the
    /// symbol, and content that reaches past its container (several clocks) keeps below it too.
    /// </summary>
    public bool showsColorBlindMark => _showsColorBlindMark;

    /// <summary>Whether this block may show colour-blind symbols (template data; true by default).</summary>
    public bool useColorBlindMode
    {
        get => _useColorBlindMode;
        set => _useColorBlindMode = value;
    }

    /// <summary>Draws the block for its cell; see the class summary.</summary>
    public void setUIProperties()
    {
        var cell = _gridBlockInfo;
        if (cell is not null)
        {
            destroyAllGridBlockContent();
            var style = cell.gridStyle ?? GridPalette.unstyled;
            // The content is laid out in its room, so the room is settled first.
            placeContentContainer(Settings.isColorBlindMode && _useColorBlindMode && style.colorBlindSymbol is not null);
            if (cell.gridBlockContentInfo is { } content && isAlive(contentContainer))
                GridBlockContentDrawing.addGridBlockContentUIElements(content, contentContainer, style);
            if (isAlive(textBackground)) textBackground.color = style.backgroundColor;
            showColorBlindSymbol(style);
        }
        _isOnAppearOnStageCalled = false;
        _worldCoordinates = RectTransformToScreenSpace(rectTransform);
    }

    // With a symbol the content's top comes down to just under the symbol's bottom edge; its sides and
    // bottom stay where the template put them, so the symbol sits in a strip of its own.
    private void placeContentContainer(bool marked)
    {
        _showsColorBlindMark = marked;
        if (!isAlive(contentContainer)) return;
        var t = contentContainer.rectTransform;
        var (min, max) = _contentAnchors ??= (t.anchorMin, t.anchorMax);
        if (marked && isAlive(colorblindModeSymbolContainerParent))
            max = new Vector2(max.X, MathF.Max(min.Y, MathF.Min(max.Y, colorblindModeSymbolContainerParent.anchorMin.Y - GridBlockTemplate.SYMBOL_CLEARANCE)));
        t.setAnchorsZeroOffsets(min, max);
    }

    private void showColorBlindSymbol(GridStyle style)
    {
        bool show = Settings.isColorBlindMode && _useColorBlindMode;
        if (isAlive(colorblindModeContainer)) colorblindModeContainer.setActive(show);
        if (!show || !isAlive(colorblindModeSymbolContainerParent)) return;
        // A redrawn block shows the symbol of its new style only.
        Util.destroyAllChildren(colorblindModeSymbolContainerParent);
        var symbol = PrefabResourcesUtil.instantiatePrefabInstance(style.colorBlindSymbol, colorblindModeSymbolContainerParent.sceneObject);
        if (symbol is null) return;
        symbol.rectTransform.localScale = Vector3.One;
        foreach (var graphic in symbol.getComponentsInChildren<Graphic>(includeInactive: true)) graphic.color = style.textColor;
    }

    /// <summary>Stores the flag and draws the block again.</summary>
    public void toggleForceColorBlindMode(bool useColorBlindMode)
    {
        _useColorBlindMode = useColorBlindMode;
        setUIProperties();
    }

    /// <summary>Runs the content's appear hook, once per drawing.</summary>
    public void onAppearOnStage()
    {
        if (_isOnAppearOnStageCalled) return;
        _isOnAppearOnStageCalled = true;
        if (_gridBlockInfo?.gridBlockContentInfo is { } content) GridBlockContentDrawing.onGridBlockAppearOnStage(content);
    }

    /// <summary>Fades the whole block to 0.35 of its own alpha over the seconds (ignoring the time scale); 0 is at once.</summary>
    public void showMuted(float duration) => fadeTo(MUTED_ALPHA, duration);

    /// <summary>Fades the block back to its own alpha.</summary>
    public void showUnmuted(float duration) => fadeTo(1f, duration);

    /// <summary>How far the block is faded: 1 unmuted, 0.35 muted.</summary>
    public float mutedAlpha => isAlive(_muteGroup) ? _muteGroup.alpha : 1f;

    // One group over the block scales every graphic's alpha at draw time and keeps their colours, so
    // parts meant to be invisible (a box's clear fill) stay invisible when the block comes back.
    private void fadeTo(float alpha, float duration)
    {
        if (!isAlive(_muteGroup)) _muteGroup = getComponent<CanvasGroup>() ?? addComponent<CanvasGroup>();
        var group = _muteGroup;
        group.doKill();
        if (duration <= 0f) group.alpha = alpha;
        else group.doFade(alpha, duration).setIgnoreTimeScale();
    }

    /// <summary>Empties the content container; the word-search block keeps its letter.</summary>
    public virtual void destroyAllGridBlockContent()
    {
        if (isAlive(contentContainer)) Util.destroyAllChildren(contentContainer.rectTransform);
    }

    /// <summary>
    /// The rectangle's screen rectangle: its size times the overall scale, placed by the pivot, so it
    /// is right for every pivot.
    /// </summary>
    public static Rect RectTransformToScreenSpace(RectTransform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var scale = transform.lossyScale;
        var size = transform.rect.size;
        float width = size.X * scale.X, height = size.Y * scale.Y;
        var position = transform.position;
        var pivot = transform.pivot;
        return new Rect(position.X - width * pivot.X, position.Y - height * pivot.Y, width, height);
    }

    protected override void onDestroy()
    {
        var content = _gridBlockInfo?.gridBlockContentInfo;
        _gridBlockInfo = null;
        contentContainer = null;
        textBackground = null;
        colorblindModeContainer = null;
        colorblindModeSymbolContainerParent = null;
        _muteGroup = null;
        if (content is not null) GridBlockContentDrawing.OnDestroy(content);
    }
}
