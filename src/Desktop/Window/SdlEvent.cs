/*
 * Mirrors the memory layout of SDL's event union, so that Sdl.PollEvent can fill it without
 * marshalling. Type says which kind of event it is and thus which other fields mean anything,
 * because several share the same bytes. WindowEvents.Dispatch therefore switches on Type before it
 * reads the rest.
 */
using System.Runtime.InteropServices;

namespace Blipdash.Desktop;

/// <summary>The members of SDL's event union that the game reads.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)]
    public SdlEventType Type;

    [FieldOffset(12)]
    public SdlWindowChange WindowChange;

    [FieldOffset(13)]
    public byte IsKeyRepeat;

    [FieldOffset(16)]
    public byte MouseButton;

    [FieldOffset(20)]
    public int MouseX;

    [FieldOffset(24)]
    public int MouseY;

    [FieldOffset(32)]
    public float WheelNotches;

    /// <summary>
    /// Shares its bytes with MouseX, as KeyModifiers does with MouseY, so it holds a key only in a
    /// key event.
    /// </summary>
    [FieldOffset(20)]
    public int KeyCode;

    [FieldOffset(24)]
    public ushort KeyModifiers;

    /// <summary>
    /// UTF-8 that ends with a zero byte, for both typed and composed text.
    /// </summary>
    [FieldOffset(12)]
    private fixed byte text[32];

    public string Text
    {
        get
        {
            fixed (byte* start = text)
            {
                return Marshal.PtrToStringUTF8((nint)start) ?? "";
            }
        }
    }
}

internal enum SdlEventType : uint
{
    Quit = 0x100,
    Window = 0x200,
    KeyDown = 0x300,
    TextEditing = 0x302,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    MouseWheel = 0x403,
}

internal enum SdlWindowChange : byte
{
    Minimized = 7,
    Maximized = 8,
    Restored = 9,
    FocusGained = 12,
    FocusLost = 13,
    Close = 14,
}

/// <summary>
/// Passed to SDL by address, so the four ints must keep this order.
/// </summary>
internal readonly record struct SdlRect(int X, int Y, int Width, int Height);
