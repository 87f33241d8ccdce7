using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>
/// The one shader every canvas draw goes through, so meshes and text share a batch. Text quads carry
/// texture coordinates shifted by <see cref="TEXT_UV_OFFSET"/>: for them the texture is a distance
/// image, read with a smoothing width taken from its screen-space slope (sharp at any scale), and
/// optionally widened into an outline in a second pass.
/// </summary>
internal sealed class CanvasShader : IDisposable
{
    public const float TEXT_UV_OFFSET = 16f;

    private const string VERTEX = """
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

    private const string FRAGMENT = """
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
    private int _pass = -1;
    private float _width = -1f;
    private System.Numerics.Vector4 _color = new(-1f);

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
    public void invalidate()
    {
        _pass = -1;
        _width = -1f;
        _color = new System.Numerics.Vector4(-1f);
    }

    /// <summary>Switches between fill and outline drawing; flushes the batch first when anything changes.</summary>
    public unsafe void setOutline(bool outlinePass, float width, System.Numerics.Vector4 color)
    {
        if (!isValid) return;
        int pass = outlinePass ? 1 : 0;
        if (pass == _pass && (!outlinePass || (width == _width && color == _color))) return;
        Rlgl.DrawRenderBatchActive();
        if (pass != _pass) { RL.SetShaderValue(shader, _outlinePassLoc, &pass, ShaderUniformDataType.Int); _pass = pass; }
        if (outlinePass)
        {
            if (width != _width) { RL.SetShaderValue(shader, _outlineWidthLoc, &width, ShaderUniformDataType.Float); _width = width; }
            if (color != _color) { RL.SetShaderValue(shader, _outlineColorLoc, &color, ShaderUniformDataType.Vec4); _color = color; }
        }
    }

    public void Dispose()
    {
        if (isValid) RL.UnloadShader(shader);
    }
}
