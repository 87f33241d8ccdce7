/* A bare Raylib window opened the way the game opens its own (4x MSAA, high DPI, resizable, running
   while minimised, 540x960, 60 fps), one cleared frame drawn, then closed: the floor for the game's start-up. The few functions
   it calls are declared here, as the game's own bindings declare them. */
typedef struct { unsigned char r, g, b, a; } Color;

void SetTraceLogLevel(int logLevel);
void SetConfigFlags(unsigned int flags);
void InitWindow(int width, int height, const char *title);
void SetTargetFPS(int fps);
void BeginDrawing(void);
void ClearBackground(Color color);
void EndDrawing(void);
void CloseWindow(void);

enum { LOG_WARNING = 4, FLAG_WINDOW_RESIZABLE = 0x4, FLAG_MSAA_4X_HINT = 0x20, FLAG_WINDOW_HIGHDPI = 0x2000, FLAG_WINDOW_ALWAYS_RUN = 0x100 };

int main(void)
{
    SetTraceLogLevel(LOG_WARNING);
    SetConfigFlags(FLAG_WINDOW_RESIZABLE | FLAG_WINDOW_HIGHDPI | FLAG_WINDOW_ALWAYS_RUN | FLAG_MSAA_4X_HINT);
    InitWindow(540, 960, "bare");
    SetTargetFPS(60);
    BeginDrawing();
    ClearBackground((Color){ 244, 239, 231, 255 });
    EndDrawing();
    CloseWindow();
    return 0;
}
