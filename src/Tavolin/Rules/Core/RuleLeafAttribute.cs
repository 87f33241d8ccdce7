namespace Tavolin.Rules.Core;

/// <summary>
/// Marks a rule leaf, the one place its identifier and line forms are written. The build adds the
/// rest: the identifier constant (on the leaf and in <c>RuleIdentifiers</c>), the leaf's
/// <see cref="OperatorCombination.getInstanceOperatorCombinationID"/>, the row-only and column-only
/// classes under the names given here (unless a class of that name is written by hand because it
/// does more), and the leaf's entry in <c>RuleForms</c> for the identifier table. The leaf class is
/// partial. An empty identifier, one declared by two leaves, or a concrete rule that answers none
/// stops the build.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RuleLeafAttribute : Attribute
{
    /// <summary>
    /// A leaf with no identifier of its own: a form of a group, answering the identifier of the leaf it
    /// derives from, or a leaf whose rule objects each answer their own (it overrides the instance method).
    /// </summary>
    public RuleLeafAttribute() { }

    /// <summary>A leaf of the given identifier, which is also the name of its constant.</summary>
    public RuleLeafAttribute(string identifier) => this.identifier = identifier;

    /// <summary>The identifier; null when it comes from the leaf above or from each rule object.</summary>
    public string? identifier { get; }

    /// <summary>Name of the row-only form; null when the leaf has no line forms.</summary>
    public string? rowOnly { get; set; }

    /// <summary>Name of the column-only form; null when the leaf has no line forms.</summary>
    public string? columnOnly { get; set; }

    /// <summary>The identifier is declared by another leaf of its group; this one answers it too.</summary>
    public bool sharesIdentifier { get; set; }
}
