/*
 * Opens the game services' screen through its manager and checks what is laid out and drawn rather
 * than the data behind it. One test walks the scopes and then the achievements, advancing the host
 * after every change before a shared sweep looks at the labels. The sweep gathers its failures
 * over the whole walk and is asserted last, so one run reports them together. The other test takes
 * the last frame's draws and holds the band's mesh points against the card's rounded outline.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Services.Online;
using Tavolin.Tests.Screens;

namespace Tavolin.Tests.Services;

/// <summary>The game services' screen as a player reads it: every label legible, the buttons' words at one size, the band inside the card.</summary>
public sealed class GameServicesScreenLookTests(ITestOutputHelper output)
{
    [Fact]
    public void every_label_of_the_boards_and_the_achievements_reads_and_the_three_buttons_share_one_size()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        GameServicesManager.currentGameServicesManager!.showGeneralLeaderboardUI();
        g.host.advance(1f);
        var screen = g.host.find<GameServicesScreen>()!;
        var sweep = new LegibilitySweep();
        foreach (var scope in GameServicesScreen.SCOPES)
        {
            screen.showScope(scope);
            g.host.advance(0.2f);
            sweep.check(g.host, "game services, boards, " + scope);
            // The sizes are compared exactly: 20, 20 and 19.5 would leave two distinct values and
            // fail.
            Assert.Single(buttonSizes(screen).Distinct());
        }
        screen.showAchievements();
        g.host.advance(0.5f);
        sweep.check(g.host, "game services, achievements");
        Assert.Single(buttonSizes(screen).Distinct());

        // Labels are picked by the name of their direct parent, so renaming that object empties
        // the list; the count check then says so plainly.
        var rows = g.host.findAll<Label>(includeInactive: false).Where(l => l.sceneObject.parent?.name == "Achievement Row").ToList();
        Assert.True(rows.Count > 10, "the achievements list is empty");
        var sizes = rows.Select(l => l.fontSizeUsed).Distinct().ToList();
        Assert.True(sizes.Count == 1, "the rows' text runs at " + string.Join(", ", sizes) + " px");
        output.WriteLine("screens: " + string.Join("; ", sweep.screens));
        Assert.True(sweep.failures.Count == 0, LegibilitySweep.describe(sweep.failures));
    }

    [Fact]
    public void the_title_band_lies_inside_the_cards_rounded_top()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        GameServicesManager.currentGameServicesManager!.showGeneralLeaderboardUI();
        g.host.advance(1f);
        var screen = g.host.find<GameServicesScreen>()!;
        var card = screen.sceneObject.find("Card")!.getComponent<UIRoundedRect>()!;
        var band = card.sceneObject.find("Accent Band")!.getComponent<UIRoundedRect>()!;
        var frame = g.host.lastFrame;
        // A draw is tied to its component by the mesh reference, and Single also demands that the
        // mesh was drawn just once in the frame.
        var cardDraw = frame.Single(r => ReferenceEquals(r.mesh, card.mesh));
        var bandDraw = frame.Single(r => ReferenceEquals(r.mesh, band.mesh));
        var box = cardDraw.bounds;
        // The radius is a fraction of the drawn height: 0.05 on a card 400 high gives 20.
        float radius = card.commonPercentageHeightRadius * box.height;
        var outside = new List<Vector2>();
        foreach (var local in band.mesh.positionSpan)
        {
            // Mesh points are local to the band; the draw's world matrix brings them into the
            // space of the card's bounds.
            var p = Vector2.Transform(local, bandDraw.world);
            if (!insideRoundedRect(p, box, radius, 0.5f)) outside.Add(p);
        }
        Assert.True(outside.Count == 0, $"{outside.Count} corners of the band lie outside the card (radius {radius:0.0}), e.g. {string.Join(", ", outside.Take(4))}");
    }

    /// <summary>
    /// Measures from the nearest point of the box shrunk by the radius. In a box from 0 to 100 with
    /// radius 10, the point (1, 1) clamps to (10, 10), 12.7 away, and is outside although the plain
    /// box test lets it through. The radius may be at most half the shorter side, or Math.Clamp
    /// throws.
    /// </summary>
    private static bool insideRoundedRect(Vector2 p, Rect box, float radius, float tolerance)
    {
        if (p.X < box.xMin - tolerance || p.X > box.xMax + tolerance || p.Y < box.yMin - tolerance || p.Y > box.yMax + tolerance) return false;
        float cx = Math.Clamp(p.X, box.xMin + radius, box.xMax - radius), cy = Math.Clamp(p.Y, box.yMin + radius, box.yMax - radius);
        return Vector2.Distance(p, new Vector2(cx, cy)) <= radius + tolerance;
    }

    private static IEnumerable<float> buttonSizes(GameServicesScreen screen) =>
        new[] { screen.friendsButton!, screen.switchButton!, screen.closeButton! }.Select(b => b.getComponentInChildren<Label>()!.fontSizeUsed);
}
