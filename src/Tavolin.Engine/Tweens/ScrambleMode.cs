namespace Tavolin.Engine.Tweens;

/// <summary>What fills the not-yet-typed part of a text tween.</summary>
public enum ScrambleMode
{
    /// <summary>Nothing scrambled: the old text shows through until it is typed over.</summary>
    NONE,
    /// <summary>Random upper and lower case letters and digits.</summary>
    ALL_CHARS,
    UPPERCASE,
    LOWERCASE,
    NUMERALS,
    /// <summary>Random characters from the string given with the tween.</summary>
    CUSTOM,
}
