/*
 * Holds the recording state of the main-game scene and keeps the record button's colour and both
 * buttons' visibility in line with it. Commands go out through the screen-recorder methods to
 * delegateScreenRecorder, when one is set, and reports come back through the listener methods,
 * which set isRecording. That property recolours the icon only when its value changes.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Widgets;
using Tavolin.Game;

namespace Tavolin.Services.Social;

/// <summary>A platform screen recorder.</summary>
public interface IScreenRecorder
{
    bool IsScreenRecordingAvailable();
    void StartRecording();
    void StopRecording();
    void DiscardRecording();
    void PlayRecordingIfPossible();
    bool IsAnyRecordingAvailableToView();
}

/// <summary>What a platform recorder reports back; the message texts are not used.</summary>
public interface IScreenRecorderListener
{
    void RecordingStarted(string message);
    void RecordingStartError(string message);
    void RecordingStopped(string message);
    void RecordingDiscarded(string message);
    void RecorderDisabled(string message);
    void RecorderEnabled(string message);
    void RecordingErrorOccured(string message);
    void RecordingAvailable(string message);
    void RecordingUnavailable(string message);
}

/// <summary>
/// The main-game scene's record and show-recording buttons. This platform has no screen recorder, so
/// both buttons stay hidden and every operation is inert; a recorder plugged in later gets the same
/// button behaviour through its reports.
/// </summary>
public sealed class GameScreenRecording : Component, IScreenRecorder, IScreenRecorderListener
{
    public const string LISTENER_NAME = "GameScreenRecordingListener";
    /// <summary>
    /// The components are 224, 88 and 88 out of 255, against 146, 170 and 199 for the idle colour.
    /// </summary>
    public static readonly Color RECORDING_COLOR = new(0.8784314f, 0.34509805f, 0.34509805f, 1f);
    public static readonly Color NOT_RECORDING_COLOR = new(0.57254905f, 0.6666667f, 0.78039217f, 1f);

    /// <summary>
    /// Cleared by start, so a recorder has to be assigned after start has run. While this is null,
    /// the forwarding methods do nothing and IsAnyRecordingAvailableToView answers false.
    /// </summary>
    public IScreenRecorder? delegateScreenRecorder;
    public Graphic? recordButtonIconGraphic;
    public Button? recordButton;
    public SceneObject? recordButtonContainer;
    public SceneObject? showVideoButtonContainer;
    public Button? showRecordedVideoButton;

    private bool _isRecording;

    /// <summary>
    /// Setting the value it already has does nothing. The backing field is written before the
    /// recolouring, because changeGraphicsBasedOnRecordingStatus reads it.
    /// </summary>
    public bool isRecording
    {
        get => _isRecording;
        set
        {
            if (_isRecording == value) return;
            _isRecording = value;
            changeGraphicsBasedOnRecordingStatus();
        }
    }

    /// <summary>
    /// Both containers are hidden before the click handlers are attached. The flag normally starts
    /// false, so no recolouring happens here and the icon keeps its scene colour until the first
    /// change. The closing discard does nothing, as the delegate has just been cleared.
    /// </summary>
    protected override void start()
    {
        sceneObject.name = LISTENER_NAME;
        delegateScreenRecorder = null;
        recordButtonContainer?.setActive(false);
        showVideoButtonContainer?.setActive(false);
        recordButton?.onClick.addListener(recordButtonTapped);
        showRecordedVideoButton?.onClick.addListener(showRecordedVideoButtonTapped);
        if (isRecording) isRecording = false;
        DiscardRecording();
    }

    public void changeGraphicsBasedOnRecordingStatus()
    {
        if (recordButtonIconGraphic is not null) recordButtonIconGraphic.color = _isRecording ? RECORDING_COLOR : NOT_RECORDING_COLOR;
    }

    /// <summary>
    /// Answers false without asking the delegate, unlike the members below, so assigning a recorder
    /// does not change this answer.
    /// </summary>
    public bool IsScreenRecordingAvailable() => false;
    public void StartRecording() => delegateScreenRecorder?.StartRecording();
    public void StopRecording() => delegateScreenRecorder?.StopRecording();
    public void DiscardRecording() => delegateScreenRecorder?.DiscardRecording();
    public void PlayRecordingIfPossible() => delegateScreenRecorder?.PlayRecordingIfPossible();
    public bool IsAnyRecordingAvailableToView() => delegateScreenRecorder?.IsAnyRecordingAvailableToView() ?? false;

    public void hideRecordVideoButton() => recordButtonContainer?.setActive(false);
    public void hideShowRecordedVideoButton() => showVideoButtonContainer?.setActive(false);

    /// <summary>
    /// Hides both containers in every case, so RecorderEnabled calling it leaves no button showing.
    /// </summary>
    public void presentRecordVideoButtonIfNecessary()
    {
        recordButtonContainer?.setActive(false);
        showVideoButtonContainer?.setActive(false);
    }

    public static void presentShowVideoButtonIfNecessary() { }
    public static bool isShowVideoButtonPresented() => false;
    public static void recordButtonTapped() { }
    public static void showRecordedVideoButtonTapped() { }

    /// <summary>
    /// The recorder's reports, not StartRecording or StopRecording, change the flag, so the icon
    /// shows what the recorder says happened instead of what was asked for. Both error reports
    /// count as not recording.
    /// </summary>
    public void RecordingStarted(string message) => isRecording = true;
    public void RecordingStartError(string message) => isRecording = false;
    public void RecordingStopped(string message) => isRecording = false;
    public void RecordingErrorOccured(string message) => isRecording = false;

    /// <summary>
    /// A discarded recording leaves nothing to show, so the show-recording container is hidden as
    /// well.
    /// </summary>
    public void RecordingDiscarded(string message)
    {
        isRecording = false;
        hideShowRecordedVideoButton();
    }

    public void RecorderDisabled(string message)
    {
        isRecording = false;
        hideRecordVideoButton();
    }

    /// <summary>
    /// Any leftover recording is discarded and the flag reset before the button is considered. With
    /// no delegator manager the state is null, which differs from GAME_OVER, so the present method
    /// is still called; only a finished game skips it.
    /// </summary>
    public void RecorderEnabled(string message)
    {
        DiscardRecording();
        isRecording = false;
        if (GameManagerDelegatorManager.currentDelegatorManager?.getCurrentGameState() != GAME_STATE.GAME_OVER) presentRecordVideoButtonIfNecessary();
    }

    public void RecordingAvailable(string message) { }
    public void RecordingUnavailable(string message) { }
}
