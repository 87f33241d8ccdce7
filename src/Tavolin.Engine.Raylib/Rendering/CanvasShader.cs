using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>
/// The one shader every canvas draw goes through, so meshes and text share one vertex buffer. Text quads carry
/// texture coordinates shifted by <see cref="TEXT_UV_OFFSET"/>: for them the texture is a distance
/// image, read with a smoothing width taken from its screen-space slope (sharp at any scale), and
/// optionally widened into an outline in a second pass.
/// </summary>
internal sealed class CanvasShader : IDisposable
{
    public const float TEXT_UV_OFFSET = 16f;

    internal const string VERTEX = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    internal const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineWidth;
        uniform int outlinePass;
        out vec4 finalColor;
        void main()
        {
            // Text quads are whole primitives of their own, so this branch never splits a pixel quad.
            if (fragTexCoord.x < 8.0)
            {
                finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                return;
            }
            float d = texture(texture0, fragTexCoord - vec2(16.0, 0.0)).r;
            float aa = max(fwidth(d) * 0.7, 0.004);
            float edge = outlinePass == 1 ? 0.5 - outlineWidth : 0.5;
            float coverage = smoothstep(edge - aa, edge + aa, d);
            vec4 ink = outlinePass == 1 ? vec4(outlineColor.rgb, outlineColor.a * fragColor.a) : fragColor;
            finalColor = vec4(ink.rgb, ink.a * coverage);
        }
        """;

    private readonly int _outlineColorLoc, _outlineWidthLoc, _outlinePassLoc;
    private bool _known, _outline, _outlineValuesSet;
    private float _width;
    private System.Numerics.Vector4 _color;

    public CanvasShader()
    {
        shader = RL.LoadShaderFromMemory(VERTEX, FRAGMENT);
        isValid = RL.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!isValid)
        {
            Log.error("render: the canvas shader did not compile; text will draw as plain boxes");
            return;
        }
        _outlineColorLoc = RL.GetShaderLocation(shader, "outlineColor");
        _outlineWidthLoc = RL.GetShaderLocation(shader, "outlineWidth");
        _outlinePassLoc = RL.GetShaderLocation(shader, "outlinePass");
    }

    public Shader shader { get; }
    public bool isValid { get; }

    /// <summary>Forgets the uniform values, which a new frame or context must set again.</summary>
    public void invalidate() => _known = _outlineValuesSet = false;

    /// <summary>
    /// Sets the fill or outline uniforms of <paramref name="pass"/> where they differ from the last
    /// ones set; the shader must be the enabled program.
    /// </summary>
    public unsafe void apply(in ShaderPass pass)
    {
        if (!isValid) return;
        if (!_known || pass.outline != _outline)
        {
            int value = pass.outline ? 1 : 0;
            Rlgl.SetUniform(_outlinePassLoc, &value, (int)ShaderUniformDataType.Int, 1);
            _outline = pass.outline;
        }
        // The fill pass does not read the outline's values, so they are set only for an outline pass.
        if (pass.outline)
        {
            float width = pass.width;
            var color = pass.color;
            if (!_outlineValuesSet || width != _width) Rlgl.SetUniform(_outlineWidthLoc, &width, (int)ShaderUniformDataType.Float, 1);
            if (!_outlineValuesSet || color != _color) Rlgl.SetUniform(_outlineColorLoc, &color, (int)ShaderUniformDataType.Vec4, 1);
            _width = width;
            _color = color;
            _outlineValuesSet = true;
        }
        _known = true;
    }

    public void Dispose()
    {
        if (isValid) RL.UnloadShader(shader);
    }
}
