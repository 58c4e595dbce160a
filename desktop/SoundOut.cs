using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Halfsies.Engine;
using SDL;

namespace Halfsies.Desktop;

/// <summary>
/// Sound through the system's default device: its audio thread pulls the mixer whenever it needs samples.
/// Without a device the game plays on in silence.
/// </summary>
static unsafe class SoundOut
{
    const int Channels = 2;

    static Audio? audio;
    static float[] buffer = new float[4096];
    static SDL_AudioStream* stream;

    public static bool Open(Audio mixer)
    {
        QuietAlsa.Apply();
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"no sound device ({SDL3.SDL_GetError()}); playing in silence");
            return false;
        }
        audio = mixer;
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Channels,
            freq = Audio.SampleRate,
        };
        stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, IntPtr.Zero);
        if (stream == null)
        {
            Log.Warning($"no sound device ({SDL3.SDL_GetError()}); playing in silence");
            audio = null;
            return false;
        }
        SDL3.SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    /// <summary>Holds the device while the window is minimised, so that loops stop with the game.</summary>
    public static void Pause(bool paused)
    {
        if (stream == null)
            return;
        if (paused)
            SDL3.SDL_PauseAudioStreamDevice(stream);
        else
            SDL3.SDL_ResumeAudioStreamDevice(stream);
    }

    public static void Close()
    {
        if (stream != null)
            SDL3.SDL_DestroyAudioStream(stream);
        stream = null;
        audio = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr userdata, SDL_AudioStream* s, int additionalBytes, int totalBytes)
    {
        var mixer = audio;
        if (mixer == null || additionalBytes <= 0)
            return;
        int floats = additionalBytes / sizeof(float);
        floats -= floats % Channels;
        if (buffer.Length < floats)
            buffer = new float[floats];
        var span = buffer.AsSpan(0, floats);
        try
        {
            mixer.Mix(span);
        }
        catch (Exception e)
        {
            // The audio thread must never throw back into native code.
            span.Clear();
            Log.Exception(e, "mixing sound");
        }
        fixed (float* p = span)
            SDL3.SDL_PutAudioStreamData(s, (IntPtr)p, floats * sizeof(float));
    }
}
