/*
 * Checks that the release notes screen destroys itself before its text is drawn, and that its text
 * and stored flags come out right. The first two tests run on a headless host and read the draws
 * of the latest frame from lastFrame; one adds the screen between frames, the other from inside an
 * update through the nested component at the end. The remaining two call static methods that build
 * the notes from two seen flags and keep those flags in the preferences.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Screens.Opening;

namespace Tavolin.Tests.Screens.Opening;

public class ReleaseNotesTests
{
    [Fact]
    public void the_release_notes_screen_is_gone_before_it_is_drawn()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        host.step();
        var screen = new SceneObject("Release Notes", canvas);
        var notes = screen.addComponent<V1_4ReleaseUpdateInfo>();
        var text = new SceneObject("Text", screen).addComponent<Label>();
        text.text = "What is new";
        notes.updateInfoTextGUI = text;
        host.step();
        Assert.True(screen.isDestroyed, "removed itself");
        Assert.DoesNotContain(host.lastFrame, d => d.text == "What is new");
    }

    [Fact]
    public void the_release_notes_screen_opened_in_the_middle_of_a_frame_is_never_drawn()
    {
        using var host = new HeadlessHost();
        var canvas = host.createCanvas();
        var opener = canvas.addComponent<OpensReleaseNotes>();
        host.step(2);
        Assert.True(opener.opened, "the screen was opened during an update");
        Assert.True(opener.screen!.isDestroyed, "gone at the end of that frame");
        Assert.DoesNotContain(host.lastFrame, d => d.text == "What is new");
    }

    [Theory]
    [InlineData(false, false, "14 15 end")]
    [InlineData(false, true, "14 15 end")]
    [InlineData(true, false, "15 end")]
    [InlineData(true, true, "end")]
    public void the_notes_shown_are_those_not_seen_yet(bool seen14, bool seen15, string parts)
    {
        // The parts string scripts the expected sections: "15 end" gives the start text, the 1.5
        // notes and the end text, a blank line between each. With both versions seen, the start
        // and end texts still remain.
        string expected = "<line-height=80%>" + V1_4ReleaseUpdateInfo.getStartText() + "\n\n" + string.Join("\n\n", parts.Split(' ').Select(p => p switch
        {
            "14" => V1_4ReleaseUpdateInfo.getVersion1_4UpdateInfo(),
            "15" => V1_4ReleaseUpdateInfo.getVersion1_5UpdateInfo(),
            _ => V1_4ReleaseUpdateInfo.getEndText(),
        }));
        Assert.Equal(expected, V1_4ReleaseUpdateInfo.getUpdateInfoToShow(seen14, seen15));
    }

    [Fact]
    public void the_seen_flags_are_stored_under_their_own_key_texts()
    {
        using var host = new HeadlessHost();
        Assert.False(V1_4ReleaseUpdateInfo.is1_4UpdateInfoShown() || V1_4ReleaseUpdateInfo.is1_5UpdateInfoShown(), "nothing seen on a fresh install");
        V1_4ReleaseUpdateInfo.mark1_4UpdateInfoShown();
        Assert.True(PlayerPrefsX.GetBool("V_1_4_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY1"), "the 1.4 key text ends in 1");
        Assert.False(PlayerPrefsX.GetBool("V_1_4_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY"), "not under the field's name");
        Assert.True(V1_4ReleaseUpdateInfo.is1_4UpdateInfoShown());
        // The flags are independent: marking 1.4 leaves 1.5 unseen until its own mark call.
        Assert.False(V1_4ReleaseUpdateInfo.is1_5UpdateInfoShown());
        V1_4ReleaseUpdateInfo.mark1_5UpdateInfoShown();
        Assert.True(PlayerPrefsX.GetBool("V_1_5_RELEASE_UPDATE_SCREEN_SHOWN_SAVE_KEY"));
    }

    private sealed class OpensReleaseNotes : Component
    {
        public bool opened;
        public SceneObject? screen;

        protected override void update()
        {
            // The update runs again on later frames, so the flag, set before the screen is built,
            // limits this to one screen.
            if (opened) return;
            opened = true;
            screen = new SceneObject("Release Notes", sceneObject);
            screen.addComponent<V1_4ReleaseUpdateInfo>();
            new SceneObject("Text", screen).addComponent<Label>().text = "What is new";
        }
    }
}
