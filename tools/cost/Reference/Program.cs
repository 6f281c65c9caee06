using System.Numerics;
using Raylib_cs;

// A minimal raylib program to measure the game's window against: every frame, at 60 frames a
// second, it clears the window and draws one full-window picture and 288 tiles (144 faces and
// 144 frames, as the game's board has), then presents. Usage: Reference [seconds]
int seconds = args.Length > 0 && int.TryParse(args[0], out int given) ? given : 0;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "cost reference");
Raylib.SetTargetFPS(60);

Image backgroundImage = Raylib.GenImageGradientLinear(1280, 720, 45, Color.SkyBlue, Color.DarkGreen);
Texture2D background = Raylib.LoadTextureFromImage(backgroundImage);
Raylib.UnloadImage(backgroundImage);
Image tileImage = Raylib.GenImageChecked(64, 64, 8, 8, Color.Orange, Color.Beige);
Texture2D tile = Raylib.LoadTextureFromImage(tileImage);
Raylib.UnloadImage(tileImage);
Image frameImage = Raylib.GenImageColor(70, 70, new Color(120, 80, 40, 255));
Raylib.ImageDrawRectangle(ref frameImage, 4, 4, 62, 62, new Color(0, 0, 0, 0));
Texture2D frame = Raylib.LoadTextureFromImage(frameImage);
Raylib.UnloadImage(frameImage);

double started = Raylib.GetTime();
while (!Raylib.WindowShouldClose() && (seconds == 0 || Raylib.GetTime() - started < seconds))
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexturePro(background, new Rectangle(0, 0, 1280, 720),
        new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
    for (int row = 0; row < 9; row++)
    for (int column = 0; column < 16; column++)
    {
        var at = new Vector2(100 + column * 68, 60 + row * 68);
        Raylib.DrawTextureV(frame, at - new Vector2(3, 3), Color.White);
        Raylib.DrawTextureV(tile, at, Color.White);
    }
    Raylib.EndDrawing();
}

Raylib.UnloadTexture(frame);
Raylib.UnloadTexture(tile);
Raylib.UnloadTexture(background);
Raylib.CloseWindow();
