/*
 * Draws scenes in a real window and checks the pixels read back, together with the batch's vertex
 * counts, runs and clear colour. A test asks for a display, then inside WindowTestRunner opens a
 * platform, builds a scene on a SceneRunner, ticks it and samples the last frame. Positions are in
 * canvas units, 1080 by 1920 from the lower left corner, and Frame turns them into window pixels.
 * The usual 540 by 960 window has the canvas's shape, so there are no bars and two units make one
 * pixel. Vertex counts rest on six vertices for a plain square, two triangles of three.
 */
using System.Buffers.Binary;
using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.RaylibBench;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The test scene drawn in a real window and checked at known points (not byte for byte).</summary>
[Collection(WindowCollection.NAME)]
public class RenderingTests(ITestOutputHelper output)
{
    private static readonly string s_outputFolder = Path.Combine(AppContext.BaseDirectory, "window-test-output");

    /// <summary>A frame read back from the window, sampled at canvas points through the letterbox.</summary>
    private sealed class Frame(byte[] rgba, int width, int height)
    {
        public readonly int width = width, height = height;
        /// <summary>
        /// Built from the frame's own size, so canvas points land on the canvas and not on the bars
        /// when the window has another shape.
        /// </summary>
        private readonly Display.LetterboxMapping _map = new(new Vector2(width, height), new Vector2(1080f, 1920f));

        /// <summary>
        /// The bytes run row after row, four to a pixel: in a frame 540 wide, pixel (2, 1) starts
        /// at (540 + 2) * 4 = 2168. A point outside the frame gives the nearest edge pixel instead
        /// of reading out of range. Alpha is not returned.
        /// </summary>
        public (int r, int g, int b) window(int x, int y)
        {
            int i = (Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }

        /// <summary>
        /// The casts drop the fraction, so the answer is the one pixel the point falls in, with no
        /// blending of its neighbours.
        /// </summary>
        public (int r, int g, int b) canvas(float x, float y)
        {
            var p = _map.canvasToWindow(new Vector2(x, y));
            return window((int)p.X, (int)p.Y);
        }

        /// <summary>How many pixels inside a canvas rectangle are within <paramref name="tolerance"/> of a colour.</summary>
        public int count(Rect r, Color c, int tolerance)
        {
            // Canvas y grows upwards and window y downwards, so the upper left corner (xMin, yMax)
            // is where the loops start and the lower right is where they end. With yMin and yMax
            // swapped the outer loop would not run and the count would be 0.
            var a = _map.canvasToWindow(new Vector2(r.xMin, r.yMax));
            var b = _map.canvasToWindow(new Vector2(r.xMax, r.yMin));
            int n = 0;
            for (int y = (int)a.Y; y < (int)b.Y; y++)
                for (int x = (int)a.X; x < (int)b.X; x++)
                    if (near(window(x, y), c, tolerance)) n++;
            return n;
        }
    }

    /// <summary>
    /// Colour channels run from 0 to 1 and pixel bytes from 0 to 255, hence the scaling. Each
    /// channel has to fit by itself: for a channel of 0.5, or 127.5, a tolerance of 8 lets the
    /// bytes 120 to 135 pass.
    /// </summary>
    private static bool near((int r, int g, int b) p, Color c, int tolerance) =>
        Math.Abs(p.r - c.r * 255f) <= tolerance && Math.Abs(p.g - c.g * 255f) <= tolerance && Math.Abs(p.b - c.b * 255f) <= tolerance;

    private static void assertNear((int r, int g, int b) p, Color c, int tolerance, string what) =>
        Assert.True(near(p, c, tolerance), $"{what}: pixel {p} is not within {tolerance} of {(Color32)c}");

    /// <summary>
    /// Steps the scene by a sixtieth of a second a frame, whatever time really passes, so moving
    /// parts stand at the same place in each run. On a new platform at least one frame is needed,
    /// as there is nothing to read back before the first tick.
    /// </summary>
    private static Frame run(RaylibPlatform platform, SceneRunner runner, int frames)
    {
        for (int i = 0; i < frames; i++) runner.tick(1f / 60f);
        var pixels = platform.readLastFrame(out int w, out int h);
        Assert.NotNull(pixels);
        return new Frame(pixels!, w, h);
    }

    /// <summary>
    /// Makes the platform, but the window itself opens with the first tick. Frame capture is left
    /// at its default, which lets the tests read back whichever frame came last.
    /// </summary>
    private static RaylibPlatform open(int width, int height) =>
        new(new RaylibPlatformOptions { fontRoles = FontRoles.table, windowWidth = width, windowHeight = height, targetFrameRate = 0, openAudioDevice = false });

    private static readonly Color red = new(1f, 0f, 0f, 1f), green = new(0f, 1f, 0f, 1f), blue = new(0f, 0f, 1f, 1f);

