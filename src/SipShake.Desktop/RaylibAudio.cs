using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SipShake.Engine;
using SipShake.Engine.Audio;

namespace SipShake.Desktop;

/// <summary>
/// The window's sound: one float stereo stream that the audio thread fills by mixing the game's voices.
/// Voices live in a fixed table, so playing allocates nothing per frame; stops and volume changes glide over a
/// few milliseconds so they never click. Without a sound device the game keeps its silent backend.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private const int Rate = 44100;
    private const int MaxVoices = 32;
    private const int BufferFrames = 1024;
    // Volume moves at most this much per frame: a full fade takes about 3 ms.
    private const float GlidePerFrame = 1f / 128f;
    // Seconds of sound mixed ahead of the clock past which the audio thread waits.
    private const double MaxAhead = 0.25;

    // The audio thread's way back to the mixer; there is one sound device per process.
    private static RaylibAudio? active;

    private readonly object gate = new();
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly Action<string> log;
    private readonly System.Diagnostics.Stopwatch clock = new();
    private long mixedFrames;
    private AudioStream stream;
    private long nextId;
    private bool closed;

    private RaylibAudio(Action<string> log) => this.log = log;

    /// <summary>
    /// Opens the sound device and makes it the game's audio backend. With no device (no sound card) the game
    /// plays on silently, the reason logged once, and null is returned.
    /// </summary>
    public static RaylibAudio? Install(Runtime runtime) => Install(runtime, OpenDevice());

    /// <summary>Makes the sound device opened by <see cref="OpenDevice"/> the game's audio backend, as <see cref="Install(Runtime)"/>.</summary>
    /// <param name="deviceOpen">What <see cref="OpenDevice"/> returned.</param>
    public static RaylibAudio? Install(Runtime runtime, bool deviceOpen)
    {
        if (!deviceOpen)
        {
            runtime.Log.Info("Sound: no audio device could be opened; the game plays on silently.");
            return null;
        }
        var audio = new RaylibAudio(runtime.Log.Warning);
        Quietly(audio.Open);
        runtime.Services.Set<IAudioBackend>(audio);
        return audio;
    }

    /// <summary>Opens the sound device, on any thread: it needs neither the window nor the game. False when there is none.</summary>
    public static bool OpenDevice()
    {
        bool open = false;
        Quietly(() =>
        {
            QuietAlsa();
            Raylib.InitAudioDevice();
            open = Raylib.IsAudioDeviceReady();
        });
        return open;
    }

    // Raylib and ALSA report every audio backend and device they fail to open; one line of our own says it better.
    private static void Quietly(Action work)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            work();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // ALSA's handler also takes printf arguments after these; they are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    private void Open()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(Rate, 32, 2);
        active = this;
        clock.Start();
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        // A clip not yet made is made off the main thread; its voice starts sounding once it is ready.
        bool ready = clip.IsRendered;
        if (!ready)
            _ = Task.Run(() => Prepare(clip));
        lock (gate)
        {
            if (closed)
                return default;
            int slot = FreeSlot();
            if (slot < 0)
                return default;
            var id = ++nextId;
            voices[slot] = new Voice
            {
                Id = id,
                Clip = clip,
                Samples = ready ? ArrayOf(clip) : null,
                Channels = clip.Channels,
                Frames = clip.FrameCount,
                Step = (double)clip.SampleRate / Rate,
                Target = volume,
                Gain = volume,
                Loop = loop,
            };
            return new AudioVoice(id);
        }
    }

    public void Stop(AudioVoice voice)
    {
        lock (gate)
        {
            int slot = Find(voice);
            if (slot >= 0)
                voices[slot].Stopping = true;
        }
    }

    public void Update(AudioVoice voice, float volume, bool loop)
    {
        lock (gate)
        {
            int slot = Find(voice);
            if (slot < 0)
                return;
            voices[slot].Target = volume;
            voices[slot].Loop = loop;
        }
    }

    public bool IsPlaying(AudioVoice voice)
    {
        lock (gate)
        {
            int slot = Find(voice);
            return slot >= 0 && !voices[slot].Stopping;
        }
    }

    private void Prepare(AudioClip clip)
    {
        try
        {
            _ = clip.Samples;
        }
        catch (Exception e)
        {
            log($"Sound: the clip {clip.Name} could not be made: {e.Message}");
            lock (gate)
            {
                for (int i = 0; i < voices.Length; i++)
                {
                    if (voices[i].Id != 0 && voices[i].Clip == clip)
                        voices[i] = default;
                }
            }
        }
    }

    private int Find(AudioVoice voice)
    {
        if (voice.IsNone)
            return -1;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Id == voice.Id)
                return i;
        }
        return -1;
    }

    // A free slot, else the oldest one-shot (it is the one least missed), else none.
    private int FreeSlot()
    {
        int oldest = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].Id == 0)
                return i;
            if (!voices[i].Loop && (oldest < 0 || voices[i].Id < voices[oldest].Id))
                oldest = i;
        }
        return oldest;
    }

    private static float[]? ArrayOf(AudioClip clip) =>
        MemoryMarshal.TryGetArray(clip.Samples, out var segment) && segment.Offset == 0 ? segment.Array : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        output.Clear();
        try
        {
            active?.Mix(output);
        }
        catch
        {
            // Nothing may leave the audio thread: a broken buffer is better heard as silence.
            output.Clear();
        }
    }

    private void Mix(Span<float> output)
    {
        KeepPace(output.Length / 2);
        lock (gate)
        {
            if (closed)
                return;
            mixedFrames += output.Length / 2;
            for (int v = 0; v < voices.Length; v++)
            {
                if (voices[v].Id != 0)
                    MixVoice(ref voices[v], output);
            }
        }
        for (int i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    // A device that takes sound faster than it can be heard (ALSA's null device, the one the tests and the benchmark
    // use, never waits) would have the audio thread mix and resample without a pause, most of a core for nothing.
    // Once the mix is further ahead of the clock than any real device buffers, the audio thread sleeps until it is
    // not: such a device then costs what a real one does, and voices still last their real length.
    private void KeepPace(int frames)
    {
        double ahead = (double)(mixedFrames + frames) / Rate - clock.Elapsed.TotalSeconds - MaxAhead;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(ahead, MaxAhead)));
    }

    private static void MixVoice(ref Voice voice, Span<float> output)
    {
        if (voice.Samples is null)
        {
            if (!voice.Clip!.IsRendered)
                return;
            voice.Samples = ArrayOf(voice.Clip);
            if (voice.Samples is null)
            {
                voice = default;
                return;
            }
        }
        var samples = voice.Samples;
        int frames = output.Length / 2;
        for (int f = 0; f < frames; f++)
        {
            float target = voice.Stopping ? 0f : voice.Target;
            voice.Gain += Math.Clamp(target - voice.Gain, -GlidePerFrame, GlidePerFrame);
            if (voice.Stopping && voice.Gain <= 0f)
            {
                voice = default;
                return;
            }
            int at = (int)voice.Position;
            float left, right;
            if (voice.Channels == 2)
            {
                left = samples[2 * at];
                right = samples[2 * at + 1];
            }
            else
            {
                left = right = samples[at];
            }
            output[2 * f] += left * voice.Gain;
            output[2 * f + 1] += right * voice.Gain;
            voice.Position += voice.Step;
            if (voice.Position >= voice.Frames)
            {
                if (!voice.Loop)
                {
                    voice = default;
                    return;
                }
                voice.Position -= voice.Frames;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed)
                return;
            closed = true;
        }
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        if (active == this)
            active = null;
        Raylib.CloseAudioDevice();
    }

    private struct Voice
    {
        public long Id;
        public AudioClip? Clip;
        public float[]? Samples;
        public int Channels;
        public int Frames;
        public double Position;
        public double Step;
        public float Target;
        public float Gain;
        public bool Loop;
        public bool Stopping;
    }
}
