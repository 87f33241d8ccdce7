using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib.Audio;

/// <summary>
/// A short gain ramp on a music stream, applied by the mixer to every sample it takes from the stream,
/// so pausing, resuming and stopping the music (the options' switch, a minimised window, the quit)
/// neither starts nor ends the wave at full height, which is heard as a click. The device library's
/// processors carry no state of their own, so there are two fixed ramps: the music playing, and the
/// one before it while it fades out.
/// </summary>
internal static unsafe class MusicFade
{
    /// <summary>The ramp's length: long enough not to click, short enough to sound immediate.</summary>
    public const float SECONDS = 0.015f;
    /// <summary>The device's samples a second, near enough: at 48 kHz the ramp is 14 ms.</summary>
    private const float RATE = 44100f;
    private const float STEP = 1f / (SECONDS * RATE);
    /// <summary>The device library mixes in stereo, whatever the clip.</summary>
    private const int CHANNELS = 2;
    private const int COUNT = 2;

    // Written by the frame's thread, read and stepped by the mixer's.
    private static readonly float[] s_gain = new float[COUNT], s_target = new float[COUNT];
    private static readonly bool[] s_taken = new bool[COUNT];

    /// <summary>A free ramp, at full gain, or -1 when both are in use.</summary>
    public static int take()
    {
        lock (s_taken)
            for (int i = 0; i < COUNT; i++)
                if (!s_taken[i])
                {
                    s_taken[i] = true;
                    Volatile.Write(ref s_gain[i], 1f);
                    Volatile.Write(ref s_target[i], 1f);
                    return i;
                }
        return -1;
    }

    public static void release(int fade)
    {
        if (fade < 0) return;
        lock (s_taken) s_taken[fade] = false;
    }

    /// <summary>Starts the ramp down; false when there is no ramp (the caller cuts at once).</summary>
    public static bool fadeOut(int fade)
    {
        if (fade < 0) return false;
        Volatile.Write(ref s_target[fade], 0f);
        return true;
    }

    public static void fadeIn(int fade)
    {
        if (fade >= 0) Volatile.Write(ref s_target[fade], 1f);
    }

    /// <summary>Silent at once, for a stream paused without being heard (it comes back through <see cref="fadeIn"/>).</summary>
    public static void silence(int fade)
    {
        if (fade < 0) return;
        Volatile.Write(ref s_target[fade], 0f);
        Volatile.Write(ref s_gain[fade], 0f);
    }

    /// <summary>True once the ramp has reached silence (the mixer has sent its last samples down to zero).</summary>
    public static bool isSilent(int fade) => fade < 0 || (Volatile.Read(ref s_target[fade]) == 0f && Volatile.Read(ref s_gain[fade]) == 0f);

    /// <summary>The mixer's hook for the ramp.</summary>
    public static delegate* unmanaged[Cdecl]<void*, uint, void> processor(int fade) => fade == 0 ? &onFrames0 : &onFrames1;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void onFrames0(void* frames, uint count) => apply(0, (float*)frames, count);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void onFrames1(void* frames, uint count) => apply(1, (float*)frames, count);

    /// <summary>Steps the gain towards its target one sample at a time over <paramref name="count"/> stereo frames.</summary>
    internal static void apply(int fade, float* frames, uint count)
    {
        float gain = Volatile.Read(ref s_gain[fade]), target = Volatile.Read(ref s_target[fade]);
        if (gain == 1f && target == 1f) return;
        for (uint i = 0; i < count; i++)
        {
            gain = gain < target ? MathF.Min(target, gain + STEP) : MathF.Max(target, gain - STEP);
            for (int c = 0; c < CHANNELS; c++) frames[i * CHANNELS + c] *= gain;
        }
        Volatile.Write(ref s_gain[fade], gain);
    }
}
