// The floor under bench/start.sh's figures: an empty raylib program that opens the same window, draws
// empty frames for 0.1 s and closes, with the game's arguments (--seconds S --data-dir DIR). It logs
// its first frame into DIR/ridgeline.log as the game does. Built by bench/start.sh against the
// packaged libraylib; raylib's header is not needed for these few calls.
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

void InitWindow(int width, int height, const char *title);
void CloseWindow(void);
void SetTraceLogLevel(int level);
void BeginDrawing(void);
void EndDrawing(void);
void ClearBackground(unsigned int color);

static double now_ms(void)
{
    struct timespec t;
    clock_gettime(CLOCK_MONOTONIC, &t);
    return t.tv_sec * 1e3 + t.tv_nsec / 1e6;
}

int main(int argc, char **argv)
{
    double start = now_ms(), seconds = 0.1;
    const char *dir = ".";
    for (int i = 1; i + 1 < argc; i++) {
        if (strcmp(argv[i], "--seconds") == 0) seconds = atof(argv[i + 1]);
        if (strcmp(argv[i], "--data-dir") == 0) dir = argv[i + 1];
    }
    SetTraceLogLevel(5);
    InitWindow(1280, 720, "floor");
    BeginDrawing();
    ClearBackground(0xff201810u);
    EndDrawing();
    char path[4096];
    snprintf(path, sizeof path, "%s/ridgeline.log", dir);
    FILE *log = fopen(path, "a");
    if (log) { fprintf(log, "first frame %.0f ms after the process started\n", now_ms() - start); fclose(log); }
    double first = now_ms();
    while (now_ms() - first < seconds * 1e3) { BeginDrawing(); ClearBackground(0xff201810u); EndDrawing(); }
    CloseWindow();
    return 0;
}
