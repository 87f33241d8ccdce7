using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;

namespace Tavolin.Screens.Menus;

/// <summary>
/// The four settings switches: each shows the stored choice when the screen starts, and a tap flips
/// the switch and writes it to the setting, which saves and applies it.
/// </summary>
public sealed class SettingsButtonHandlers : Component
{
    public OnOffButton? allowBGMusicButton;
    public OnOffButton? allowSFXButton;
    public OnOffButton? colorblindModeButton;
    public OnOffButton? conserveBatteryButton;
    /// <summary>The battery-saving row; a desktop build has no battery to save.</summary>
    public SceneObject? conserveBatteryGO;

    protected override void start()
    {
        if (isAlive(allowBGMusicButton)) allowBGMusicButton.isSelected = Settings.allowBackgroundMusic;
        if (isAlive(allowSFXButton)) allowSFXButton.isSelected = Settings.allowSoundEffects;
        if (isAlive(colorblindModeButton)) colorblindModeButton.isSelected = Settings.isColorBlindMode;
        if (isAlive(conserveBatteryButton)) conserveBatteryButton.isSelected = Settings.doConserveBattery;
        if (ApplicationConstants.isBuildForPC() && isAlive(conserveBatteryGO)) conserveBatteryGO.setActive(false);
    }

    public void toggleBGMusic()
    {
        AudioManager.playButtonTap();
        if (flip(allowBGMusicButton) is { } on) Settings.allowBackgroundMusic = on;
    }

    /// <summary>The tap sounds after the change, so it is heard only when effects were just switched on.</summary>
    public void toggleSFX()
    {
        if (flip(allowSFXButton) is { } on) Settings.allowSoundEffects = on;
        AudioManager.playButtonTap();
    }

    public void toggleColorBlindMode()
    {
        AudioManager.playButtonTap();
        if (flip(colorblindModeButton) is { } on) Settings.isColorBlindMode = on;
    }

    public void toggleConserveBattery()
    {
        AudioManager.playButtonTap();
        if (flip(conserveBatteryButton) is { } on) Settings.doConserveBattery = on;
    }

    // The switch's new state; null (nothing written) for an unset switch.
    private bool? flip(OnOffButton? button)
    {
        if (!isAlive(button))
        {
            Log.warning($"settings: a switch of '{name}' is not set; the setting is left as it is");
            return null;
        }
        button.toggleSelected();
        return button.isSelected;
    }
}
