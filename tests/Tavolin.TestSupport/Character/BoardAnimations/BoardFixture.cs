using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Worlds;

namespace Tavolin.Tests.Character.BoardAnimations;

/// <summary>
/// The game host with the board screen on it, for the board's own calls, at a fine frame time so
/// timings can be read to a few milliseconds. Sounds are read from the headless audio's one-shots,
/// each stamped with the clock given when it is first seen.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public const float FRAME = 1f / 240f;

    public readonly GameHost game;
    public readonly HeadlessHost host;
    public readonly RoundScreen screen;
    private int _soundsSeen;

    public BoardFixture(int seed = 5, float frameSeconds = FRAME)
    {
        game = new GameHost(seed, frameSeconds, board: true);
        host = game.host;
        screen = game.screen;
    }

    public float frame => host.frameTime;

    public Tavolin.Grid.View.GridInfo info => screen.grid.info;

    /// <summary>A 3x3 request for the rule in the standard colours.</summary>
    public static GridCreationInfo request(BoardTestRule rule, int rows = 3, int columns = 3, GridStyleInfo? scheme = null) => new()
    {
        operatorCombination = rule,
        probableGridSize = new Vector2(rows, columns),
        gridStyleInfo = scheme ?? WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
    };

    /// <summary>Lays the round out and runs frames until its grid takes input; sounds so far are marked seen.</summary>
    public void playRound(GridCreationInfo request)
    {
        game.openRound(request);
        host.step();
        markSoundsSeen();
    }

    public void markSoundsSeen() => _soundsSeen = host.platform.headlessAudio.oneShots.Count;

    /// <summary>Runs frames until the clock passes <paramref name="seconds"/>, calling <paramref name="onFrame"/> after each; returns new sounds stamped with the clock.</summary>
    public List<(string clip, float volume, float at)> runUntil(Func<float> clock, float seconds, Action? onFrame = null)
    {
        var sounds = new List<(string, float, float)>();
        var shots = host.platform.headlessAudio.oneShots;
        int guard = (int)MathF.Ceiling((seconds + 1f) / frame);
        while (clock() < seconds && guard-- > 0)
        {
            host.step();
            for (; _soundsSeen < shots.Count; _soundsSeen++) sounds.Add((shots[_soundsSeen].clip, shots[_soundsSeen].volume, clock()));
            onFrame?.Invoke();
        }
        return sounds;
    }

    /// <summary>
    /// The time since a tween started playing: its own playhead while it plays, and after it ends the
    /// engine's clock carried on from there, so events after the tween can be timed on the same scale.
    /// </summary>
    public static Func<float> clockOf(Tween tween)
    {
        float offset = float.NaN;
        return () =>
        {
            if (tween.isActive() && !tween.isComplete())
            {
                offset = Time.unscaledTime - tween.elapsed();
                return tween.elapsed();
            }
            if (float.IsNaN(offset)) offset = Time.unscaledTime - tween.duration();
            return Time.unscaledTime - offset;
        };
    }

    public void Dispose() => game.Dispose();
}
