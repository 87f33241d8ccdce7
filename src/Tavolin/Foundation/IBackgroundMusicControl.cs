namespace Tavolin.Foundation;

/// <summary>
/// What the settings need of the sound manager when the music setting changes. The sound manager
/// implements it and publishes itself in <see cref="FoundationServices.backgroundMusic"/> when it is created.
/// </summary>
public interface IBackgroundMusicControl
{
    /// <summary>Starts the looping music when music is allowed and it is not already playing.</summary>
    void playBackgroundMusic();

    /// <summary>Pauses the music.</summary>
    void pauseBackgroundMusic();
}
