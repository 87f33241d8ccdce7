/*
 * Opens a window, draws a single cleared frame and closes again, optionally saving the picture.
 * savePng reads the screen back, filters and compresses the rows, and writes the PNG by hand
 * through chunk, which takes each checksum from crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Raylib_cs;

// The game's window (4x MSAA, high DPI, resizable, running while minimised, 540x960, 60 fps), one
// cleared frame drawn, and with `--screenshot FILE` that frame saved as the game saves its pictures
// (RGB, the "sub" filter, the fastest deflate). Other arguments are the game's and are ignored.
string? shot = null;
// Stopping one short means a trailing --screenshot with no file is ignored; if it is repeated, the
// last one wins.
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--screenshot") shot = args[i + 1];
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// The flags must be set before InitWindow, which reads them when it creates the window.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(540, 960, "twin");
Raylib.SetTargetFPS(60);
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(250, 240, 220, 255));
Raylib.EndDrawing();
// Reading the screen needs the graphics context, so this comes before CloseWindow.
if (shot is not null) savePng(shot);
Raylib.CloseWindow();

static unsafe void savePng(string path)
{
    var image = Raylib.LoadImageFromScreen();
    int width = image.Width, height = image.Height;
    var rgba = new ReadOnlySpan<byte>(image.Data, width * height * 4);
    // Each row is one filter byte plus three bytes per pixel, so 540 pixels take 1621 bytes; alpha
    // is dropped.
    var raw = new byte[(1 + width * 3) * height];
    for (int y = 0; y < height; y++)
    {
        int row = y * (1 + width * 3);
        raw[row] = 1;
        for (int x = 0; x < width; x++)
        {
            // Stores the difference from the pixel to the left, wrapping at 256: 10 after 250 is
            // stored as 16. The first pixel has no neighbour and is stored unchanged.
            for (int c = 0; c < 3; c++)
                raw[row + 1 + x * 3 + c] = (byte)(rgba[(y * width + x) * 4 + c] - (x > 0 ? rgba[(y * width + x - 1) * 4 + c] : 0));
        }
    }
    // The span points into the image's own memory, so it must not be read after this.
    Raylib.UnloadImage(image);
    var packed = new MemoryStream();
    // The compressor must be closed before packed is read, since closing writes the last bytes.
    using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
    using var file = File.Create(path);
    file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
    var header = new byte[13];
    BinaryPrimitives.WriteInt32BigEndian(header, width);
    BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
    header[8] = 8;
    header[9] = 2;
    chunk(file, "IHDR"u8, header);
    chunk(file, "IDAT"u8, packed.ToArray());
    chunk(file, "IEND"u8, []);
}

static void chunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
{
    Span<byte> four = stackalloc byte[4];
    // The length counts the data alone, while the checksum below covers type and data.
    BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
    file.Write(four);
    file.Write(type);
    file.Write(data);
    BinaryPrimitives.WriteUInt32BigEndian(four, crc(type, data));
    file.Write(four);
}

static uint crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
{
    uint c = 0xFFFFFFFF;
    foreach (var part in new[] { type.ToArray(), data.ToArray() })
    {
        foreach (byte b in part)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
    }
    return ~c;
}
