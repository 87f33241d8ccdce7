/*
 * Checks that ApplicationConstants derives the edition, its name, its store links and whether it
 * can be rated from bundleIdentifier alone. The identifier is static state, so each test works
 * inside a headless host and assigns it before reading anything derived from it. The last test
 * shows that a new host begins with the default identifier again, which keeps one test's choice
 * from reaching the next.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

public class ApplicationConstantsTests
{
    /// <summary>
    /// A null edition means no match: all four edition checks must be false, rating must be off and
    /// both store links must be null.
    /// </summary>
    public static readonly TheoryData<string, string?, string> EDITIONS = new()
    {
        // identifier, the edition that matches, the application-name key asked for
        { "com.quillory.tavolin.nsl", "number", "gameName.nsl" },
        { "com.quillory.tavolin.wsl", "word", "gameName.wsl" },
        { "com.quillory.tavolin.ssl", "shape", "gameName.ssl" },
        { "com.quillory.tavolin.rapidfire", "rounds", "gameName.100Rounds" },
        { "com.quillory.tavolin.ssl.beta", "shape", "gameName.ssl" }, // a longer identifier that begins with one
        { "com.quillory.other", null, "" },
        { "", null, "" },
    };

    [Theory]
    [MemberData(nameof(EDITIONS))]
    public void the_edition_follows_the_application_identifier(string bundleId, string? edition, string nameKey)
    {
        using var host = new HeadlessHost();
        // The published texts echo the key they are asked for, so the name assertion reveals which
        // key was used: the number edition must give "text(gameName.nsl)".
        FoundationServices.localizedText.publish(new MarkedTexts());
        ApplicationConstants.bundleIdentifier = bundleId;

        Assert.Equal(edition == "number", ApplicationConstants.isGameNumberSearch());
        Assert.Equal(edition == "word", ApplicationConstants.isGameWordSearch());
        Assert.Equal(edition == "shape", ApplicationConstants.isGameShapeSearch());
        Assert.Equal(edition == "rounds", ApplicationConstants.isGame100Rounds());
        Assert.Equal($"text({nameKey})", ApplicationConstants.getLocalizedApplicationName());
        Assert.Equal(edition is not null, ApplicationConstants.canApplicationBeRated());
        Assert.Equal(edition is not null, ApplicationConstants.ANDROID_PLAY_STORE_APP_URL is not null);
        Assert.Equal(edition is not null, ApplicationConstants.IOS_APP_URL is not null);
    }

    [Fact]
    public void the_rating_link_is_the_running_editions_deep_link()
    {
        using var host = new HeadlessHost();
        // The identifier is set before the link is read, and the expected link ends in that same
        // identifier.
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID;
        Assert.Equal("market://details?id=com.quillory.tavolin.wsl", ApplicationConstants.ANDROID_RATE_US_APP_ID);
        Assert.Null(ApplicationConstants.getRateReviewWebURL());
        Assert.False(ApplicationConstants.isBuildForPC(), "the build is for the phone store");
    }

    [Fact]
    public void the_identifier_starts_as_the_rounds_edition_and_returns_to_it_between_hosts()
    {
        // The block disposes the first host before the second is made, so the number edition
        // assigned inside must not survive into the second.
        using (var first = new HeadlessHost())
        {
            Assert.Equal("com.quillory.tavolin.rapidfire", ApplicationConstants.bundleIdentifier);
            ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
        }
        using var second = new HeadlessHost();
        Assert.True(ApplicationConstants.isGame100Rounds(), "back to the default edition");
        // Null is refused on assignment, unlike an unknown identifier, which is accepted and
        // matches no edition.
        Assert.Throws<ArgumentNullException>(() => ApplicationConstants.bundleIdentifier = null!);
    }
}
