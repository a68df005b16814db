using System.Runtime.InteropServices;

namespace Galley.Engine.Raylib.Window;

/// <summary>
/// The OpenGL calls raylib does not expose: giving and writing texels of one mipmap level of a texture. They are looked
/// up in the system's OpenGL library, which the window's context comes from.
/// </summary>
public static unsafe class GlTextureLevels
{
    const int Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401;

    static readonly delegate* unmanaged<int, uint, void> s_bindTexture;
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_texSubImage2D;
    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> s_texImage2D;

    /// <summary>False where the library or its calls could not be found: the caller rebuilds levels on the GPU.</summary>
    public static bool Available { get; }

    static GlTextureLevels()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glBindTexture", out var bind) && NativeLibrary.TryGetExport(lib, "glTexSubImage2D", out var sub)
                && NativeLibrary.TryGetExport(lib, "glTexImage2D", out var image))
            {
                s_bindTexture = (delegate* unmanaged<int, uint, void>)bind;
                s_texSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)sub;
                s_texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
                Available = true;
                return;
            }
        }
    }

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];

    /// <summary>Gives a level of the texture its w x h RGBA texels (and its storage), leaving no texture bound.</summary>
    public static void Define(uint texture, int level, int w, int h, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* p = rgba)
        {
            s_bindTexture(Texture2D, texture);
            s_texImage2D(Texture2D, level, Rgba8, w, h, 0, Rgba, UnsignedByte, p);
            s_bindTexture(Texture2D, 0);
        }
    }

    /// <summary>Writes w x h RGBA texels at (x, y) of a level of the texture, leaving no texture bound.</summary>
    public static void Write(uint texture, int level, int x, int y, int w, int h, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* p = rgba)
        {
            s_bindTexture(Texture2D, texture);
            s_texSubImage2D(Texture2D, level, x, y, w, h, Rgba, UnsignedByte, p);
            s_bindTexture(Texture2D, 0);
        }
    }
}
