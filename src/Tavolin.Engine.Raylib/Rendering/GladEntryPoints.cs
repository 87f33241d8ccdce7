using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>GL entry points rlgl does not wrap, read from the pointers Raylib's GL loader exports.</summary>
internal static unsafe class GladEntryPoints
{
    /// <summary>The GL function Raylib loaded under <paramref name="name"/> (e.g. "glad_glMapBufferRange"); 0 where there is none.</summary>
    public static nint read(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Rlgl).Assembly, null, out var library)) return 0;
        return NativeLibrary.TryGetExport(library, name, out var slot) ? *(nint*)slot : 0;
    }
}
