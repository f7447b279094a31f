/*
 * Binds SDL's C functions by hand and adds small wrappers where a raw call needs more: text to
 * copy and free, or an OpenGL function to look up. The static constructor must have set the
 * library resolver before the first native call, and the runtime sees to that. GameWindow uses the
 * window calls, while WindowEvents polls events and steers text input. The wrappers keep the raw
 * pointers private, so callers get managed strings.
 */
using System.Runtime.InteropServices;

namespace Blipdash.Desktop;

/// <summary>The few calls that the game makes to the SDL that MonoGame brings along.</summary>
internal static unsafe partial class Sdl
{
    public const uint RgbaBytes = 0x16762004;
    /// <summary>
    /// Stands in for a coordinate in SetWindowPosition; CreateHost passes it for both x and y.
    /// </summary>
    public const int Centered = 0x2FFF0000;

    /// <summary>
    /// Null until FlushGraphics first runs, then kept for the life of the process.
    /// </summary>
    private static delegate* unmanaged<void> glFlush;

    private const string Library = "SDL";

    static Sdl()
    {
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // An assembly may set only one resolver; a second call throws. Returning 0 for other names
        // leaves them to the runtime's usual search.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            (name, assembly, path) => name == Library ? NativeLibrary.Load(file, assembly, path) : 0);
    }

    /// <summary>
    /// This string stays SDL's own, so it is copied but not freed, unlike those that go through
    /// ReadAndFree. It is null when no video driver has been started.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    public static string ClipboardText => ReadAndFree(GetClipboardText(), text => text) ?? "";

    /// <summary>glFlush, from the driver that SDL loaded for the window.</summary>
    public static void FlushGraphics()
    {
        // Looked up on first use, not at start, because SDL can find OpenGL functions only once a
        // driver is loaded, which comes with the window.
        if (glFlush == null)
        {
            glFlush = (delegate* unmanaged<void>)GetGLProcAddress("glFlush");
        }

        glFlush();
    }

    /// <summary>The two-letter code of the language that the user likes best.</summary>
    public static string? PreferredLanguage => ReadAndFree(GetPreferredLocales(), Marshal.ReadIntPtr);

    /// <summary>
    /// GameWindow.Open sets its hints before it makes the host, since SDL reads some of them only
    /// while it starts up or creates a window.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// Takes one event off the queue, and returns 0 when there was none, which ends the loop in
    /// WindowEvents.Pump.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out SdlEvent next);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out SdlRect bounds);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    /// <summary>
    /// Counts pixels, where GetWindowSize counts the units of mouse positions. On a dense display a
    /// window 540 units wide may have 1080 pixels.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    /// <summary>
    /// The surface borrows the pixels without copying them, so they must stay pinned until
    /// FreeSurface, as GameWindow.SetIcon does.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateSurface(void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_StartTextInput")]
    public static partial void StartTextInput();

    [LibraryImport(Library, EntryPoint = "SDL_StopTextInput")]
    public static partial void StopTextInput();

    [LibraryImport(Library, EntryPoint = "SDL_SetTextInputRect")]
    public static partial void SetTextInputRect(in SdlRect rect);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetGLProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_GetPreferredLocales")]
    private static partial nint GetPreferredLocales();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);

    /// <summary>
    /// Copies the text out before freeing the block that holds it. The delegate finds the text's
    /// address: the clipboard's block is the text itself, while the list of locales begins with a
    /// pointer to the first one's language. A null block skips the delegate and gives null.
    /// </summary>
    private static string? ReadAndFree(nint memory, Func<nint, nint> findText)
    {
        var text = memory == 0 ? null : Marshal.PtrToStringUTF8(findText(memory));
        Free(memory);
        return text;
    }
}
