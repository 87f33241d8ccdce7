using Tavolin.Engine.Text;

namespace Tavolin.Foundation.Localization.ScreenLocalizers;

/// <summary>One row of a localizer's table: the field holding a label and the short key whose text it shows.</summary>
public readonly record struct KeyedLabel<T>(string field, Func<T, Label?> label, string shortKey);

/// <summary>A row whose field holds a list of labels, every one of which shows the key's text.</summary>
public readonly record struct KeyedLabelList<T>(string field, Func<T, Label?[]?> labels, string shortKey, bool mayBeUnset = false);
