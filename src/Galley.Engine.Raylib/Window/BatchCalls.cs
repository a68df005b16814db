using System.Runtime.InteropServices;

namespace Galley.Engine.Raylib.Window;

// The two batch calls made for every vertex of the UI's quads, bound without the managed-to-native state switch:
// tens of thousands of calls a frame otherwise spend about a millisecond in the switch alone. Both only write into
// the batch's arrays (the caller checks the batch limit first, so they never flush it).
static class BatchCalls
{
    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlVertex2f"), SuppressGCTransition]
    public static extern void Vertex2f(float x, float y);

    [DllImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlTexCoord2f"), SuppressGCTransition]
    public static extern void TexCoord2f(float x, float y);
}
