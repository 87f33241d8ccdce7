using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Worlds;

namespace Tavolin.Screens.WorldSelection;

/// <summary>
/// A world's small animated icon. Every tween it starts goes into <see cref="currentTweens"/>; they
/// run until the icon object is destroyed, which completes and kills them.
/// </summary>
public abstract class AbstractBaseWorldIcon : Component
{
    public readonly List<Tween> currentTweens = new();

    public abstract void runIconAnimation(float duration);

    public abstract void runIconAnimation();

    public void killAllTweens()
    {
        // Completing a tween runs its callbacks, which may start or drop tweens of the list.
        while (currentTweens.Count > 0)
        {
            var running = currentTweens.ToArray();
            currentTweens.Clear();
            foreach (var t in running)
                if (t.isActive()) t.kill(complete: true);
        }
    }

    protected override void onDestroy() => killAllTweens();

    /// <summary>Starts the default animation of the first icon on the object or its children; an object without one is shown still.</summary>
    public static void startDefaultAnimation(SceneObject? icon)
    {
        if (!isAlive(icon)) return;
        icon.getComponentInChildren<AbstractBaseWorldIcon>(includeInactive: true)?.runIconAnimation();
    }

    /// <summary>The world's icon under the holder, its children replaced, its animation started; nothing when the world is missing.</summary>
    public static SceneObject? showWorldInHolder(SceneObject? holder, string? worldId)
    {
        if (!isAlive(holder)) return null;
        Util.destroyAllChildren(holder.rectTransform);
        var world = WorldsManager.getInstantiatedWorldForId(worldId);
        if (world is null) return null;
        var icon = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(world.getWorldIconPrefabPath(), holder);
        startDefaultAnimation(icon);
        return icon;
    }
}

/// <summary>A calculator whose operator keys press in turn, typing digits on its display, while its digit keys fold over to new digits.</summary>
public sealed class BasicWorldIcon : AbstractBaseWorldIcon
{
    public const float DEFAULT_DURATION = 0.25f;

    public Label? calcDisplayTextGUI;
    public Label?[] numberButtontextGUIs = Array.Empty<Label?>();
    public RectTransform? multiplyButtonRectTransform, addButtonRectTransform, subtractButtonRectTransform, equalityButtonRectTransform;

    protected override void start()
    {
        if (isAlive(calcDisplayTextGUI)) calcDisplayTextGUI.text = "";
        setNumbersOnNumberButtons();
    }

    public static List<int> getNumbers() => Enumerable.Range(0, 10).ToList();

    /// <summary>Each key gets a digit no other key shows.</summary>
    public void setNumbersOnNumberButtons()
    {
        var numbers = getNumbers();
        foreach (var label in numberButtontextGUIs)
        {
            if (numbers.Count == 0) break;
            int at = RandomSource.cosmetic.range(0, numbers.Count);
            if (isAlive(label)) label.text = numbers[at].ToString(System.Globalization.CultureInfo.InvariantCulture);
            numbers.RemoveAt(at);
        }
    }

