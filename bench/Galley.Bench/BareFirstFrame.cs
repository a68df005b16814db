using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Galley.Bench;

/// <summary>
/// The yardstick of the game's first frame: a process that opens a raylib window as the game's backend does
/// (resizable, 1280x720), draws one cleared frame and prints its ready line (`bare-first-frame`, started by
/// `start-up` alternately with the game). Nothing else is loaded on the way.
/// </summary>
static class BareFirstFrame
{
    public const string ReadyLine = "bare ready";

    public static int Run()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(1280, 720, "bare");
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.RayWhite);
        Rl.EndDrawing();
        Console.WriteLine(ReadyLine);
        Console.Out.Flush();
        Rl.CloseWindow();
        return 0;
    }
}
