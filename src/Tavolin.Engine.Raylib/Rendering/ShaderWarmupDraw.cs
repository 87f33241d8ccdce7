/*
 * Loads the system's EGL library at run time, opens a small off-screen GL context with it and
 * draws one triangle, so nothing has to be linked in beforehand. Control goes from draw, which
 * owns the library handle, to drawWith, which owns the display, surface and context, to
 * drawTriangle, which needs that context current. Both inner steps look functions up through proc,
 * which relies on two static fields that drawWith sets first, so two draws must not run at the
 * same time. Failures come back as a short reason, and null means that the draw was made.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>
/// The draw the warm-up program makes: one triangle through the canvas shader, in a context without a
/// window (EGL's surfaceless display), with the state the window's first frame draws with: the buffer's
/// formats and samples, the blend, the texture's format, swizzle and sampling, the vertex layout. A
/// driver that keeps its compiled shaders on disk keys them by exactly that state, so the window's first
/// frame finds them there. Anything missing (no EGL, no such display, no config) is a plain refusal.
/// </summary>
internal static unsafe class ShaderWarmupDraw
{
    private const int EGL_NONE = 0x3038, EGL_ALPHA_SIZE = 0x3021, EGL_BLUE_SIZE = 0x3022, EGL_GREEN_SIZE = 0x3023,
        EGL_RED_SIZE = 0x3024, EGL_DEPTH_SIZE = 0x3025, EGL_STENCIL_SIZE = 0x3026, EGL_SAMPLES = 0x3031,
        EGL_SAMPLE_BUFFERS = 0x3032, EGL_SURFACE_TYPE = 0x3033, EGL_PBUFFER_BIT = 0x0001, EGL_RENDERABLE_TYPE = 0x3040,
        EGL_OPENGL_BIT = 0x0008, EGL_WIDTH = 0x3057, EGL_HEIGHT = 0x3056, EGL_OPENGL_API = 0x30A2,
        EGL_CONTEXT_MAJOR_VERSION = 0x3098, EGL_CONTEXT_MINOR_VERSION = 0x30FB, EGL_CONTEXT_OPENGL_PROFILE_MASK = 0x30FD,
        EGL_CONTEXT_OPENGL_CORE_PROFILE_BIT = 0x1, EGL_PLATFORM_SURFACELESS_MESA = 0x31DD;

    private const uint GL_VERTEX_SHADER = 0x8B31, GL_FRAGMENT_SHADER = 0x8B30, GL_LINK_STATUS = 0x8B82,
        GL_TEXTURE_2D = 0x0DE1, GL_R8 = 0x8229, GL_RED = 0x1903, GL_ONE = 1, GL_UNSIGNED_BYTE = 0x1401, GL_FLOAT = 0x1406,
        GL_TEXTURE_SWIZZLE_RGBA = 0x8E46, GL_TEXTURE_MIN_FILTER = 0x2801, GL_TEXTURE_MAG_FILTER = 0x2800,
        GL_TEXTURE_WRAP_S = 0x2802, GL_TEXTURE_WRAP_T = 0x2803, GL_LINEAR = 0x2601, GL_CLAMP_TO_EDGE = 0x812F,
        GL_ARRAY_BUFFER = 0x8892, GL_DYNAMIC_DRAW = 0x88E8, GL_BLEND = 0x0BE2, GL_SRC_ALPHA = 0x0302,
        GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_FUNC_ADD = 0x8006, GL_DEPTH_TEST = 0x0B71, GL_LEQUAL = 0x0203,
        GL_CULL_FACE = 0x0B44, GL_TEXTURE_CUBE_MAP_SEAMLESS = 0x884F, GL_TEXTURE0 = 0x84C0, GL_TRIANGLES = 0x0004;

    /// <summary>The locations Raylib binds its attribute names to before it links a shader.</summary>
    private static readonly string[] ATTRIBUTES =
        ["vertexPosition", "vertexTexCoord", "vertexNormal", "vertexColor", "vertexTangent", "vertexTexCoord2", "vertexBoneIds", "vertexBoneWeights"];
    /// <summary>
    /// These are indexes into ATTRIBUTES: "vertexPosition" is entry 0, "vertexTexCoord" entry 1 and
    /// "vertexColor" entry 3. Reordering the array without changing them would feed vertex data to
    /// the wrong shader inputs.
    /// </summary>
    private const uint POSITION = 0, TEXCOORD = 1, COLOR = 3;

    /// <summary>Draws once with <paramref name="samples"/> (0 or 4) per pixel; null when drawn, else why not.</summary>
    public static string? draw(int samples)
    {
        // TryLoad gives false instead of throwing, so a machine without EGL ends in an ordinary
        // reason string.
        if (!NativeLibrary.TryLoad("libEGL.so.1", out var egl)) return "no EGL library";
        try
        {
            return drawWith(egl, samples);
        }
        finally
        {
            // The function pointers looked up during the draw lead into this library or what it
            // loaded, so none may be called after this. The next draw looks them up again.
            NativeLibrary.Free(egl);
        }
    }

    private static string? drawWith(nint egl, int samples)
    {
        // Only this function is taken from the library's export table; the others, GL's included,
        // are asked of it by name.
        if (!NativeLibrary.TryGetExport(egl, "eglGetProcAddress", out var getProcAddressExport)) return "no eglGetProcAddress";
        s_getProcAddress = (delegate* unmanaged<byte*, nint>)getProcAddressExport;
        // The field is static: a name left by an earlier draw would make this one fail though
        // nothing is missing now.
        s_missing = null;
        // The casts are unchecked. Each type list must match the C prototype in order and size,
        // with handles as nint and EGL's booleans as int, or the call corrupts its arguments.
        var getPlatformDisplay = (delegate* unmanaged<int, nint, int*, nint>)proc("eglGetPlatformDisplayEXT");
        var initialize = (delegate* unmanaged<nint, int*, int*, int>)proc("eglInitialize");
        var bindApi = (delegate* unmanaged<int, int>)proc("eglBindAPI");
        var chooseConfig = (delegate* unmanaged<nint, int*, nint*, int, int*, int>)proc("eglChooseConfig");
        var createPbuffer = (delegate* unmanaged<nint, nint, int*, nint>)proc("eglCreatePbufferSurface");
        var createContext = (delegate* unmanaged<nint, nint, nint, int*, nint>)proc("eglCreateContext");
        var makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)proc("eglMakeCurrent");
        var destroyContext = (delegate* unmanaged<nint, nint, int>)proc("eglDestroyContext");
        var destroySurface = (delegate* unmanaged<nint, nint, int>)proc("eglDestroySurface");
        var terminate = (delegate* unmanaged<nint, int>)proc("eglTerminate");
        // One check covers the lookups above and has to come before the first call, because
        // calling a null function pointer would crash the process.
        if (s_missing is not null) return $"EGL lacks {s_missing}";

        nint display = getPlatformDisplay(EGL_PLATFORM_SURFACELESS_MESA, 0, null);
        // EGL answers 0 both for no display and for a failed call. Returning here, before the try,
        // means that terminate runs only for a display that was initialized.
        if (display == 0 || initialize(display, null, null) == 0) return "no surfaceless display";
        // Zero means not made yet; the finally block reads these to destroy only what exists,
        // whichever return was taken.
        nint surface = 0, context = 0;
        try
        {
            // This choice applies to contexts created later on this thread, so it must precede
            // createContext; EGL's default is OpenGL ES.
            if (bindApi(EGL_OPENGL_API) == 0) return "no desktop GL";
            // What the window asks for: 8 bits a channel, alpha too, a 24-bit depth and 8-bit stencil buffer.
            int* configAttributes = stackalloc int[]
            {
                EGL_SURFACE_TYPE, EGL_PBUFFER_BIT, EGL_RENDERABLE_TYPE, EGL_OPENGL_BIT,
                EGL_RED_SIZE, 8, EGL_GREEN_SIZE, 8, EGL_BLUE_SIZE, 8, EGL_ALPHA_SIZE, 8,
                EGL_DEPTH_SIZE, 24, EGL_STENCIL_SIZE, 8,
                EGL_SAMPLE_BUFFERS, samples > 0 ? 1 : 0, EGL_SAMPLES, samples, EGL_NONE,
            };
            nint config;
            int configs;
            // The call can succeed and still match nothing, so the count is tested too. The sizes
            // asked for are minimums, and only the first match is taken. With samples 4 the list
            // holds sample buffers 1 and samples 4; with 0 both are 0.
            if (chooseConfig(display, configAttributes, &config, 1, &configs) == 0 || configs < 1) return "no matching config";
            // EGL reads its attribute lists as name and value pairs up to EGL_NONE, so a list
            // without that end would be read past its memory. The 16 by 16 size is the one
            // drawTriangle gives to viewport.
            int* surfaceAttributes = stackalloc int[] { EGL_WIDTH, 16, EGL_HEIGHT, 16, EGL_NONE };
            surface = createPbuffer(display, config, surfaceAttributes);
            // The window's context: 3.3, core profile.
            int* contextAttributes = stackalloc int[]
            {
                EGL_CONTEXT_MAJOR_VERSION, 3, EGL_CONTEXT_MINOR_VERSION, 3,
                EGL_CONTEXT_OPENGL_PROFILE_MASK, EGL_CONTEXT_OPENGL_CORE_PROFILE_BIT, EGL_NONE,
            };
            context = createContext(display, config, 0, contextAttributes);
            // Surface and context are checked together here; if only one was made, the finally
            // block still destroys it.
            if (surface == 0 || context == 0 || makeCurrent(display, surface, surface, context) == 0) return "no GL context";
            try
            {
                return drawTriangle();
            }
            finally
            {
                // The context is released before it is destroyed, since EGL puts off destroying a
                // context or surface that is still current.
                makeCurrent(display, 0, 0, 0);
            }
        }
        finally
        {
            if (context != 0) destroyContext(display, context);
            if (surface != 0) destroySurface(display, surface);
            // Ending the display lets the driver finish writing what it compiled.
            terminate(display);
        }
    }

    /// <summary>
    /// Set by drawWith before its first lookup; proc calls it unchecked.
    /// </summary>
    private static delegate* unmanaged<byte*, nint> s_getProcAddress;
    /// <summary>The first function <see cref="proc"/> did not find, so one check serves a whole set.</summary>
    private static string? s_missing;

    private static nint proc(string name)
    {
        nint found;
        // GetBytes adds no terminator, so the name carries its own zero byte. The array is pinned
        // only while the call reads it.
        fixed (byte* p = Encoding.ASCII.GetBytes(name + "\0")) found = s_getProcAddress(p);
        // Later misses keep the first name, so the reason reported is the earliest function not
        // found.
        if (found == 0) s_missing ??= name;
        return found;
    }

    /// <summary>
    /// Runs with drawWith's context current and returns null once drawn. The shaders, program,
    /// texture and buffers made here are not deleted one by one: they go with the context.
    /// </summary>
    private static string? drawTriangle()
    {
        var createShader = (delegate* unmanaged<uint, uint>)proc("glCreateShader");
        var shaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)proc("glShaderSource");
        var compileShader = (delegate* unmanaged<uint, void>)proc("glCompileShader");
        var createProgram = (delegate* unmanaged<uint>)proc("glCreateProgram");
        var attachShader = (delegate* unmanaged<uint, uint, void>)proc("glAttachShader");
        var bindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)proc("glBindAttribLocation");
        var linkProgram = (delegate* unmanaged<uint, void>)proc("glLinkProgram");
        var getProgramiv = (delegate* unmanaged<uint, uint, int*, void>)proc("glGetProgramiv");
        var useProgram = (delegate* unmanaged<uint, void>)proc("glUseProgram");
        var genVertexArrays = (delegate* unmanaged<int, uint*, void>)proc("glGenVertexArrays");
        var bindVertexArray = (delegate* unmanaged<uint, void>)proc("glBindVertexArray");
        var genBuffers = (delegate* unmanaged<int, uint*, void>)proc("glGenBuffers");
        var bindBuffer = (delegate* unmanaged<uint, uint, void>)proc("glBindBuffer");
        var bufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)proc("glBufferData");
        var vertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)proc("glVertexAttribPointer");
        var enableVertexAttribArray = (delegate* unmanaged<uint, void>)proc("glEnableVertexAttribArray");
        var genTextures = (delegate* unmanaged<int, uint*, void>)proc("glGenTextures");
        var bindTexture = (delegate* unmanaged<uint, uint, void>)proc("glBindTexture");
        var texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)proc("glTexImage2D");
        var texParameteri = (delegate* unmanaged<uint, uint, int, void>)proc("glTexParameteri");
        var texParameteriv = (delegate* unmanaged<uint, uint, int*, void>)proc("glTexParameteriv");
        var activeTexture = (delegate* unmanaged<uint, void>)proc("glActiveTexture");
        var enable = (delegate* unmanaged<uint, void>)proc("glEnable");
        var disable = (delegate* unmanaged<uint, void>)proc("glDisable");
        var blendFunc = (delegate* unmanaged<uint, uint, void>)proc("glBlendFunc");
        var blendEquation = (delegate* unmanaged<uint, void>)proc("glBlendEquation");
        var depthFunc = (delegate* unmanaged<uint, void>)proc("glDepthFunc");
        var viewport = (delegate* unmanaged<int, int, int, int, void>)proc("glViewport");
        var drawArrays = (delegate* unmanaged<uint, int, int, void>)proc("glDrawArrays");
        var finish = (delegate* unmanaged<void>)proc("glFinish");
        // s_missing was null when drawWith came this far, so a name here is a GL function. The
        // test stands before the first GL call for the same reason as the EGL one.
        if (s_missing is not null) return $"GL lacks {s_missing}";

        // Raylib's state once its window is open.
        depthFunc(GL_LEQUAL);
        disable(GL_DEPTH_TEST);
        enable(GL_TEXTURE_CUBE_MAP_SEAMLESS);
        // The canvas's state for each frame.
        disable(GL_CULL_FACE);
        enable(GL_BLEND);
        blendFunc(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA);
        blendEquation(GL_FUNC_ADD);
        viewport(0, 0, 16, 16);

        uint program = createProgram();
        attachShader(program, compile(createShader, shaderSource, compileShader, GL_VERTEX_SHADER, CanvasShader.VERTEX));
        attachShader(program, compile(createShader, shaderSource, compileShader, GL_FRAGMENT_SHADER, CanvasShader.FRAGMENT));
        // Locations take effect only at linking, so this loop must stay before linkProgram.
        // Binding a name that the shader does not use is no error.
        for (int i = 0; i < ATTRIBUTES.Length; i++)
        {
            fixed (byte* name = Encoding.ASCII.GetBytes(ATTRIBUTES[i] + "\0")) bindAttribLocation(program, (uint)i, name);
        }
        linkProgram(program);
        int linked;
        getProgramiv(program, GL_LINK_STATUS, &linked);
        // compile does not look at its own result; a shader that failed to compile makes the link
        // fail, so this test covers both stages.
        if (linked == 0) return "the canvas shader did not link";
        useProgram(program);

        // The canvas's one-channel textures (the white one and the glyph pages), as Raylib loads them.
        uint texture;
        genTextures(1, &texture);
        activeTexture(GL_TEXTURE0);
        bindTexture(GL_TEXTURE_2D, texture);
        byte white = 255;
        texImage2D(GL_TEXTURE_2D, 0, (int)GL_R8, 1, 1, 0, GL_RED, GL_UNSIGNED_BYTE, &white);
        // Green and blue are read from red, and alpha is the constant one. The single texel's byte
        // 255 reads as 1.0 in red, so the shader samples (1, 1, 1, 1).
        int* swizzle = stackalloc int[] { (int)GL_RED, (int)GL_RED, (int)GL_RED, (int)GL_ONE };
        texParameteriv(GL_TEXTURE_2D, GL_TEXTURE_SWIZZLE_RGBA, swizzle);
        // GL's default minifying filter expects mipmaps, and this texture has one level only;
        // without a plain filter it would count as incomplete.
        texParameteri(GL_TEXTURE_2D, GL_TEXTURE_MIN_FILTER, (int)GL_LINEAR);
        texParameteri(GL_TEXTURE_2D, GL_TEXTURE_MAG_FILTER, (int)GL_LINEAR);
        texParameteri(GL_TEXTURE_2D, GL_TEXTURE_WRAP_S, (int)GL_CLAMP_TO_EDGE);
        texParameteri(GL_TEXTURE_2D, GL_TEXTURE_WRAP_T, (int)GL_CLAMP_TO_EDGE);

        uint vertexArray, buffer;
        // A core profile context has no default vertex array, so one must be bound before the
        // attribute pointers are set.
        genVertexArrays(1, &vertexArray);
        bindVertexArray(vertexArray);
        genBuffers(1, &buffer);
        bindBuffer(GL_ARRAY_BUFFER, buffer);
        var triangle = stackalloc CanvasVertex[3];
        triangle[0] = new CanvasVertex(new(-1f, -1f), default, new Raylib_cs.Color(255, 255, 255, 255));
        triangle[1] = new CanvasVertex(new(1f, -1f), default, new Raylib_cs.Color(255, 255, 255, 255));
        triangle[2] = new CanvasVertex(new(-1f, 1f), default, new Raylib_cs.Color(255, 255, 255, 255));
        // GL copies the three vertices during this call, so the stack memory need not outlive it.
        bufferData(GL_ARRAY_BUFFER, 3 * sizeof(CanvasVertex), triangle, GL_DYNAMIC_DRAW);
        // The last argument is a byte offset into the buffer bound at this moment, not an address,
        // so bindBuffer has to come first. The stride is one whole vertex.
        vertexAttribPointer(POSITION, 2, GL_FLOAT, 0, sizeof(CanvasVertex), CanvasVertex.POSITION_OFFSET);
        enableVertexAttribArray(POSITION);
        vertexAttribPointer(TEXCOORD, 2, GL_FLOAT, 0, sizeof(CanvasVertex), CanvasVertex.UV_OFFSET);
        enableVertexAttribArray(TEXCOORD);
        // The 1 asks for normalized values: a colour byte of 255 reaches the shader as 1.0 rather
        // than 255.
        vertexAttribPointer(COLOR, 4, GL_UNSIGNED_BYTE, 1, sizeof(CanvasVertex), CanvasVertex.COLOR_OFFSET);
        enableVertexAttribArray(COLOR);

        drawArrays(GL_TRIANGLES, 0, 3);
        // Blocks until the driver has carried out the draw, so its work is complete before
        // drawWith takes the context down.
        finish();
        return null;
    }

    /// <summary>
    /// Returns the shader's name whether or not it compiled; drawTriangle finds out when it links.
    /// The function pointers are passed in because they are locals there.
    /// </summary>
    private static uint compile(delegate* unmanaged<uint, uint> createShader, delegate* unmanaged<uint, int, byte**, int*, void> shaderSource,
        delegate* unmanaged<uint, void> compileShader, uint kind, string source)
    {
        uint shader = createShader(kind);
        fixed (byte* text = Encoding.UTF8.GetBytes(source + "\0"))
        {
            byte* texts = text;
            // GL takes an array of strings, here the one pointer in texts. The null lengths make
            // it read up to the zero byte appended above. It copies the source in this call, so
            // the pin can end before compileShader.
            shaderSource(shader, 1, &texts, null);
        }
        compileShader(shader);
        return shader;
    }
}
