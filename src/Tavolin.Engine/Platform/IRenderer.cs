using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Platform;

/// <summary>
/// Draws one frame of cached meshes and laid-out text, in canvas coordinates (y up, origin bottom-left,
/// the canvas's reference size). The backend maps the canvas onto its window.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame; <paramref name="canvasSize"/> is the size of the canvas in canvas units.</summary>
    void beginFrame(Vector2 canvasSize, Color clearColor);

    /// <summary>
    /// Draws a mesh whose vertices are in the graphic's local frame. <paramref name="tint"/> multiplies
    /// every vertex colour (canvas-group alpha is in its alpha). <paramref name="clip"/> is a canvas
    /// rectangle outside of which nothing may be drawn, or null.
    /// </summary>
    void drawMesh(Mesh mesh, in Matrix3x2 world, Color tint, Texture? texture, Rect? clip);

    /// <summary>Draws laid-out text whose glyph positions are in the label's local frame.</summary>
    void drawText(TextLayout layout, in Matrix3x2 world, Color tint, Rect? clip);

    /// <summary>Ends the frame and presents it.</summary>
    void endFrame();
}

/// <summary>A texture the backend can draw: RGBA pixels, loaded by the backend on first use.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"texture '{name}': {width}x{height} needs {width * height * 4} bytes, got {rgba.Length}");
        this.name = name; this.width = width; this.height = height; this.rgba = rgba;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] rgba { get; }

    /// <summary>Backend's own handle, set when it first uploads the texture.</summary>
    public object? backendHandle { get; set; }
}
