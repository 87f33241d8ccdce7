/* A bare Raylib window opened the way the game opens its own (4x MSAA, high DPI, resizable, running
   while minimised, 540x960, 60 fps), one cleared frame drawn, then closed: the floor for the game's start-up.
   With a file name it also reads the frame back and saves it as the game saves its screenshots (RGB,
   the "sub" filter on every row, zlib's fastest deflate), so the game's --screenshot start has a like anchor.
   The few Raylib functions it calls are declared here, as the game's own bindings declare them. */
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <zlib.h>

typedef struct { unsigned char r, g, b, a; } Color;
typedef struct { void *data; int width, height, mipmaps, format; } Image;

void SetTraceLogLevel(int logLevel);
void SetConfigFlags(unsigned int flags);
void InitWindow(int width, int height, const char *title);
void SetTargetFPS(int fps);
void BeginDrawing(void);
void ClearBackground(Color color);
void EndDrawing(void);
void CloseWindow(void);
Image LoadImageFromScreen(void);
void UnloadImage(Image image);

enum { LOG_WARNING = 4, FLAG_WINDOW_RESIZABLE = 0x4, FLAG_MSAA_4X_HINT = 0x20, FLAG_WINDOW_HIGHDPI = 0x2000, FLAG_WINDOW_ALWAYS_RUN = 0x100 };

static void put32(unsigned char *p, unsigned long v) { p[0] = v >> 24; p[1] = v >> 16; p[2] = v >> 8; p[3] = v; }

static int chunk(FILE *f, const char *type, const unsigned char *data, unsigned long length)
{
    unsigned char head[8];
    put32(head, length);
    memcpy(head + 4, type, 4);
    unsigned long crc = crc32(crc32(0, (const unsigned char *)type, 4), data, length);
    unsigned char tail[4];
    put32(tail, crc);
    return fwrite(head, 1, 8, f) == 8 && fwrite(data, 1, length, f) == length && fwrite(tail, 1, 4, f) == 4;
}

/* RGBA pixels, top row first, to an RGB PNG with the "sub" filter and the fastest deflate. */
static int savePng(const char *path, const unsigned char *rgba, int width, int height)
{
    size_t row = 1 + (size_t)width * 3, raw = row * height;
    unsigned char *filtered = malloc(raw);
    uLongf packed = compressBound(raw);
    unsigned char *deflated = malloc(packed);
    if (!filtered || !deflated) return 0;
    for (int y = 0; y < height; y++)
    {
        unsigned char *out = filtered + y * row;
        const unsigned char *in = rgba + (size_t)y * width * 4;
        out[0] = 1;
        for (int x = 0; x < width; x++)
            for (int c = 0; c < 3; c++)
                out[1 + x * 3 + c] = in[x * 4 + c] - (x > 0 ? in[(x - 1) * 4 + c] : 0);
    }
    int ok = compress2(deflated, &packed, filtered, raw, Z_BEST_SPEED) == Z_OK;
    FILE *f = ok ? fopen(path, "wb") : NULL;
    if (f)
    {
        static const unsigned char signature[8] = { 0x89, 'P', 'N', 'G', '\r', '\n', 0x1a, '\n' };
        unsigned char header[13] = { 0 };
        put32(header, width);
        put32(header + 4, height);
        header[8] = 8; /* bits per channel */
        header[9] = 2; /* RGB */
        ok = fwrite(signature, 1, 8, f) == 8 && chunk(f, "IHDR", header, 13) && chunk(f, "IDAT", deflated, packed)
            && chunk(f, "IEND", NULL, 0);
        ok = fclose(f) == 0 && ok;
    }
    free(filtered);
    free(deflated);
    return f && ok;
}

int main(int argc, char **argv)
{
    SetTraceLogLevel(LOG_WARNING);
    SetConfigFlags(FLAG_WINDOW_RESIZABLE | FLAG_WINDOW_HIGHDPI | FLAG_WINDOW_ALWAYS_RUN | FLAG_MSAA_4X_HINT);
    InitWindow(540, 960, "bare");
    SetTargetFPS(60);
    BeginDrawing();
    ClearBackground((Color){ 244, 239, 231, 255 });
    Image frame = { 0 };
    if (argc > 1) frame = LoadImageFromScreen();
    EndDrawing();
    int ok = 1;
    if (argc > 1)
    {
        ok = frame.data && savePng(argv[1], frame.data, frame.width, frame.height);
        UnloadImage(frame);
    }
    CloseWindow();
    return ok ? 0 : 1;
}
