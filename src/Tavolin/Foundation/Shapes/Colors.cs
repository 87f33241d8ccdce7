using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// The scene's named colours, set on the scene object, published in <see cref="currentColorsManager"/>
/// when the component is created (the last one created wins) so that any code can read them.
/// </summary>
public class Colors : Component
{
    /// <summary>The registry created last, or null before any exists.</summary>
    public static Colors? currentColorsManager => s_slot.current;

    private static readonly ServiceSlot<Colors> s_slot = new();

    public Color screenDarkColor;
    public Color screenContrastColor;
    public Color customizationScreenLockColor;
    public Color customizationScreenReadyToUseColor;
    public Color customizationScreenCurrentlyInUseColor;
    public Color defaultMoustacheColor;
    public Color suit1MoustacheColor;
    public Color santaMoustacheColor;
    public Color chefMoustacheColor;
    public Color graduateMoustacheColor;
    public Color leprechuanMoustacheColor;
    public Color sailorMoustacheColor;
    public Color pirateMoustacheColor;
    public Color kingMoustacheColor;
    public Color jokerMoustacheColor;
    public Color cowboyMoustacheColor;
    public Color mexicanMoustacheColor;

    protected override void awake() => s_slot.publish(this);

    // A destroyed registry must not be read through the static.
    protected override void onDestroy() => s_slot.withdraw(this);
}
