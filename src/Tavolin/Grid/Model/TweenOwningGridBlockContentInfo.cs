using Tavolin.Engine.Tweens;

namespace Tavolin.Grid.Model;

/// <summary>
/// A content whose drawing runs tweens. The drawing kills the old ones and prepares the new ones
/// paused in <see cref="tweens"/>; the block's appearance plays them; the block's end kills them
/// without completing them, so no follow-up animation starts.
/// </summary>
public abstract class TweenOwningGridBlockContentInfo : BaseGridBlockContentInfo
{
    /// <summary>The tweens the drawing prepared or started; a kill replaces the list, so callbacks holding the old one can tell.</summary>
    public List<Tween> tweens = new();

    public override void onGridBlockAppearOnStage() => playTweens();

    public override void OnDestroy() => killTweens();

    /// <summary>Plays every prepared tween.</summary>
    public void playTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].play();
    }

    /// <summary>Kills every tween without completing it and starts a fresh, empty list.</summary>
    public void killTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].kill();
        tweens = new List<Tween>();
    }
}
