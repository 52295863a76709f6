using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// The few OpenGL calls MonoGame does not offer, from SDL (which made the context): the renderer's name, one
/// pixel read back, and the framebuffer blit that copies the kept canvas to the window. <see cref="Available"/>
/// is false where they cannot be had, and the caller does without.
/// </summary>
internal sealed class GlCalls
{
    private const int FramebufferBinding = 0x8CA6, ReadFramebuffer = 0x8CA8, ScissorTest = 0x0C11;
    private const int ColorBufferBit = 0x4000, Nearest = 0x2600, Renderer = 0x1F01, Rgba = 0x1908, UnsignedByte = 0x1401;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void BlitFramebuffer(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, int mask, int filter);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void BindFramebuffer(int target, int framebuffer);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void GetIntegerv(int name, out int value);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate byte IsEnabled(int cap);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void Toggle(int cap);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate IntPtr GetString(int name);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)] private delegate void ReadPixels(int x, int y, int w, int h, int format, int type, byte[] pixels);

    private static readonly string[] sdlNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    private readonly BlitFramebuffer blit;
    private readonly BindFramebuffer bind;
    private readonly GetIntegerv getInteger;
    private readonly IsEnabled isEnabled;
    private readonly Toggle enable, disable;
    private readonly GetString getString;
    private readonly ReadPixels readPixels;
    private readonly byte[] pixel = new byte[4];

    /// <summary>Looks the entry points up in the current GL context.</summary>
    public GlCalls()
    {
        try
        {
            GetProcAddress lookUp = null;
            foreach (string name in sdlNames)
                if (NativeLibrary.TryLoad(name, out IntPtr sdl) && NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out IntPtr at))
                {
                    lookUp = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(at);
                    break;
                }
            if (lookUp is null) return;
            T Get<T>(string name) where T : Delegate => lookUp(name) is var p && p != IntPtr.Zero ? Marshal.GetDelegateForFunctionPointer<T>(p) : null;
            blit = Get<BlitFramebuffer>("glBlitFramebuffer");
            bind = Get<BindFramebuffer>("glBindFramebuffer");
            getInteger = Get<GetIntegerv>("glGetIntegerv");
            isEnabled = Get<IsEnabled>("glIsEnabled");
            enable = Get<Toggle>("glEnable");
            disable = Get<Toggle>("glDisable");
            getString = Get<GetString>("glGetString");
            readPixels = Get<ReadPixels>("glReadPixels");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            blit = null;
        }
    }

    /// <summary>True when the copy can be made here.</summary>
    public bool Available => blit is not null && bind is not null && getInteger is not null && isEnabled is not null && enable is not null &&
                             disable is not null && getString is not null && readPixels is not null;

    /// <summary>The GL renderer's name ("llvmpipe (LLVM 15.0.6, 256 bits)"); empty when unknown.</summary>
    public string RendererName => Available && getString(Renderer) is var p && p != IntPtr.Zero ? Marshal.PtrToStringAnsi(p) ?? "" : "";

    /// <summary>One pixel of the framebuffer bound for reading (the window's back buffer), as RGBA packed in an int.</summary>
    public int Pixel(int x, int y)
    {
        readPixels(x, y, 1, 1, Rgba, UnsignedByte, pixel);
        return BitConverter.ToInt32(pixel);
    }

    /// <summary>The framebuffer bound now (call with the render target set).</summary>
    public int CurrentFramebuffer()
    {
        getInteger(FramebufferBinding, out int fbo);
        return fbo;
    }

    /// <summary>
    /// Copies <paramref name="width"/> x <paramref name="height"/> pixels from framebuffer <paramref name="source"/>
    /// to the one bound for drawing (the window), row for row; leaves the GL state as it found it.
    /// </summary>
    public void Copy(int source, int width, int height)
    {
        bool scissor = isEnabled(ScissorTest) != 0;
        if (scissor) disable(ScissorTest);
        bind(ReadFramebuffer, source);
        blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        bind(ReadFramebuffer, 0);
        if (scissor) enable(ScissorTest);
    }
}
