/*
 * Checks how a language selector fills a drop-down from the supported languages and how it reacts
 * to a choice. Both tests build a scene in a headless host, add the selector last and step the
 * host once before asserting. The first also puts a notification centre and a localization manager
 * in place, because it compares the current language and counts posted changes.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests.Foundation.Localization;

public class LanguageSelectorTests
{
    [Fact]
    public void the_drop_down_lists_the_supported_languages_by_their_own_names()
    {
        using var host = new HeadlessHost();
        new SceneObject("Notification Centre").addComponent<SynchronousNotificationCenter>();
        LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
        new SceneObject("Localization").addComponent<LocalizationManager>();
        int changes = 0;
        // Registered after the manager was added, so the change posted while the manager picks its
        // start language is not counted and the total covers only what the selector causes.
        SynchronousNotificationCenter.registerForNotification(this, NotificationNames.LANGUAGE_CHANGED_NOTIFICATION, _ => changes++);

        var canvas = host.createCanvas();
        var selectorObject = new SceneObject("Language", canvas);
        var dropdown = selectorObject.addComponent<Dropdown>();
        // The caption is wired before the selector joins, so the text asserted below has a label
        // to land in.
        dropdown.captionText = new SceneObject("Caption", selectorObject).addComponent<Label>();
        selectorObject.addComponent<LanguageSelector>();
        host.step();

        Assert.Equal(new[] { "English" }, dropdown.options);
        Assert.Equal(0, dropdown.value);
        Assert.Equal("English", dropdown.captionText.text);
        Assert.Equal(1, dropdown.onValueChanged.listenerCount);
        // One language leaves nothing to choose, so the button does not invite a tap.
        Assert.False(dropdown.interactable);

        // Choosing the current language, or an index outside the list, changes nothing but the refill.
        var selector = selectorObject.getComponent<LanguageSelector>()!;
        selector.onLanguageSelected(0);
        selector.onLanguageSelected(3);
        selector.onLanguageSelected(-1);

        Assert.Equal(0, changes);
        Assert.Equal(Language.ENG_US_UK_LANG_ID, LocalizationManager.currentLanguage?.getLanguageId());
        Assert.Equal(new[] { "English" }, dropdown.options);
        Assert.Equal("English", dropdown.captionText.text);
    }

    [Fact]
    public void a_selector_without_a_drop_down_logs_and_does_nothing()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        new SceneObject("Language").addComponent<LanguageSelector>();
        host.step();
        Assert.Equal(1, log.countContaining("no drop-down"));
    }
}
