/*
 * Writes to a text file what typesNaming reports for each ordered pair of different entries in
 * LayerOrderTests' ORDER array, and asserts nothing.
 */
using System.Reflection;
namespace Tavolin.Tests.Architecture;
public class ZApi { [Fact] public void api() {
  var order = (string[])typeof(LayerOrderTests).GetField("ORDER", BindingFlags.NonPublic|BindingFlags.Static)!.GetValue(null)!;
  var lines = new List<string>();
  foreach (var f in order) foreach (var t in order) if (f != t) foreach (var l in LayerOrderTests.typesNaming(f, new[]{t})) lines.Add($"{f} -> {t}\t{l}");
  File.WriteAllLines("/tmp/layers/lib.txt", lines);
} }
