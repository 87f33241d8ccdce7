using Tavolin.Engine;

namespace Tavolin.Character.BoardAnimations;

/// <summary>One of the two slots the rule sentence slides through: the box that moves and the parent of the rule display in it.</summary>
public sealed class RuleDisplayContainer
{
    /// <summary>The slot's rectangle; it slides between off-left, in place and parked off-right.</summary>
    public RectTransform? outerContainer;

    /// <summary>Parent of the rule display object shown in the slot.</summary>
    public RectTransform? innerParentContainer;
}
