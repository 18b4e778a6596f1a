/*
 * Opens the default playback device and keeps it supplied with the mixer's sound. Open returns an
 * object only when SDL gives a stream; from then on SDL calls Fill on its own thread whenever the
 * stream needs data, and Fill pulls blocks from the static Mixer. Mixer.HasDevice tells the rest
 * of the game whether a device is open, until Dispose ends the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pimbel.Desktop;

/// <summary>Feeds the mixer to the speakers from SDL's audio thread, so a slow frame is never heard.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null where there is no sound device; the game then plays silently, and says so in one line.</summary>
    public static SoundDevice? Open()
    {
        // Must precede SDL's audio start, during which the sound library would print its messages.
        QuietSoundLibrary.Hush();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        if (stream == null)
        {
            // Read at once and kept, since a later SDL call may replace the error text.
            var reason = SDL_GetError();
            EngineLog.Message($"Playing without sound: {reason}");
            Console.Error.WriteLine($"Pimbel: there is no sound device, so the game plays silently ({reason}).");
            return null;
        }

        Mixer.HasDevice = true;
        // SDL opens such a stream paused, so Fill gets its regular calls only from here on.
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    public void Dispose()
    {
        // This also closes the device that was opened with the stream.
        SDL_DestroyAudioStream(stream);
        Mixer.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int blockBytes = BlockSamples * sizeof(float);
        // Allocated once, outside the loop, because stack memory is not given back before the
        // method returns.
        var block = stackalloc float[BlockSamples];
        // Only whole blocks are mixed, so the last may exceed the request, and the stream keeps
        // the surplus. If blocks were 4096 bytes, a request for 5000 would get two.
        for (; bytesWanted > 0; bytesWanted -= blockBytes)
        {
            Mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
