using Raylib_cs;

// Opens the game's 1024 × 768 window, uploads one 2048 × 1536 texture (the size of a full-canvas picture),
// draws one frame with it and exits.
const int Width = 2048, Height = 1536;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1024, 768, "plain window");
if (!Raylib.IsWindowReady()) return 1;
var image = Raylib.GenImageGradientLinear(Width, Height, 45, Color.SkyBlue, Color.Orange);
var texture = Raylib.LoadTextureFromImage(image);
Raylib.UnloadImage(image);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Width, Height), new Rectangle(0, 0, 1024, 768), System.Numerics.Vector2.Zero, 0f, Color.White);
Raylib.EndDrawing();
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
return 0;
