/*
 * Checks that the font names used by TextUtil and by the languages lead to a role with candidates
 * in FontRoles.table, that unset label fonts fall back to the text role, and that FontRoleTable
 * rejects inconsistent input. The names are gathered by reflection, so a new font constant is
 * tested without an edit here.
 */
using System.Reflection;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;

namespace Tavolin.Tests.Foundation.Localization;

public class FontRolesTests
{
    /// <summary>Every font a text can name: the font constants of <see cref="TextUtil"/> (not its materials or folder) and each language's own.</summary>
    public static TheoryData<string> gameFontNames()
    {
        // Languages and constants may share a font; the set keeps one case per name, in a stable
        // order.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var field in typeof(TextUtil).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!field.IsLiteral || field.FieldType != typeof(string)) continue;
            if (!field.Name.Contains("FONT", StringComparison.Ordinal) || field.Name.Contains("MATERIAL", StringComparison.Ordinal)) continue;
            names.Add((string)field.GetRawConstantValue()!);
        }
        // Listed by hand, so a new language has to be added here for its font to be tested.
        Language[] languages = [new EnglishLanguage(), new FrenchLanguage(), new SpanishLanguage(), new PortugueseLanguage(), new HindiLanguage(), new ChineseSimplifiedLanguage()];
        foreach (var language in languages)
            if (language.getDefaultFontToBeUsed() is { } font) names.Add(font);
        var data = new TheoryData<string>();
        foreach (string name in names) data.Add(name);
        return data;
    }

    [Theory, MemberData(nameof(gameFontNames))]
    public void every_font_the_game_names_has_a_role(string fontName)
    {
        var role = FontRoles.table.find(fontName);
        Assert.NotNull(role);
        Assert.NotEmpty(role.candidates);
    }

    /// <summary>
    /// Assert.Same demands the very same role object, not just an equal one.
    /// </summary>
    [Fact]
    public void the_default_and_an_unset_label_font_draw_as_ordinary_text()
    {
        Assert.Same(FontRoles.table.find(TextUtil.TEXT_FONT_ASSET), FontRoles.table.roleFor(FontRoleTable.DEFAULT_LABEL_FONT));
        Assert.Same(FontRoles.table.find(TextUtil.TEXT_FONT_ASSET), FontRoles.table.roleFor(""));
    }

    [Fact]
    public void a_table_refuses_two_roles_for_one_asset_and_a_default_without_a_role()
    {
        var role = new FontRole("A SDF", "a", [new FontCandidate("A")]);
        // The default "A SDF" has a role here, so only the duplicate can cause the exception; the
        // next line isolates the unknown default in the same way.
        Assert.Throws<ArgumentException>(() => new FontRoleTable([role, role], "A SDF", [], []));
        Assert.Throws<ArgumentException>(() => new FontRoleTable([role], "B SDF", [], []));
    }
}
