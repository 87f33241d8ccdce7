using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation;

/// <summary>The reminders' permission prompt, asked for when the player is ready to start a game.</summary>
public interface IReminderPrompt
{
    /// <summary>Asks for permission to send reminders once the player has finished a game; otherwise nothing.</summary>
    void promptForRemindersOncePlayed();
}

/// <summary>The tracking-permission prompt, asked for a moment after the opening.</summary>
public interface ITrackingPrompt
{
    void promptForTracking();
}

/// <summary>Where the scenes find the permission prompts the outside services own. Reset between tests.</summary>
public static class PermissionPrompts
{
    // The local-notification manager publishes itself here when it is created.
    public static readonly ServiceSlot<IReminderPrompt> reminders = new();

    // The services' start-up publishes the tracking prompt here.
    public static readonly ServiceSlot<ITrackingPrompt> tracking = new();
}