    public void appendCalcText()
    {
        if (!isAlive(calcDisplayTextGUI)) return;
        int count = RandomSource.cosmetic.range(1, 3);
        for (int i = 0; i < count; i++) calcDisplayTextGUI.text += RandomSource.cosmetic.range(1, 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void runIconAnimation() => runIconAnimation(DEFAULT_DURATION);

    public override void runIconAnimation(float duration)
    {
        float d = duration;
        var presses = Tweens.sequence();
        foreach (var key in new[] { addButtonRectTransform, multiplyButtonRectTransform, subtractButtonRectTransform, equalityButtonRectTransform })
        {
            if (isAlive(key))
            {
                presses.append(key.doScale(new Vector3(0.8f, 0.8f, 1f), d).setEase(Ease.LINEAR));
                presses.append(key.doScale(Vector3.One, d).setEase(Ease.LINEAR));
            }
            else presses.appendInterval(2f * d);
        }
        for (int i = 0; i < 4; i++) presses.insertCallback((2 * i + 1) * d, appendCalcText);

        var refresh = Tweens.sequence();
        bool first = true;
        foreach (var label in numberButtontextGUIs)
        {
            if (!isAlive(label)) continue;
            var fold = label.rectTransform.doScale(new Vector3(1f, 0f, 1f), d).setEase(Ease.LINEAR);
            if (first) refresh.append(fold); else refresh.join(fold);
            first = false;
        }
        if (first) refresh.appendInterval(d);
        refresh.appendCallback(() =>
        {
            setNumbersOnNumberButtons();
            if (isAlive(calcDisplayTextGUI)) calcDisplayTextGUI.text = "";
        });
        first = true;
        foreach (var label in numberButtontextGUIs)
        {
            if (!isAlive(label)) continue;
            var unfold = label.rectTransform.doScale(Vector3.One, d).setEase(Ease.LINEAR);
            if (first) refresh.append(unfold); else refresh.join(unfold);
            first = false;
        }
        if (first) refresh.appendInterval(d);
        presses.append(refresh);
        presses.setLoops(-1);
        currentTweens.Add(presses);
    }

    /// <summary>The operator keys back at full size.</summary>
    public void reset()
    {
        foreach (var key in new[] { addButtonRectTransform, multiplyButtonRectTransform, subtractButtonRectTransform, equalityButtonRectTransform })
            if (isAlive(key)) key.localScale = Vector3.One;
    }
}

/// <summary>
/// A mosaic of other worlds' icons: holder 1 the basic world's, holders 2 and 3 free worlds' that
/// change every few seconds once the animation is allowed. A slot with no world to show stays empty.
/// </summary>
public sealed class MarathonWorldIcon : AbstractBaseWorldIcon
{
    public const string BASIC_WORLD_ID = "BASIC_WORLD_ID";

    public SceneObject? iconParent1, iconParent2, iconParent3;
    public string? currentIconParent1WorldId, currentIconParent2WorldId, currentIconParent3WorldId;
    public float currentIconParent2VisibilityDuration, currentIconParent3VisibilityDuration;
    public float currentIconParent2VisibileElapsedDuration, currentIconParent3VisibileElapsedDuration;
    public bool isAnimationAllowed;

    protected override void start()
    {
        currentIconParent1WorldId = show(iconParent1, BASIC_WORLD_ID);
        currentIconParent2WorldId = show(iconParent2, freeWorldId());
        currentIconParent2VisibilityDuration = visibilityTime();
        currentIconParent3WorldId = show(iconParent3, freeWorldId());
        currentIconParent3VisibilityDuration = visibilityTime();
    }

    public override void runIconAnimation() => isAnimationAllowed = true;

    public override void runIconAnimation(float duration) => isAnimationAllowed = true;

    protected override void update()
    {
        if (!isAnimationAllowed) return;
        float dt = Time.deltaTime;
        currentIconParent2VisibileElapsedDuration += dt;
        currentIconParent3VisibileElapsedDuration += dt;
        if (currentIconParent2VisibileElapsedDuration >= currentIconParent2VisibilityDuration)
        {
            currentIconParent2WorldId = show(iconParent2, freeWorldId());
            currentIconParent2VisibileElapsedDuration = 0f;
            currentIconParent2VisibilityDuration = visibilityTime();
        }
        if (currentIconParent3VisibileElapsedDuration >= currentIconParent3VisibilityDuration)
        {
            currentIconParent3WorldId = show(iconParent3, freeWorldId());
            currentIconParent3VisibileElapsedDuration = 0f;
            currentIconParent3VisibilityDuration = visibilityTime();
        }
    }

    // The id shown, or null when the slot has no world to show.
    private static string? show(SceneObject? holder, string? worldId) =>
        worldId is not null && showWorldInHolder(holder, worldId) is not null ? worldId : null;

    /// <summary>A world none of the holders shows; null when there is none.</summary>
    public string? freeWorldId()
    {
        var ids = WorldsManager.getAllWorldIdsExcludingLastEndlessWorldAndBonusWorlds();
        ids.RemoveAll(id => id == currentIconParent1WorldId || id == currentIconParent2WorldId || id == currentIconParent3WorldId);
        return ids.Count == 0 ? null : ids[RandomSource.cosmetic.range(0, ids.Count)];
    }

    private static float visibilityTime() => RandomSource.cosmetic.range(3f, 6f);
}
