using SipShake.Engine.Core;

namespace SipShake.Engine.Audio;

/// <summary>
/// A sound the game plays: float PCM frames, mono or stereo (interleaved left, right). Like a sprite, its
/// samples can be made on first use, so a headless run that never sounds never pays for synthesising them.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly Lazy<float[]> samples;

    /// <param name="render">Makes the samples: exactly <paramref name="frameCount"/> x <paramref name="channels"/> values.</param>
    public AudioClip(string name, int sampleRate, int channels, int frameCount, Func<float[]> render)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (frameCount <= 0)
            throw new ArgumentOutOfRangeException(nameof(frameCount), "A clip needs at least one frame.");
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        // Thread-safe: the window's mixer may make a clip ahead of its first play.
        samples = new Lazy<float[]>(() => Check(render()));
    }

    public AudioClip(string name, int sampleRate, int channels, float[] samples)
        : this(name, sampleRate, channels, samples.Length / Math.Max(1, channels), () => samples)
    {
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)LengthSeconds;

    public double LengthSeconds => (double)FrameCount / SampleRate;

    public bool IsRendered => samples.IsValueCreated;

    /// <summary>The interleaved samples, made on first use.</summary>
    public ReadOnlyMemory<float> Samples => samples.Value;

    private float[] Check(float[] made)
    {
        if (made.Length != FrameCount * Channels)
            throw new InvalidOperationException(
                $"Clip '{Name}' promised {FrameCount} frames of {Channels} channel(s) but made {made.Length} samples.");
        return made;
    }

    public override string ToString() => $"AudioClip {Name} ({Length:0.###} s, {Channels} ch)";
}