    /// <summary>A root canvas on a black background.</summary>
    private static SceneObject blackCanvas(RaylibPlatform platform, out SceneRunner runner)
    {
        runner = new SceneRunner(platform) { clearColor = Color.black };
        var root = new SceneObject("root");
        root.addComponent<Canvas>();
        return root;
    }

    /// <summary>An object standing on the canvas rectangle <paramref name="r"/> (from the parent's lower left corner).</summary>
    private static SceneObject place(string name, SceneObject parent, Rect r)
    {
        var o = new SceneObject(name, parent);
        // With both anchors on the parent's lower left corner, the parent's size plays no part:
        // sizeDelta is the full size, and anchoredPosition is where the object's centre stands.
        // Rect(100, 100, 400, 400) gives size 400 by 400 and position (300, 300).
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = Vector2.Zero;
        o.rectTransform.sizeDelta = r.size;
        o.rectTransform.anchoredPosition = r.center;
        return o;
    }

    private static Image square(string name, SceneObject parent, Rect r, Color c)
    {
        var image = place(name, parent, r).addComponent<Image>();
        image.color = c;
        return image;
    }

    [Fact]
    public void draws_under_one_clip_reach_the_gpu_as_one_run_and_keep_their_order()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var root = blackCanvas(platform, out var runner);
            square("under", root, new Rect(100, 100, 400, 400), red);
            var mask = new SceneObject("mask", root);
            // Centred on (500, 500) and 600 wide and high, the mask lets canvas x and y from 200
            // to 800 through.
            mask.rectTransform.anchorMin = mask.rectTransform.anchorMax = Vector2.Zero;
            mask.rectTransform.sizeDelta = new Vector2(600, 600);
            mask.rectTransform.anchoredPosition = new Vector2(500, 500);
            mask.addComponent<RectMask>();
            var inside = new[] { square("a", mask, new Rect(0, 0, 500, 500), green), square("b", mask, new Rect(450, 450, 500, 500), green) };
            // After the shift, square a covers canvas -100 to 400 and b covers 350 to 850, in x
            // and y alike. Both cross an edge of the mask, so the clip has something to cut from
            // each.
            foreach (var s in inside) { s.rectTransform.anchoredPosition += new Vector2(-300, -300); }
            square("over", root, new Rect(300, 300, 100, 100), blue);
            var frame = run(platform, runner, 2);

