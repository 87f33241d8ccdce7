using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Grid.View.WordSearch;

namespace Tavolin.Grid.View;

/// <summary>
/// Gives the letters and words of one grid one text size: each label fits its own text, so "WHO"
/// would come out smaller than "HAT" and a "W" smaller than an "I". Their boxes are sized by layout
/// groups, so the labels are measured once those have run (the frame after the grid is laid out),
/// then every label is set to the smallest size any of them fitted.
/// </summary>
public sealed class GridTextSizeSync : Component, ILayoutController
{
    private readonly List<Label> _labels = new();
    private int _passes;

    /// <summary>Collects the letter and word labels of the blocks, to be given one size after the next layout.</summary>
    public void watch(GridBlock[,] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        _labels.Clear();
        _passes = 0;
        foreach (var block in blocks)
        {
            if (!isAlive(block) || !isAlive(block.contentContainer)) continue;
            switch (block.gridBlockInfo?.gridBlockContentInfo)
            {
                case WordSearchGridBlockContentInfo:
                    if (block.contentContainer.getComponent<WordSearchGridBlockContentInfoUI>()?.textGUI is { } letter) _labels.Add(letter);
                    break;
                case NumberLetterBoxGridBlockContentInfo or TextBasedNumberLetterBoxGridBlockContentInfo:
                    _labels.AddRange(block.contentContainer.getComponentsInChildren<Label>());
                    break;
            }
        }
    }

    public void setLayout()
    {
        if (_labels.Count == 0) return;
        // The first pass sizes the boxes; the labels are measured on the next.
        if (++_passes < 2) return;
        var alive = new List<Label?>(_labels.Count);
        foreach (var label in _labels)
        {
            if (!isAlive(label) || !label.sceneObject.activeInHierarchy || label.text.Length == 0) continue;
            label.forceMeshUpdate();
            alive.Add(label);
        }
        _labels.Clear();
        Util.syncTextMeshesFontSizes(alive.ToArray());
    }
}
