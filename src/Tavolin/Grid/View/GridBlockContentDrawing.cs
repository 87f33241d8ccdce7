using Tavolin.Engine;
using Tavolin.Grid.Model;

namespace Tavolin.Grid.View;

/// <summary>
/// The block's way into its content's drawing. The number, letter and word kinds are plain data whose
/// own hooks draw nothing, so the view draws them here (<see cref="NumericContentDrawing"/>,
/// <see cref="NumberLetterBoxDrawing"/>, <see cref="TextLineDrawing"/>, <see cref="WordSearchLetterDrawing"/>);
/// every other kind draws itself through its own <see cref="BaseGridBlockContentInfo.addGridBlockContentUIElements"/>
/// and hooks.
/// </summary>
public static class GridBlockContentDrawing
{
    /// <summary>Builds the content's visual elements under the container in the style.</summary>
    public static void addGridBlockContentUIElements(BaseGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(parentContentContainer);
        ArgumentNullException.ThrowIfNull(gridStyle);
        switch (content)
        {
            case NumericIntGridBlockContentInfo numeric:
                NumericContentDrawing.addGridBlockContentUIElements(numeric, parentContentContainer, gridStyle);
                break;
            case NumberLetterBoxGridBlockContentInfo boxes:
                NumberLetterBoxDrawing.addGridBlockContentUIElements(boxes, parentContentContainer, gridStyle);
                break;
            case WordSearchGridBlockContentInfo letter:
                WordSearchLetterDrawing.addGridBlockContentUIElements(letter, parentContentContainer, gridStyle);
                break;
            case TextBasedNumberLetterBoxGridBlockContentInfo lines:
                TextLineDrawing.addGridBlockContentUIElements(lines, parentContentContainer, gridStyle);
                break;
            default:
                content.addGridBlockContentUIElements(parentContentContainer, gridStyle);
                break;
        }
    }

    /// <summary>The content's appear hook: letter boxes start their flips; other kinds run their own hook.</summary>
    public static void onGridBlockAppearOnStage(BaseGridBlockContentInfo content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content is NumberLetterBoxGridBlockContentInfo boxes) NumberLetterBoxDrawing.onGridBlockAppearOnStage(boxes);
        else content.onGridBlockAppearOnStage();
    }

    /// <summary>The content's destroy hook: letter boxes stop their flips; other kinds run their own hook.</summary>
    public static void OnDestroy(BaseGridBlockContentInfo content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (content is NumberLetterBoxGridBlockContentInfo boxes) NumberLetterBoxDrawing.OnDestroy(boxes);
        else content.OnDestroy();
    }
}