            var batch = platform.windowRenderer!.batch;
            // Unclipped, the two clipped squares together, unclipped again: one run per clip change.
            Assert.Equal(3, batch.rangeCount);
            var ranges = batch.ranges;
            // Two clipped squares of six vertices each share the run. Had they been split, there
            // would be four runs, and this one would hold 6.
            Assert.Equal(12, ranges[1].count);
            Assert.True(ranges[1].scissor.on && !ranges[0].scissor.on && !ranges[2].scissor.on, "only the middle run is clipped");
            // Later draws stay on top: the blue square over the clipped green, the green over the red.
            assertNear(frame.canvas(350, 350), blue, 8, "the last square");
            assertNear(frame.canvas(250, 250), green, 8, "a clipped square over the first");
            // Square a would cover this point too if the mask did not cut it off at 200, so red
            // here proves the clip as well as the order.
            assertNear(frame.canvas(150, 150), red, 8, "the first square outside the clip");
        });
    }

    [Fact]
    public unsafe void shapes_and_text_draw_from_textures_of_one_format_and_sampling()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var runner = new SceneRunner(platform);
            TestScene.build(runner);
            // One frame has to be drawn first: it opens the window, which loads the GL functions
            // read below, and it fills the batch whose textures are looked at.
            run(platform, runner, 1);

            // A software GL compiles a shader variant for each texture format and sampling a frame
            // draws with: the first frame's shapes and text should need one.
            var level = (delegate* unmanaged<uint, int, uint, int*, void>)Rendering.GladEntryPoints.read("glad_glGetTexLevelParameteriv");
            var parameter = (delegate* unmanaged<uint, uint, int*, void>)Rendering.GladEntryPoints.read("glad_glGetTexParameteriv");
            // Stops the test here, since a call through a null function pointer would bring the
            // process down instead of failing one test.
            Assert.True(level != null && parameter != null, "the GL queries are there");
            var textures = new HashSet<uint>();
            foreach (var range in platform.windowRenderer!.batch.ranges) textures.Add(range.texture);
            // With a single texture the comparison below would pass without comparing anything.
            Assert.True(textures.Count >= 2, $"shapes and text draw from {textures.Count} texture(s)");
            // Tuples that are equal fall together in the set, so a count of one means that the
            // textures agree in all five values.
            var kinds = new HashSet<(int format, int min, int mag, int wrapS, int wrapT)>();
            foreach (var id in textures)
            {
                int format, min, mag, wrapS, wrapT;
                // The queries answer for the texture bound at that moment, not for an id passed
                // in, so each texture is bound before its five reads and released after them.
                Raylib_cs.Rlgl.EnableTexture(id);
                level(GL_TEXTURE_2D, 0, GL_TEXTURE_INTERNAL_FORMAT, &format);
                parameter(GL_TEXTURE_2D, GL_TEXTURE_MIN_FILTER, &min);
                parameter(GL_TEXTURE_2D, GL_TEXTURE_MAG_FILTER, &mag);
                parameter(GL_TEXTURE_2D, GL_TEXTURE_WRAP_S, &wrapS);
                parameter(GL_TEXTURE_2D, GL_TEXTURE_WRAP_T, &wrapT);
                Raylib_cs.Rlgl.DisableTexture();
                kinds.Add((format, min, mag, wrapS, wrapT));
            }
            Assert.True(kinds.Count == 1, "texture kinds (format, filters, wraps): " + string.Join("; ", kinds));
        });
    }

    /// <summary>
    /// The numbers OpenGL gives to these names, spelled out because the queries are called through
    /// plain function pointers.
    /// </summary>
    private const uint GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_INTERNAL_FORMAT = 0x1003, GL_TEXTURE_MAG_FILTER = 0x2800,
        GL_TEXTURE_MIN_FILTER = 0x2801, GL_TEXTURE_WRAP_S = 0x2802, GL_TEXTURE_WRAP_T = 0x2803;

    [Fact]
    public void a_frame_written_into_the_mapped_vertex_buffer_looks_as_one_gathered_and_uploaded()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var runner = new SceneRunner(platform);
            TestScene.build(runner);
            // Frames that take no time, so the scene's motion stands and every frame is the same picture.
            byte[] after(int frames)
            {
                for (int i = 0; i < frames; i++) runner.tick(0f);
                return platform.readLastFrame(out _, out _)!;
            }
            // The window opens with the first tick, so a frame is drawn before the renderer and
            // its batch are asked for.
            after(1);
            var batch = platform.windowRenderer!.batch;
            // While this is on, the vertices are gathered and uploaded; while it is off, they are
            // written into the mapped buffer. Both ways have to give the same bytes, and switching
            // back at the end shows that the mapped frames left nothing behind that spoils an
            // uploaded one.
            batch.keepVertices = true;
            var gathered = after(3);
            batch.keepVertices = false;
            var mapped = after(3);
            batch.keepVertices = true;
            var again = after(1);
            Assert.Equal(gathered.Length, mapped.Length);
            Assert.True(gathered.AsSpan().SequenceEqual(mapped), "the mapped frame differs from the uploaded one");
            Assert.True(again.AsSpan().SequenceEqual(mapped), "going back to uploading changed the picture");
        });
    }

    [Fact]
    public void a_frame_that_leaves_what_stands_still_in_the_gpu_buffer_looks_as_one_written_whole()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var root = blackCanvas(platform, out var runner);
            var colors = new[] { red, green, blue, new Color(1f, 1f, 0f, 1f), new Color(0f, 1f, 1f, 1f), new Color(1f, 0f, 1f, 1f) };
            var squares = new Image[colors.Length];
            // The squares stand in a row without touching, from x 60 in steps of 160, so the last
            // one ends at 1000, inside the canvas. Having different colours, squares swapped or
            // drawn from stale vertices would show in the picture.
            for (int i = 0; i < squares.Length; i++) squares[i] = square("square " + i, root, new Rect(60 + i * 160, 300, 140, 140), colors[i]);
            var text = place("text", root, new Rect(60, 600, 900, 200)).addComponent<Label>();
            text.text = "Tavolin";
            text.fontSize = 90f;
            text.sceneObject.setActive(false);
            var title = place("title", root, new Rect(60, 1200, 900, 200)).addComponent<Label>();
            title.text = "Tavolin";
            title.fontSize = 90f;
            // As first sibling the title is drawn ahead of the squares, so showing it moves each
            // of them to a later place in the buffer. The other label comes after the squares and
            // leaves their places alone. Both start hidden.
            title.sceneObject.setAsFirstSibling();
            title.sceneObject.setActive(false);
            // A tick of no time, so that two frames can differ only through the change made
            // between them.
            byte[] next()
            {
                runner.tick(0f);
                return platform.readLastFrame(out _, out _)!;
            }
            next();
            var renderer = platform.windowRenderer!;
            var batch = renderer.batch;
            // The first frame makes the buffer, the second writes it whole, the third keeps it all.
            next();
            next();
            // Six squares of six vertices: all 36 were left in the buffer, and the still frame had
            // none to write.
            Assert.Equal(6 * squares.Length, renderer.keptVertices);

            // The changes run in this order, each on the scene the one before it left: the square
            // hidden by the third comes back in the sixth. keepsSome is true where at least one
            // square keeps both its look and its place in the drawing order. Where each square's
            // place shifts, it is false and only the picture is checked.
            var changes = new (string what, Action change, bool keepsSome)[]
            {
                ("a square moved", () => squares[2].rectTransform.anchoredPosition += new Vector2(0, 500), true),
                ("a square recoloured", () => squares[4].color = Color.white, true),
                ("a square in the middle hidden, those after it drawn earlier in the buffer", () => squares[1].sceneObject.setActive(false), true),
                // Off the canvas a square is not drawn, and its mesh stays as it was.
                ("the last squares moved off the canvas and text drawn where they were in the buffer", () =>
                {
                    // The canvas is 1080 wide, so 5000 units take the squares well off it. Squares
                    // 0 and 2 are still drawn, and the text's vertices follow them, where those of
                    // squares 3 to 5 were.
                    for (int i = 3; i < squares.Length; i++) squares[i].rectTransform.anchoredPosition += new Vector2(5000, 0);
                    text.sceneObject.setActive(true);
                }, true),
                ("the last squares back and the text gone: where they were in the buffer, the text was", () =>
                {
                    // The squares return to exactly where they were, so their meshes look
                    // unchanged although the buffer now holds text in their place. Judging by the
                    // mesh alone would leave the text's vertices there.
                    for (int i = 3; i < squares.Length; i++) squares[i].rectTransform.anchoredPosition -= new Vector2(5000, 0);
                    text.sceneObject.setActive(false);
                }, true),
                ("the square in the middle back", () => squares[1].sceneObject.setActive(true), true),
                ("text drawn before every square: each is drawn later in the buffer", () => title.sceneObject.setActive(true), false),
                ("that text gone: each square is drawn where it was", () => title.sceneObject.setActive(false), false),
                ("every square drawn in another order", () => squares[0].sceneObject.setAsLastSibling(), false),
            };
            foreach (var (what, change, keepsSome) in changes)
            {
                change();
                var kept = next();
                // Read at once, because the frames drawn below change the count. The same scene is
                // then drawn with keepVertices on, which writes it whole, and that picture is the
                // measure for the one that kept vertices.
                int keptVertices = renderer.keptVertices;
                batch.keepVertices = true;
                var whole = next();
                batch.keepVertices = false;
                Assert.True(kept.AsSpan().SequenceEqual(whole), $"{what}: the frame differs from the one written whole");
                if (keepsSome) Assert.True(keptVertices > 0, $"{what}: nothing was left in the buffer");
                // Written whole once more, then kept whole, for the next change.
                next();
                next();
                // With both labels hidden only squares are drawn, and a second still frame has to
                // keep them all: 36 vertices, or 30 while one square is hidden.
                if (!text.sceneObject.activeSelf && !title.sceneObject.activeSelf) Assert.Equal(batch.vertexCount, renderer.keptVertices);
            }
        });
    }

    [Fact]
    public void a_frame_that_outgrows_the_vertex_buffer_is_drawn_whole_and_in_order_and_the_next_fits()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var root = blackCanvas(platform, out var runner);
            // 24,000 squares (144,000 vertices) tile the canvas: more than the buffer the first frames
            // made. The last rows are green, then a blue square goes over them all.
            var many = new SceneObject("many", root);
            // Anchored to the root's corners with no size of its own, this parent covers the whole
            // canvas, so tile positions count from the canvas's lower left corner.
            many.rectTransform.anchorMin = Vector2.Zero;
            many.rectTransform.anchorMax = Vector2.One;
            many.rectTransform.sizeDelta = Vector2.Zero;
            const int columns = 120, rows = 200;
            float w = 1080f / columns, h = 1920f / rows;
            // Tiles are 9 by 9.6 units and fill the canvas row by row from the bottom: tile 121 is
            // in column 1 of row 1, at (9, 9.6). Rows 190 to 199 are green, which is canvas y 1824
            // and above.
            for (int i = 0; i < columns * rows; i++)
                square("tile", many, new Rect(i % columns * w, i / columns * h, w, h), i / columns >= rows - 10 ? green : red);
            square("over", root, new Rect(500f, 1000f, 100f, 100f), blue);
            // Hidden for the first two frames, so that the buffer is made while only the blue
            // square is drawn. Showing the tiles then brings 144,000 more vertices in a single
            // frame.
            many.setActive(false);
            run(platform, runner, 2);

            many.setActive(true);
            var outgrown = run(platform, runner, 1);
            var next = run(platform, runner, 1);
            foreach (var frame in new[] { outgrown, next })
            {
                // The three points follow the drawing order: y 100 lies in row 10, among the first
                // tiles, y 1880 in row 195, among the last, and the blue square comes after them
                // all. A part lost or drawn out of turn would show at one of them.
                assertNear(frame.canvas(540f, 100f), red, 8, "a square drawn before the buffer was full");
                assertNear(frame.canvas(540f, 1880f), green, 8, "a square drawn after the buffer was full");
                assertNear(frame.canvas(550f, 1050f), blue, 8, "the square drawn last");
            }
            // 24,000 tiles and the blue square at six vertices each make 144,006, so no square is
            // missing from the batch or in it twice.
            Assert.Equal(columns * rows * 6 + 6, platform.windowRenderer!.batch.vertexCount);
        });
    }

    [Fact]
    public void a_backdrop_in_the_clear_colour_drawn_first_is_left_out_and_any_other_is_drawn()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var root = blackCanvas(platform, out var runner);
            runner.clearColor = blue;
            var backdrop = square("backdrop", root, new Rect(0, 0, 1080, 1920), blue);
            var onIt = square("on it", root, new Rect(100, 100, 200, 200), green);
            var frame = run(platform, runner, 2);
            // Only the green square's six vertices: the backdrop covers the whole canvas in the
            // colour it is cleared to, so drawing it would change nothing.
            Assert.Equal(6, platform.windowRenderer!.batch.vertexCount);
            assertNear(frame.canvas(200, 200), green, 8, "the square on the backdrop");
            // No tolerance here, as a cleared pixel should have exactly the colour asked for.
            assertNear(frame.canvas(700, 1200), blue, 0, "the backdrop left to the clear");

            // In another colour, it is the clear: the canvas is cleared in its colour.
            backdrop.color = red;
            frame = run(platform, runner, 1);
            Assert.Equal(6, platform.windowRenderer!.batch.vertexCount);
            // The runner's own clearColor is still blue. The colour used for this frame came from
            // the backdrop, which is why the count stays at 6 while the canvas turns red.
            Assert.Equal(red, platform.windowRenderer!.frameClearColor);
            assertNear(frame.canvas(700, 1200), red, 0, "a backdrop of its own colour");

            // Over something drawn before it, it covers that.
            backdrop.color = blue;
            // The green square is now drawn first, so the backdrop can no longer stand for the
            // clear: left out, it would let the green show. Both are drawn, 12 vertices in all.
            onIt.sceneObject.setAsFirstSibling();
            frame = run(platform, runner, 1);
            Assert.Equal(12, platform.windowRenderer!.batch.vertexCount);
            assertNear(frame.canvas(200, 200), blue, 8, "the backdrop over the square drawn first");
        });
    }

    [Fact]
    public void a_solid_rectangle_drawn_first_becomes_the_clear_and_the_picture_is_the_one_drawing_it_makes()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var root = blackCanvas(platform, out var runner);
            runner.clearColor = blue;
            // Edges between pixels and between samples, so the multisampled edges are compared too.
            var first = square("marker", root, new Rect(0, 0, 8, 8), green);
            // In the window these numbers are halved, so the left edge falls at pixel 50.15 and
            // the lower one at 100.35. A clear that only reached whole pixels would give other
            // edge colours than the filled rectangle.
            var backdrop = square("backdrop", root, new Rect(100.3f, 200.7f, 700.45f, 1500.2f), red);
            square("on it", root, new Rect(300, 300, 200, 200), green);
            // Drawn after the marker, the rectangle is filled as ever.
            var drawn = run(platform, runner, 2);
            // Marker, rectangle and square, six vertices each. The marker's only job is to be
            // drawn first, which keeps the rectangle from becoming the clear and gives the picture
            // to compare with.
            Assert.Equal(18, platform.windowRenderer!.batch.vertexCount);
            Assert.Equal(blue, platform.windowRenderer!.frameClearColor);

            // With the marker hidden, the rectangle is the first thing drawn, and nothing else in
            // the scene has changed.
            first.sceneObject.setActive(false);
            var cleared = run(platform, runner, 1);
            // The clear in red, then the canvas around it in blue: four strips, and the square on it.
            Assert.Equal(30, platform.windowRenderer!.batch.vertexCount);
            Assert.Equal(red, platform.windowRenderer!.frameClearColor);
            // The two frames must agree pixel for pixel, without tolerance. Left out are blocks of
            // 8 by 8 pixels at the left edge, top and bottom: the marker is 4 pixels wide in this
            // window, so it lies well inside one of them.
            int differing = 0;
            for (int y = 0; y < drawn.height; y++)
                for (int x = 0; x < drawn.width; x++)
                {
                    // The marker's corner, wherever the window's first row is.
                    if (x < 8 && (y < 8 || y >= drawn.height - 8)) continue;
                    if (drawn.window(x, y) != cleared.window(x, y)) differing++;
                }
            Assert.Equal(0, differing);

            // Not a rectangle of one solid colour: drawn as ever.
            backdrop.color = new Color(1f, 0f, 0f, 0.5f);
            run(platform, runner, 1);
            // Half transparent, the rectangle has to be blended with the blue under it, which a
            // clear cannot do. So it is drawn as a square of its own, 6 vertices, beside the green
            // one's 6.
            Assert.Equal(12, platform.windowRenderer!.batch.vertexCount);
            // Solid again but turned, the rectangle has slanted edges, which four upright strips
            // around it could not form.
            backdrop.rectTransform.localRotation = 10f;
            backdrop.color = red;
            run(platform, runner, 1);
            Assert.Equal(12, platform.windowRenderer!.batch.vertexCount);
        });
    }

    [Fact]
    public void parts_that_can_reach_no_pixel_are_left_out_of_the_frame_and_parts_at_an_edge_are_drawn()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var root = blackCanvas(platform, out var runner);
            Label label(string name, Rect r)
            {
                var text = place(name, root, r).addComponent<Label>();
                text.text = "Tavolin";
                text.fontSize = 60f;
                return text;
            }
            square("shown", root, new Rect(100, 100, 200, 200), green);
            // Half off the canvas's right edge: its left half is drawn.
            square("at the edge", root, new Rect(980, 600, 200, 200), green);
            // A scale of zero leaves no area to fill, and one flat axis, as on the next square, is
            // enough for that. Parts that must not show are red, while the two that must are
            // green.
            square("grown from nothing", root, new Rect(400, 100, 200, 200), red).rectTransform.localScale = Vector3.Zero;
            square("flattened", root, new Rect(400, 400, 200, 200), red).rectTransform.localScale = new Vector3(1f, 0f, 1f);
            square("off the canvas", root, new Rect(1200, 100, 200, 200), red);
            square("below the canvas", root, new Rect(100, -400, 200, 200), red);
            var mask = place("mask", root, new Rect(100, 1000, 300, 300));
            mask.addComponent<RectMask>();
            // The mask covers x 100 to 400, and the shift puts this square at 500 to 700. It is on
            // the canvas, so only its clip can be the reason to leave it out.
            square("outside its clip", mask, new Rect(0, 0, 200, 200), red).rectTransform.anchoredPosition += new Vector2(400, 0);
            label("text grown from nothing", new Rect(100, 1500, 600, 120)).rectTransform.localScale = Vector3.Zero;
            label("text off the canvas", new Rect(-900, 1500, 600, 120));
            var frame = run(platform, runner, 2);

            // Two quads of two triangles each: nothing else reached the batch.
            Assert.Equal(12, platform.windowRenderer!.batch.vertexCount);
            assertNear(frame.canvas(200, 200), green, 8, "the square on the canvas");
            // The square runs from x 980 to 1180 and the canvas ends at 1080, so this point lies
            // in the half that can be seen.
            assertNear(frame.canvas(1040, 700), green, 8, "the part of the square at the edge that is on the canvas");
            assertNear(frame.canvas(500, 200), Color.black, 8, "nothing where the square grown from nothing stands");
        });
    }

    [Fact]
    public void the_test_scene_draws_rounded_shapes_text_in_several_fonts_a_clipped_child_and_motion()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            var runner = new SceneRunner(platform);
            var scene = TestScene.build(runner);
            // Thirty frames are half a second of scene time, which fixes where the moving square
            // stands when its first position is measured below.
            var first = run(platform, runner, 30);
            Directory.CreateDirectory(s_outputFolder);
            string shot = Path.Combine(s_outputFolder, "test-scene.png");
            Assert.True(platform.saveScreenshot(shot), "the screenshot should be written");
            output.WriteLine($"screenshot: {shot}");
            Assert.Equal(540, first.width);
            Assert.Equal(960, first.height);

            assertNear(first.canvas(40f, 1880f), TestScene.BACKGROUND, 6, "backdrop");
            var panel = TestScene.PANEL_RECT;
            // The panel's gradient runs from 80 % of its colour at the bottom to all of it at the top.
            assertNear(first.canvas(panel.center.X, panel.yMax - 40f), TestScene.PANEL, 14, "panel near its top");
            // Only 6 units in from both edges, a point that a panel with square corners would
            // cover.
            assertNear(first.canvas(panel.xMin + 6f, panel.yMax - 6f), TestScene.BACKGROUND, 8, "outside the panel's rounded corner");
            // At 0.4 of the radius in from both edges, the point is 0.6 * 1.414 = 0.85 radii from
            // the centre of the corner's arc. That is inside the arc whatever the radius is.
            assertNear(first.canvas(panel.xMin + TestScene.PANEL_RADIUS * 0.4f, panel.yMax - TestScene.PANEL_RADIUS * 0.4f), TestScene.PANEL, 20, "inside the corner's arc");

            assertNear(first.canvas(TestScene.RING_CENTER.X + 110f, TestScene.RING_CENTER.Y), TestScene.RING, 8, "ring band");
            assertNear(first.canvas(TestScene.RING_CENTER.X, TestScene.RING_CENTER.Y), TestScene.BACKGROUND, 8, "ring hole");

            var mask = TestScene.MASK_RECT;
            assertNear(first.canvas(mask.center.X, mask.center.Y), TestScene.CLIPPED, 8, "clipped child inside its mask");
            assertNear(first.canvas(mask.xMin - 40f, mask.center.Y), TestScene.BACKGROUND, 8, "clipped child beyond the mask's left edge");
            assertNear(first.canvas(mask.xMax + 40f, mask.center.Y), TestScene.BACKGROUND, 8, "clipped child beyond the mask's right edge");

            // Text: white glyphs on the panel; white fill and dark outline on the rule sentence.
            int titleInk = first.count(TestScene.TITLE_RECT, Color.white, 30);
            int titleGold = first.count(TestScene.TITLE_RECT, new Color(1f, 0.82f, 0.4f, 1f), 40);
            Assert.True(titleInk > 800, $"headline draws {titleInk} white pixels");
            Assert.True(titleGold > 150, $"the coloured size-tagged word draws {titleGold} gold pixels");
            int ruleFill = first.count(TestScene.RULE_RECT, Color.white, 30);
            int ruleOutline = first.count(TestScene.RULE_RECT, TestScene.OUTLINE, 30);
            int ruleRed = first.count(TestScene.RULE_RECT, new Color(0.84f, 0.15f, 0.24f, 1f), 40);
            Assert.True(ruleFill > 1500, $"rule sentence draws {ruleFill} white pixels");
            Assert.True(ruleOutline > 1500, $"rule sentence outline draws {ruleOutline} dark pixels");
            Assert.True(ruleRed > 100, $"the colour tag draws {ruleRed} red pixels");
            // Every font of the sentence resolved to a face (none left to the built-in bitmap font).
            foreach (var g in scene.rule.layout.glyphs)
                Assert.NotNull(platform.fonts.choose(g.fontName, g.style, g.codepoint).face);

            // The oscillating square moves between frames.
            float before = moverCentre(first);
            // Half a second more of scene time. The square swings back and forth, so the check for
            // a move to the right holds for this pair of moments and need not hold for other frame
            // counts.
            var later = run(platform, runner, 30);
            float after = moverCentre(later);
            Assert.True(after - before > 40f, $"the moving square went from x {before} to {after}");
        });
    }

    /// <summary>
    /// Averages the canvas x of the pixels in the mover's colour along the row at y 160. Steps of
    /// two units visit each pixel column once, which fits only the 540 wide window. Finding none
    /// fails the check, which also keeps the division from dividing by zero.
    /// </summary>
    private static float moverCentre(Frame f)
    {
        float sum = 0f;
        int n = 0;
        for (int x = 0; x < f.width; x++)
            if (near(f.canvas(x * 2f, 160f), TestScene.MOVER, 8)) { sum += x * 2f; n++; }
        Assert.True(n > 0, "the moving square is not on its row");
        return sum / n;
    }

    [Fact]
    public void a_landscape_window_letterboxes_the_canvas_and_clips_in_canvas_units()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            // The height decides the scale here: 600 / 1920 = 0.3125, so the canvas is 337.5
            // pixels wide and a bar of 231.25 pixels is left on either side. The window points at
            // x 20 and 780 lie well inside the bars.
            using var platform = open(800, 600);
            var runner = new SceneRunner(platform);
            TestScene.build(runner);
            var frame = run(platform, runner, 5);
            Assert.Equal(800, frame.width);
            Assert.Equal(600, frame.height);
            // Bars left and right in the dark bar colour; the canvas between them.
            var barColor = new Color(12f / 255f, 12f / 255f, 16f / 255f, 1f);
            assertNear(frame.window(20, 300), barColor, 3, "left bar");
            assertNear(frame.window(780, 300), barColor, 3, "right bar");
            assertNear(frame.canvas(40f, 1880f), TestScene.BACKGROUND, 6, "canvas corner");
            var mask = TestScene.MASK_RECT;
            assertNear(frame.canvas(mask.center.X, mask.center.Y), TestScene.CLIPPED, 10, "clipped child inside its mask");
            // The 40 units are 12.5 pixels at this scale, clear of the blended edge. A clip
            // rectangle taken as window pixels without scaling and shifting would not fit the
            // mask.
            assertNear(frame.canvas(mask.xMin - 40f, mask.center.Y), TestScene.BACKGROUND, 10, "clipped child beyond the mask");
            assertNear(frame.canvas(TestScene.RING_CENTER.X + 110f, TestScene.RING_CENTER.Y), TestScene.RING, 12, "ring band");
        });
    }

    [Fact]
    public void a_sample_count_other_than_the_open_windows_is_said_to_be_drawn_with_the_windows_own()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            var lines = new List<string>();
            // The sink is shared by the whole process, so it is set before the platform is made,
            // to catch its messages from the start, and taken away in the finally block even when
            // a check fails.
            Log.setSink((_, m) => lines.Add(m));
            try
            {
                using var platform = open(540, 960);
                var runner = new SceneRunner(platform);
                TestScene.build(runner);
                runner.tick(1f / 60f);
                // Battery saving asks for 2 samples, then the high preset for 4 again.
                platform.antiAliasing = 2;
                platform.antiAliasing = 4;
                // Single fails on a repeated message as well as on a missing one. Asking for 4 is
                // asking for what the window already has, so that change has nothing to report.
                Assert.Single(lines, l => l.Contains("anti-aliasing 2 asked; the open window keeps the 4 samples", StringComparison.Ordinal));
                Assert.DoesNotContain(lines, l => l.Contains("anti-aliasing 4", StringComparison.Ordinal));
                Assert.Equal(4, platform.antiAliasing);
            }
            finally
            {
                Log.setSink(null);
            }
        });
    }

    [Fact]
    public void without_keeping_every_frame_only_an_asked_for_frame_is_kept()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            // Spelled out instead of using the shared helper, because captureFrames has to be off
            // here.
            using var platform = new RaylibPlatform(new RaylibPlatformOptions
            {
                fontRoles = FontRoles.table,
                windowWidth = 540,
                windowHeight = 960,
                targetFrameRate = 0,
                openAudioDevice = false,
                captureFrames = false,
            });
            var runner = new SceneRunner(platform);
            TestScene.build(runner);
            for (int i = 0; i < 3; i++) runner.tick(1f / 60f);
            // Three frames have been drawn, so null means that they were not kept, not that there
            // was nothing to keep.
            Assert.Null(platform.readLastFrame());

            // The request comes before the tick because it is the next frame drawn that is kept,
            // not the one already shown.
            platform.requestFrameCapture();
            runner.tick(1f / 60f);
            var frame = platform.readLastFrame();
            Assert.NotNull(frame);
            Assert.True(platform.tryGetPixelSize(out int width, out int height));
            Assert.Equal((width, height), (frame.width, frame.height));
        });
    }

    [Fact]
    public void screenshots_are_png_files_of_the_window_size_and_a_bad_path_reports_failure()
    {
        Needs.display();
        WindowTestRunner.run(() =>
        {
            using var platform = open(540, 960);
            // Before the first tick these calls answer false or null and do not throw, so a caller
            // may ask at any time.
            Assert.False(platform.saveScreenshot(Path.Combine(s_outputFolder, "none.png")), "nothing drawn yet: no screenshot");
            Assert.Null(platform.readLastFrame());
            Assert.False(platform.tryGetPixelSize(out _, out _), "no window yet: no pixel size");
            var runner = new SceneRunner(platform);
            TestScene.build(runner);
            run(platform, runner, 3);
            // The platform hands over the frame at the window's pixel size.
            var frame = platform.readLastFrame();
            Assert.NotNull(frame);
            Assert.True(platform.tryGetPixelSize(out int pixelWidth, out int pixelHeight));
            Assert.Equal((pixelWidth, pixelHeight), (frame.width, frame.height));
            // The new name keeps a file from an earlier run from passing for this one. Neither
            // folder exists yet, so saving has to create both levels.
            string folder = Path.Combine(s_outputFolder, "nested-" + Guid.NewGuid().ToString("N"), "deeper");
            string path = Path.Combine(folder, "shot.png");
            Assert.True(platform.saveScreenshot(path));
            // Enough bytes for the signature and the fields checked below. The signature takes 8
            // bytes and the header chunk's length and type 4 each, so the width starts at 16, the
            // height at 20, and the colour type is byte 25. PNG stores its numbers with the high
            // byte first.
            var head = File.ReadAllBytes(path).AsSpan(0, 26).ToArray();
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, head[..8]);
            Assert.Equal(540, BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)));
            Assert.Equal(960, BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
            Assert.Equal(2, head[25]); // colour type 2: RGB, no alpha
            // A path whose folder is a file cannot be written.
            Assert.False(platform.saveScreenshot(Path.Combine(path, "inside-a-file.png")));
        });
    }
}
