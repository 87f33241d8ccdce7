/*
 * Builds quads through SetVbo, once in the graphic's own colour and once in a given one, and
 * checks that normal, tangent and uv1 keep the values of UIVertex.simpleVert.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class UIPrimitiveBaseTests : ShapeFixture
{
    /// <summary>
    /// Derives from a shape to reach SetVbo and uvPatternA; a null colour picks the overload that
    /// takes the graphic's colour.
    /// </summary>
    private sealed class VboProbe : UITriangle
    {
        public UIVertex[] vertices(Vector2[] positions, Color32? colour) =>
            (colour is Color32 c ? SetVbo(positions, uvPatternA, c) : SetVbo(positions, uvPatternA)).ToArray();
    }

    [Fact]
    public void a_quad_turns_into_four_default_vertices_with_position_colour_and_texture_coordinates()
    {
        var probe = shape<VboProbe>(10, 10);
        probe.color = new Color(1f, 0.5f, 0f, 1f);
        var corners = new Vector2[] { new(1, 2), new(3, 4), new(5, 6), new(7, 8) };
        var uvs = new Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
        var fromGraphic = probe.vertices(corners, null);
        var given = probe.vertices(corners, new Color32(1, 2, 3, 4));
        var plain = UIVertex.simpleVert;
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(new Vector3(corners[i], 0f), fromGraphic[i].position);
            Assert.Equal(new Vector4(uvs[i], 0f, 0f), fromGraphic[i].uv0);
            Assert.Equal((plain.normal, plain.tangent, plain.uv1), (fromGraphic[i].normal, fromGraphic[i].tangent, fromGraphic[i].uv1));
            // The green channel, 0.5 of 255, is 127.5 and comes out as 128.
            Assert.Equal(new Color32(255, 128, 0, 255), fromGraphic[i].color);
            Assert.Equal(new Color32(1, 2, 3, 4), given[i].color);
        }
    }
}
