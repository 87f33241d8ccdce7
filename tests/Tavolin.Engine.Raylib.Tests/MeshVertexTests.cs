/*
 * Checks RaylibRenderer.fillVertices, which writes one CanvasVertex per index from a mesh's
 * positions, texture coordinates and colours, a matrix and a tint. The main test runs five
 * placements with two tints and works out each expected corner itself; the other covers indices
 * outside the mesh.
 */
using System.Numerics;
using Tavolin.Engine.Raylib.Rendering;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>What reaches the frame's buffer for each corner of a mesh: its vertex moved into canvas coordinates, its texture row flipped, its colour tinted.</summary>
public class MeshVertexTests
{
    /// <summary>
    /// The three arrays run in parallel with seven entries each. Negative zero, thirds and very
    /// large values are here because they show up differences in rounding or sign.
    /// </summary>
    private static readonly Vector2[] s_positions =
    [
        new(0f, 0f), new(1f, 0f), new(-37.25f, 512.5f), new(0.1f, -0.3f), new(1079.9f, 1919.7f), new(-0f, 3.3333333f), new(123456.78f, -0.0001f),
    ];

    /// <summary>
    /// Values outside 0 to 1 must be flipped without clamping: a row of -1.5 becomes 2.5.
    /// </summary>
    private static readonly Vector2[] s_uvs =
    [
        new(0f, 0f), new(1f, 1f), new(0.5f, 0.25f), new(0.333f, 0.777f), new(-0f, 1e-7f), new(0.999f, 0.001f), new(2.5f, -1.5f),
    ];

    private static readonly Color32[] s_colors =
    [
        new(255, 255, 255, 255), new(0, 0, 0, 0), new(12, 200, 99, 128), new(255, 0, 128, 255), new(1, 2, 3, 4), new(250, 251, 252, 253), new(77, 66, 55, 44),
    ];

    public static TheoryData<string> places => new() { "identity", "moved", "scaled and turned", "mirrored", "squashed" };

    /// <summary>
    /// The theory passes names and the matrix is looked up here. The last arm takes "squashed", and
    /// would also take a misspelt name without failing.
    /// </summary>
    private static Matrix3x2 place(string name) => name switch
    {
        "identity" => Matrix3x2.Identity,
        "moved" => Matrix3x2.CreateTranslation(540.5f, -960.25f),
        "scaled and turned" => Matrix3x2.CreateScale(1.37f, 0.61f) * Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateTranslation(12.3f, 45.6f),
        "mirrored" => Matrix3x2.CreateScale(-1f, 1f) * Matrix3x2.CreateTranslation(1080f, 0f),
        _ => new Matrix3x2(0.999f, 0.0417f, -0.0833f, 1.0011f, 333.3f, 777.7f),
    };

    [Theory]
    [MemberData(nameof(places))]
    public void each_corner_is_its_vertex_moved_as_vector_transform_moves_it_with_its_texture_row_flipped(string where)
    {
        var world = place(where);
        // Vertices are repeated and out of order, so output[k] must follow indices[k], not k. All
        // seven vertices are used.
        int[] indices = [0, 1, 2, 2, 3, 0, 4, 5, 6, 6, 5, 1, 3, 4, 2];
        foreach (var tint in new[] { Color.white, new Color(0.5f, 0.25f, 1f, 0.75f) })
        {
            var output = new CanvasVertex[indices.Length];
            RaylibRenderer.fillVertices(output, indices, s_positions, s_uvs, s_colors, world, tint);
            for (int k = 0; k < indices.Length; k++)
            {
                int i = indices[k];
                var expected = Vector2.Transform(s_positions[i], world);
                // Bit for bit: a moved corner that lands a rounding step away can change which pixels a triangle covers.
                Assert.Equal(BitConverter.SingleToInt32Bits(expected.X), BitConverter.SingleToInt32Bits(output[k].position.X));
                Assert.Equal(BitConverter.SingleToInt32Bits(expected.Y), BitConverter.SingleToInt32Bits(output[k].position.Y));
                Assert.Equal(s_uvs[i].X, output[k].uv.X);
                Assert.Equal(1f - s_uvs[i].Y, output[k].uv.Y);
                var c = s_colors[i];
                var got = output[k].color;
                // White must leave the bytes untouched. Otherwise each channel is multiplied and
                // rounded to nearest by adding 0.5: red 255 at 0.5 is 127.5, which becomes 128.
                if (tint == Color.white)
                    Assert.Equal((c.r, c.g, c.b, c.a), (got.R, got.G, got.B, got.A));
                else
                    Assert.Equal(((byte)(c.r * 0.5f + 0.5f), (byte)(c.g * 0.25f + 0.5f), c.b, (byte)(c.a * 0.75f + 0.5f)), (got.R, got.G, got.B, got.A));
            }
        }
    }

    [Fact]
    public void an_index_past_the_mesh_takes_its_first_vertex()
    {
        var output = new CanvasVertex[3];
        // Only vertices 0 to 2 exist, so 7 is past the end and -1 is before the start; both must
        // fall back to vertex 0 and not throw.
        RaylibRenderer.fillVertices(output, [2, 7, -1], s_positions[..3], s_uvs[..3], s_colors[..3], Matrix3x2.Identity, Color.white);
        Assert.Equal(s_positions[2], output[0].position);
        Assert.Equal(s_positions[0], output[1].position);
        Assert.Equal(s_positions[0], output[2].position);
    }
}
