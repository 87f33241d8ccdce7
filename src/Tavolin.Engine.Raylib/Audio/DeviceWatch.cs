namespace Tavolin.Engine.Raylib.Audio;

/// <summary>
/// Notices a sound device that has stopped taking sound (its server went away: a restart, a logout,
/// a user switch). The device's own thread stamps every mix; the frames look at the stamp. A pause of
/// the frames themselves (a stall, the machine asleep) starts the count again rather than being taken
/// for a lost device. Nothing is judged before the first mix: a busy machine may take seconds to
/// start the device, and a quit meanwhile is bounded by the close's own wait.
/// </summary>
internal sealed class DeviceWatch
{
    /// <summary>How long the device may go without mixing before it is taken as gone.</summary>
    public const long SILENCE_LIMIT_MILLISECONDS = 3000;
    /// <summary>A longer gap between two looks means the frames stopped, not the device.</summary>
    public const long FRAME_GAP_MILLISECONDS = 500;

    // Zero until the first mix.
    private long _lastMix;
    private long _countFrom;
    private long _lastLook;

    public DeviceWatch(long now)
    {
        _countFrom = now;
        _lastLook = now;
    }

    /// <summary>Called by the device's thread on each mix.</summary>
    public void mixed(long now) => Volatile.Write(ref _lastMix, now);

    /// <summary>Called once a frame: true once the device has not mixed for too long.</summary>
    public bool isLost(long now)
    {
        if (now - _lastLook > FRAME_GAP_MILLISECONDS) _countFrom = now;
        _lastLook = now;
        long lastMix = Volatile.Read(ref _lastMix);
        return lastMix != 0 && now - Math.Max(lastMix, _countFrom) > SILENCE_LIMIT_MILLISECONDS;
    }
}
