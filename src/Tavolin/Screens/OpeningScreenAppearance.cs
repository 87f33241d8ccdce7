using Tavolin.Engine;
using Tavolin.Game;

namespace Tavolin.Screens;

/// <summary>The opening screen's start-up: the play lanes drop in from above once every part has started.</summary>
// STAND-IN(scene animations): the character's entrance joins this with the character issue.
public sealed class OpeningScreenAppearance : Component
{
    public PlayButtonManager? playButtons;
    private bool _played;

    // The first frame after the starts, so the lanes have been lifted out of view before they fall.
    protected override void update()
    {
        if (_played) return;
        _played = true;
        if (isAlive(playButtons)) playButtons.playStartupButtonAnimation();
    }
}
