using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Latchkey.Desktop.Devices;

/// <summary>
/// Folds raylib's final stereo mix into one channel heard in both ears, after every sound and pan is mixed, so a
/// stereo clip or a panned voice loses nothing to a listener with one ear or one earphone.
/// </summary>
internal static unsafe class MonoMixdown
{
    // raylib's device mixes interleaved 32-bit float frames of two channels.
    private const int Channels = 2;

    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Fold);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Fold);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fold(void* buffer, uint frames)
    {
        var samples = (float*)buffer;
        for (uint i = 0; i < frames; i++)
        {
            float* frame = samples + i * Channels;
            float both = 0.5f * (frame[0] + frame[1]);
            frame[0] = both;
            frame[1] = both;
        }
    }
}
