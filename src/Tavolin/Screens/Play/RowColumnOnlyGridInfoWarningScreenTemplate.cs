/*
 * Builds the warning card's scene objects and hands its label and button to a
 * RowColumnOnlyGridInfoWarningScreen component. That component writes the paragraphs and the
 * button's caption and binds the close tap in its own start, so the layout belongs here and the
 * wording and behaviour belong there.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Screens.Play;

/// <summary>The row/column warning: an ink-banded paper card with the explanation and an OK button.</summary>
public static class RowColumnOnlyGridInfoWarningScreenTemplate
{
    public const string PATH = "Prefabs/Screens/Row Column Only Grid Info Warning Screen";

    public static SceneObject build(SceneObject? parent)
    {
        var root = screen(parent, "Row Column Only Grid Info Warning Screen", VEIL);
        var warning = root.addComponent<RowColumnOnlyGridInfoWarningScreen>();
        var card = panel(root, "Card", new Vector2(0.07f, 0.22f), new Vector2(0.93f, 0.78f), ScreenPalette.PAPER);
        panel(card, "Accent Band", new Vector2(0f, 0.94f), new Vector2(1f, 1f), ScreenPalette.ACCENT);
        var info = label(card, "Info Text", new Vector2(0.07f, 0.22f), new Vector2(0.93f, 0.9f), ScreenPalette.INK, 56f);
        // The component sets all its paragraphs as one long string, so the label has to wrap
        // within the card's width.
        info.enableWordWrapping = true;
        warning.infoTextGUI = info;
        warning.closeButton = pill(card, "Close Button", new Vector2(0.3f, 0.05f), new Vector2(0.7f, 0.16f), ScreenPalette.INK, ScreenPalette.PAPER, "ok", out var text);
        warning.closeBtnTextGUI = text;
        return root;
    }
}
