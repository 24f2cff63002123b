/*
 * Binds a handful of SDL 2 exports at run time, so a missing library or function becomes a null
 * delegate instead of an exception. Reading one of the function properties goes through Function,
 * which takes the library handle from Handle and turns the named export into a typed delegate. The
 * first such read runs Load, and its result, found or not, is kept for the life of the process.
 * Callers test for null and then take their own fallback.
 */
using System.Runtime.InteropServices;

namespace Escape.Desktop.Platform;

/// <summary>
/// The few calls of the SDL library that MonoGame DesktopGL ships and has already loaded: event watches, the window's
/// real size and state, raising it, a message box and the GL's function look-up. Looked up once; every call is skipped (null) where the library is not found.
/// </summary>
internal static class SdlLibrary
{
    public const uint WindowEvent = 0x200;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;
    public const byte ButtonLeft = 1;
    public const uint MessageBoxInformation = 0x40;
    /// <summary>
    /// Shares its number with MessageBoxInformation but belongs to another set of flags: this one
    /// is tested against the result of GetWindowFlags.
    /// </summary>
    public const uint WindowMinimized = 0x40;

    /// <summary>
    /// SDL calls this from native code, so the convention must be Cdecl and the delegate must stay
    /// referenced while it is registered.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void AddEventWatchFn(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void GetWindowSizeFn(IntPtr window, out int width, out int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int ShowSimpleMessageBoxFn(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <summary>
    /// Writes three version bytes at the pointer; WindowClientSize calls it on the buffer it then
    /// hands to GetWindowWMInfo, which needs them filled in.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void GetVersionFn(IntPtr version);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate uint GetWindowFlagsFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void WindowFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int GetWindowWMInfoFn(IntPtr window, IntPtr info);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate IntPtr GetProcAddressFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    /// <summary>SDL_SYSWM_X11: the window's system info then holds the X display at offset 8 and the X window at 16.</summary>
    public const int SubsystemX11 = 2;

    private static readonly Lazy<IntPtr> Handle = new(Load);

    public static AddEventWatchFn? AddEventWatch => Function<AddEventWatchFn>("SDL_AddEventWatch");

    /// <summary>
    /// Removes a watch only when given the same filter and userData that were passed to
    /// AddEventWatch.
    /// </summary>
    public static AddEventWatchFn? DelEventWatch => Function<AddEventWatchFn>("SDL_DelEventWatch");

    public static GetWindowSizeFn? GetWindowSize => Function<GetWindowSizeFn>("SDL_GetWindowSize");

    public static GetVersionFn? GetVersion => Function<GetVersionFn>("SDL_GetVersion");

    public static GetWindowFlagsFn? GetWindowFlags => Function<GetWindowFlagsFn>("SDL_GetWindowFlags");

    public static WindowFn? RestoreWindow => Function<WindowFn>("SDL_RestoreWindow");

    public static WindowFn? RaiseWindow => Function<WindowFn>("SDL_RaiseWindow");

    public static GetWindowWMInfoFn? GetWindowWMInfo => Function<GetWindowWMInfoFn>("SDL_GetWindowWMInfo");

    public static GetProcAddressFn? GlGetProcAddress => Function<GetProcAddressFn>("SDL_GL_GetProcAddress");

    public static ShowSimpleMessageBoxFn? ShowSimpleMessageBox => Function<ShowSimpleMessageBoxFn>("SDL_ShowSimpleMessageBox");

    /// <summary>
    /// Runs on each property read, so code that calls often should keep the delegate, as
    /// SdlWindowState.Reader does.
    /// </summary>
    private static T? Function<T>(string name) where T : Delegate
    {
        var lib = Handle.Value;
        if (lib == IntPtr.Zero || !NativeLibrary.TryGetExport(lib, name, out var address))
            return null;
        return Marshal.GetDelegateForFunctionPointer<T>(address);
    }

    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var handle))
                return handle;
            // Second try for the same name, in the per-platform package folder, such as
            // runtimes/linux-x64/native/libSDL2-2.0.so.0, before moving on to the next name.
            var beside = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeFolder(), "native", name);
            if (File.Exists(beside) && NativeLibrary.TryLoad(beside, out handle))
                return handle;
        }
        return IntPtr.Zero;
    }

    private static string RuntimeFolder()
    {
        // Any architecture other than Arm64 counts as x64; macOS ignores it and uses one folder,
        // osx.
        var arch = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64";
        return OperatingSystem.IsWindows() ? $"win-{arch}" : OperatingSystem.IsMacOS() ? "osx" : $"linux-{arch}";
    }
}
