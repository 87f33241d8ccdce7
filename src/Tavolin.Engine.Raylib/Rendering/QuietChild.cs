using System.Runtime.InteropServices;
using System.Text;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>
/// A child process on Unix whose standard streams are /dev/null from before its first instruction, so
/// nothing it prints (a dynamic loader's warning included) reaches the game's terminal, and it holds
/// none of the game's streams: a pipe the game writes into ends when the game does. It is reaped by a
/// thread of its own, and killed only while it has not been reaped, so its number is never one that
/// another process has taken since.
/// </summary>
internal sealed unsafe partial class QuietChild
{
    private readonly int _pid;
    private readonly object _gate = new();
    private bool _exited;
    private int _status;

    private QuietChild(int pid)
    {
        _pid = pid;
        new Thread(reap) { IsBackground = true, Name = "child reaper" }.Start();
    }

    public int id => _pid;

    /// <summary>
    /// Starts <paramref name="program"/> with <paramref name="arguments"/> and this process's
    /// environment plus <paramref name="extra"/>; null with the reason when it could not be started.
    /// </summary>
    public static QuietChild? start(string program, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string> extra, out string? problem)
    {
        var environment = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
            environment[(string)e.Key] = (string?)e.Value ?? "";
        foreach (var (key, value) in extra) environment[key] = value;
        var argv = strings([program, .. arguments]);
        var envp = strings(environment.Select(e => $"{e.Key}={e.Value}").ToList());
        // Larger than glibc's and musl's own (80 and 336 bytes).
        byte* actions = stackalloc byte[512];
        byte* attributes = stackalloc byte[1024];
        byte* noSignals = stackalloc byte[256];
        byte* allSignals = stackalloc byte[256];
        try
        {
            if (posix_spawn_file_actions_init(actions) != 0 || posix_spawnattr_init(attributes) != 0)
            {
                problem = "the start could not be prepared";
                return null;
            }
            try
            {
                fixed (byte* nothing = "/dev/null\0"u8)
                {
                    _ = posix_spawn_file_actions_addopen(actions, 0, nothing, O_RDONLY, 0);
                    _ = posix_spawn_file_actions_addopen(actions, 1, nothing, O_WRONLY, 0);
                    _ = posix_spawn_file_actions_addopen(actions, 2, nothing, O_WRONLY, 0);
                }
                // What the runtime blocks or ignores in this process is not the child's business.
                _ = sigemptyset(noSignals);
                _ = sigfillset(allSignals);
                _ = posix_spawnattr_setsigmask(attributes, noSignals);
                _ = posix_spawnattr_setsigdefault(attributes, allSignals);
                _ = posix_spawnattr_setflags(attributes, POSIX_SPAWN_SETSIGMASK | POSIX_SPAWN_SETSIGDEF);
                int pid;
                int error = posix_spawn(&pid, argv[0], actions, attributes, argv, envp);
                if (error != 0)
                {
                    problem = Marshal.GetPInvokeErrorMessage(error);
                    return null;
                }
                problem = null;
                return new QuietChild(pid);
            }
            finally
            {
                _ = posix_spawn_file_actions_destroy(actions);
                _ = posix_spawnattr_destroy(attributes);
            }
        }
        finally
        {
            free(argv);
            free(envp);
        }
    }

    /// <summary>
    /// Waits up to <paramref name="wait"/> for the child to end: false while it runs, else true with its
    /// exit code (the signal's number, negated, when a signal ended it).
    /// </summary>
    public bool waitForExit(TimeSpan wait, out int exitCode)
    {
        exitCode = 0;
        long until = Environment.TickCount64 + (long)wait.TotalMilliseconds;
        lock (_gate)
        {
            while (!_exited)
            {
                long left = until - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(_gate, (int)left);
            }
            exitCode = (_status & 0x7f) == 0 ? (_status >> 8) & 0xff : -(_status & 0x7f);
            return true;
        }
    }

    /// <summary>Kills the child unless it has ended.</summary>
    public void kill()
    {
        lock (_gate)
            if (!_exited) _ = sys_kill(_pid, SIGKILL);
    }

    private void reap()
    {
        byte* info = stackalloc byte[256];
        // Waited for without reaping, so that a kill meanwhile still meets this child and no other.
        while (waitid(P_PID, _pid, info, WEXITED | WNOWAIT) != 0 && Marshal.GetLastPInvokeError() == EINTR) { }
        lock (_gate)
        {
            int status = 0;
            _ = waitpid(_pid, &status, 0);
            _status = status;
            _exited = true;
            Monitor.PulseAll(_gate);
        }
    }

    private static byte** strings(List<string> values)
    {
        var array = (byte**)NativeMemory.AllocZeroed((nuint)(values.Count + 1), (nuint)sizeof(byte*));
        for (int i = 0; i < values.Count; i++)
        {
            var bytes = Encoding.UTF8.GetBytes(values[i]);
            array[i] = (byte*)NativeMemory.AllocZeroed((nuint)bytes.Length + 1);
            bytes.CopyTo(new Span<byte>(array[i], bytes.Length));
        }
        return array;
    }

    private static void free(byte** array)
    {
        for (int i = 0; array[i] != null; i++) NativeMemory.Free(array[i]);
        NativeMemory.Free(array);
    }

    private const int O_RDONLY = 0, O_WRONLY = 1, SIGKILL = 9, EINTR = 4, P_PID = 1, WEXITED = 4, WNOWAIT = 0x01000000;
    private const short POSIX_SPAWN_SETSIGDEF = 0x04, POSIX_SPAWN_SETSIGMASK = 0x08;

    [LibraryImport("libc")]
    private static partial int posix_spawn(int* pid, byte* path, byte* actions, byte* attributes, byte** argv, byte** envp);

    [LibraryImport("libc")]
    private static partial int posix_spawn_file_actions_init(byte* actions);

    [LibraryImport("libc")]
    private static partial int posix_spawn_file_actions_destroy(byte* actions);

    [LibraryImport("libc")]
    private static partial int posix_spawn_file_actions_addopen(byte* actions, int fd, byte* path, int flags, uint mode);

    [LibraryImport("libc")]
    private static partial int posix_spawnattr_init(byte* attributes);

    [LibraryImport("libc")]
    private static partial int posix_spawnattr_destroy(byte* attributes);

    [LibraryImport("libc")]
    private static partial int posix_spawnattr_setflags(byte* attributes, short flags);

    [LibraryImport("libc")]
    private static partial int posix_spawnattr_setsigmask(byte* attributes, byte* mask);

    [LibraryImport("libc")]
    private static partial int posix_spawnattr_setsigdefault(byte* attributes, byte* signals);

    [LibraryImport("libc")]
    private static partial int sigemptyset(byte* set);

    [LibraryImport("libc")]
    private static partial int sigfillset(byte* set);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int waitid(int idType, int id, byte* info, int options);

    [LibraryImport("libc")]
    private static partial int waitpid(int pid, int* status, int options);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int sys_kill(int pid, int signal);
}
