using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;

// Writes, into PROGRAM/Resources/Glyphs, the glyph image file the game itself would keep for each face
// its font roles draw with from the faces shipped in PROGRAM (every style a role may ask for): the
// printable ASCII glyphs the game warms up, named by the same hash of the face and the program version.
//   Tavolin.GlyphImages PROGRAM_FOLDER
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: Tavolin.GlyphImages PROGRAM_FOLDER (the published game's folder)");
    return 2;
}
string program = Path.GetFullPath(args[0]);
string output = GlyphCache.shippedFolderBeside(program);
var shipped = FontCatalog.readFaceSummariesIn(FontCatalog.shippedFontFolders(program)).ToList();
if (shipped.Count == 0)
{
    Console.Error.WriteLine($"Tavolin.GlyphImages: no shipped faces in '{program}'");
    return 1;
}
// Made afresh: files of faces or versions gone from this publish go with them.
if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
Directory.CreateDirectory(output);
var cache = new GlyphCache(output);
using var registry = new FontRegistry(FontRoles.table, () => new FontCatalog([], shipped), glyphCache: null);
var faces = new Dictionary<string, FontFace>(StringComparer.Ordinal);
foreach (var role in FontRoles.table.all)
    foreach (var style in new[] { FontStyle.NORMAL, FontStyle.BOLD, FontStyle.ITALIC, FontStyle.BOLD | FontStyle.ITALIC })
        if (registry.primaryFace(role.assetName, style) is { } face)
            faces.TryAdd(Convert.ToHexStringLower(face.fingerprint), face);
foreach (var face in faces.Values)
{
    for (int codepoint = 0x20; codepoint < 0x7F; codepoint++) face.bitmap(codepoint);
    cache.save(face);
}
int written = Directory.EnumerateFiles(output, "*.glyphs").Count();
if (written != faces.Count)
{
    Console.Error.WriteLine($"Tavolin.GlyphImages: {written} of {faces.Count} glyph files written to '{output}'");
    return 1;
}
Console.WriteLine($"Tavolin.GlyphImages: {written} glyph files in '{output}'");
return 0;
