using System.Runtime.InteropServices;

namespace Galley.Engine.Raylib.Window;

/// <summary>
/// A connection of our own to the X server, opened before the window and held while it opens.
/// The window library carries on after it failed to reach the display and then calls into a graphics
/// context it never made, which kills the process; trying the connection first turns that into a clear
/// error. Holding it matters too: an X server left without clients resets itself, and a connection
/// made during that reset (the window of the next run in the same process, say) is dropped.
/// </summary>
public sealed partial class X11Connection : IDisposable
{
    const string Library = "libxcb.so.1";

    nint _connection;

    X11Connection(nint connection) => _connection = connection;

    /// <summary>Null when a window can open without an X server here (not a Unix desktop).</summary>
    public static X11Connection? OpenForWindow()
        => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? Open(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>Connects to the display named (as DISPLAY names it); throws NoDisplayException with the reason when the server cannot be reached or refuses.</summary>
    public static X11Connection Open(string? display)
    {
        if (string.IsNullOrEmpty(display))
            throw new NoDisplayException("DISPLAY is not set, and the window needs an X server (on a Wayland desktop, its X server)");
        nint connection;
        try { connection = xcb_connect(display, out _); }
        catch (DllNotFoundException) { throw new NoDisplayException($"the X client library ({Library}) is not installed"); }
        int error = xcb_connection_has_error(connection);
        if (error == 0) return new X11Connection(connection);
        xcb_disconnect(connection); // also frees a connection that failed
        throw new NoDisplayException(error switch
        {
            ParseError => $"DISPLAY is set to \"{display}\", which is not a display name",
            InvalidScreen => $"DISPLAY is set to \"{display}\", but that screen does not exist",
            _ => $"the X server at DISPLAY \"{display}\" could not be reached or refused the connection (is it running, and does XAUTHORITY grant access?)",
        });
    }

    // The codes of xcb_connection_has_error that get a message of their own.
    const int ParseError = 5, InvalidScreen = 6;

    public void Dispose()
    {
        if (_connection == 0) return;
        xcb_disconnect(_connection);
        _connection = 0;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint xcb_connect(string displayName, out int screen);

    [LibraryImport(Library)]
    private static partial int xcb_connection_has_error(nint connection);

    [LibraryImport(Library)]
    private static partial void xcb_disconnect(nint connection);
}
