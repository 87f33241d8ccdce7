using Tavolin.Engine;
using Tavolin.Engine.Text;

namespace Tavolin.Foundation.Localization.ScreenLocalizers;

/// <summary>
/// Fills a screen's fixed labels (titles, captions, headings, field labels) with the current
/// language's texts: once before the screen's first frame and again at every language change, so an
/// open screen follows the change at once. When created it registers for
/// <see cref="NotificationNames.LANGUAGE_CHANGED_NOTIFICATION"/>; when destroyed it deregisters.
/// A subclass knows its labels (set on the template) and fills them in <see cref="setupLocalizedText"/>.
/// </summary>
public abstract class BaseScreenLocalizer : Component
{
    /// <summary>Fills every label of the screen.</summary>
    public abstract void setupLocalizedText();

    /// <summary>Before the screen's first frame.</summary>
    public virtual void initializeAtStart() => setupLocalizedText();

    /// <summary>The language changed; the payload is not read.</summary>
    public virtual void refreshTextOnLanguageChange(Notification notification) => setupLocalizedText();

    public virtual void registerForLanguageChangeEvent() =>
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, refreshTextOnLanguageChange);

    public virtual void deregisterForLanguageChangeEvent() =>
        SynchronousNotificationCenter.deregisterForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION);

    protected override void awake() => registerForLanguageChangeEvent();

    protected override void start() => initializeAtStart();

    protected override void onDestroy() => deregisterForLanguageChangeEvent();

    /// <summary>Every short key this localizer reads, for checking the tables against the language files.</summary>
    public virtual IReadOnlyList<string> localizationKeys => Array.Empty<string>();

    // ---- the label forms the screens use ----

    /// <summary>Fills every row of a table of keyed labels.</summary>
    protected void setUp<T>(KeyedLabel<T>[] rows) where T : BaseScreenLocalizer
    {
        var self = (T)this;
        for (int i = 0; i < rows.Length; i++) keyed(rows[i].label(self), rows[i].shortKey);
    }

    /// <summary>Fills every row of a table of keyed label lists.</summary>
    protected void setUp<T>(KeyedLabelList<T>[] rows) where T : BaseScreenLocalizer
    {
        var self = (T)this;
        for (int i = 0; i < rows.Length; i++) keyed(rows[i].labels(self), rows[i].shortKey, rows[i].field, rows[i].mayBeUnset);
    }

    /// <summary>The keys of the tables followed by those of the composed texts.</summary>
    protected static string[] keysOf<T>(KeyedLabel<T>[] rows, KeyedLabelList<T>[]? lists = null, params string[] composed)
    {
        var keys = new List<string>();
        foreach (var row in rows) keys.Add(row.shortKey);
        if (lists is not null) foreach (var row in lists) keys.Add(row.shortKey);
        keys.AddRange(composed);
        return keys.ToArray();
    }

    /// <summary>The key's text in the current language and its font; nothing for an unset label.</summary>
    protected static void keyed(Label? label, string shortKey) =>
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, shortKey, null);

    /// <summary>Every label of a list gets the key's text; <paramref name="fieldName"/> names an unset list in the log unless it may be unset.</summary>
    protected void keyed(Label?[]? labels, string shortKey, string fieldName, bool mayBeUnset = false)
    {
        if (labels is null)
        {
            if (!mayBeUnset) missing(fieldName);
            return;
        }
        for (int i = 0; i < labels.Length; i++) keyed(labels[i], shortKey);
    }

    /// <summary>A composed text in the current language's font settings.</summary>
    protected void finished(Label? label, string text, string fieldName)
    {
        if (!isAlive(label))
        {
            missing(fieldName);
            return;
        }
        LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, text);
    }

    /// <summary>A composed text, as it is.</summary>
    protected void direct(Label? label, string text, string fieldName)
    {
        if (!isAlive(label))
        {
            missing(fieldName);
            return;
        }
        label.text = text;
    }

    /// <summary>The key's text inside the language's font tag when it names one.</summary>
    protected static string wrapped(string shortKey) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(shortKey);

    /// <summary>The key's text as the table has it.</summary>
    protected static string plain(string shortKey) => LocalizationManager.getLocalizedTextForCurrentLanguage(shortKey);

    /// <summary>The line height the two-line captions of the boosters and the shop start with.</summary>
    protected const string LINE_HEIGHT_80 = "<line-height=80%>";

    // An unset label is a fault of the template: say which, and leave the rest of the screen filled.
    private void missing(string fieldName) =>
        Log.warning($"{GetType().Name} on '{(sceneObject is null ? "?" : sceneObject.name)}': {fieldName} is not set; its text is left as it is");
}
