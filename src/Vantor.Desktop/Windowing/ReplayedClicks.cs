using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>
/// X11 reports a press once for the mouse and once for the pointer that it drives. Where a window manager holds the second
/// report back, an instant click such as a touchpad tap is over before it comes, and would count twice.
/// </summary>
internal static unsafe class ReplayedClicks
{
    private const int ExtensionEvent = 35;
    private const int ButtonPress = 4;

    // Byte offsets in a 64-bit process: in the event, and in the input extension's data.
    private const int KindOffset = 36;
    private const int DataOffset = 48;
    private const int DeviceOffset = 48;
    private const int SourceOffset = 52;

    public static void Ignore()
    {
        if (Environment.Is64BitProcess && SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetX11EventHook(&IsWanted, 0);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool IsWanted(nint userData, nint xEvent)
    {
        bool isPress = *(int*)xEvent == ExtensionEvent && *(int*)(xEvent + KindOffset) == ButtonPress;
        nint data = isPress ? *(nint*)(xEvent + DataOffset) : 0;
        return data == 0 || *(int*)(data + DeviceOffset) == *(int*)(data + SourceOffset);
    }
}
