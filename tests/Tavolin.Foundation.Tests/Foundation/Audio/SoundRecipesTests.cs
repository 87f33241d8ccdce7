/*
 * Keeps AudioManager.clipNames and SoundRecipes.all matched in both directions, so a clip added,
 * renamed or removed on one side alone fails a test.
 */
using Tavolin.Foundation.Audio;

namespace Tavolin.Tests.Foundation.Audio;

public class SoundRecipesTests
{
    /// <summary>
    /// Each clip name becomes its own case, so a failure names the clip.
    /// </summary>
    public static TheoryData<string> clipNames() => new(AudioManager.clipNames);

    [Theory, MemberData(nameof(clipNames))]
    public void every_clip_the_manager_plays_has_exactly_one_recipe(string clip) =>
        Assert.Single(SoundRecipes.all, r => r.name == clip);

    [Fact]
    public void every_recipe_makes_a_clip_the_manager_plays_and_has_something_to_mix()
    {
        foreach (var recipe in SoundRecipes.all)
        {
            Assert.Contains(recipe.name, AudioManager.clipNames);
            Assert.True(recipe.seconds > 0f && recipe.layers.Count > 0, $"{recipe.name}: {recipe.seconds} s, {recipe.layers.Count} layers");
        }
    }
}
