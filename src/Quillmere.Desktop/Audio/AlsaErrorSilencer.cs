using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own complaints off the console. On a machine without a sound card ALSA prints a dozen
/// lines while the sound device is probed; the player says it once, in its own words.
/// </summary>
internal static unsafe partial class AlsaErrorSilencer
{
    public static void Install()
    {
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // no ALSA on this machine: nothing to silence
        }
        catch (EntryPointNotFoundException)
        {
            // an ALSA without the handler hook: its messages stay
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler takes printf-style arguments after the format; a handler that reads none of them may ignore them
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
