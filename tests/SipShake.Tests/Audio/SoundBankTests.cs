/*
 * Checks the sound bank's clips for length, level, clean ends and repeatability, and the WAV
 * writer for its byte layout. MadeSounds renders the bank once, and xUnit hands that one instance
 * to each test in the class, so the tests must only read it. The Clips table drives the per-clip
 * checks, with Peak, Rms and Decibels turning samples into levels.
 */
using System.Buffers.Binary;
using SipShake.Content.Sound;
using SipShake.Engine.Audio;

namespace SipShake.Tests.Audio;

/// <summary>The game's clips, made once for the whole class: they are immutable once made.</summary>
public sealed class MadeSounds
{
    public SoundBank Bank { get; } = Make();

    private static SoundBank Make()
    {
        // Samples are made on first use, so reading them here puts the whole cost in the fixture.
        var bank = new SoundBank();
        foreach (var clip in bank.All)
            _ = clip.Samples;
        return bank;
    }
}

public class SoundBankTests(MadeSounds made) : IClassFixture<MadeSounds>
{
    /// <summary>
    /// Name, seconds, channels and whether the clip loops. The name is looked up with Single, so it
    /// must match exactly one clip in the bank.
    /// </summary>
    public static TheoryData<string, double, int, bool> Clips => new()
    {
        { "Bg", 20.0, 2, true },
        { "rotNuoc", 2.0, 1, true },
        { "uongNuoc", 1.6, 1, true },
        { "uongNuocEnd", 1.15, 1, false },
        { "roiTopping", 0.4, 1, false },
        { "selectTop", 0.12, 1, false },
    };

    private AudioClip Clip(string name) => made.Bank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachClipHasItsLengthAndALevelThatNeitherClipsNorVanishes(string name, double seconds, int channels, bool _)
    {
        var clip = Clip(name);
        Assert.Equal(seconds, clip.LengthSeconds, 3);
        Assert.Equal(channels, clip.Channels);
        var samples = clip.Samples.Span;
        Assert.All(samples.ToArray(), s => Assert.True(float.IsFinite(s)));
        // A peak of -9 to -2.5 dB is an amplitude of about 0.35 to 0.75; an RMS of -30 dB is about
        // 0.03.
        double peak = Decibels(Peak(samples)), rms = Decibels(Rms(samples));
        Assert.InRange(peak, -9.0, -2.5);
        Assert.True(rms > -30, $"{name} is nearly silent: {rms:0.0} dB RMS");
    }

    /// <summary>
    /// Compares highest peaks, not average loudness.
    /// </summary>
    [Fact]
    public void TheMusicSitsBelowEveryEffect()
    {
        double music = Peak(made.Bank.Bg.Samples.Span);
        foreach (var clip in made.Bank.All.Where(c => c != made.Bank.Bg))
            Assert.True(Peak(clip.Samples.Span) > music, $"{clip.Name} is quieter than the music");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void LoopsJoinWithoutAClickAndOneShotsEndInSilence(string name, double _, int channels, bool loop)
    {
        var samples = Clip(name).Samples.Span;
        for (int c = 0; c < channels; c++)
        {
            // Channels are interleaved: in a stereo clip of 10 values, channel 1 starts at index 1
            // and ends at index 9.
            float first = samples[c], last = samples[samples.Length - channels + c];
            if (loop)
            {
                // The jump from the last sample back to the first is no bigger than the clip's ordinary steps.
                double typical = 0;
                // Starts at the channel's second value, since each step looks back one frame; that
                // leaves one step fewer than there are frames, hence the - 1 in the average.
                for (int i = channels + c; i < samples.Length; i += channels)
                    typical += Math.Abs(samples[i] - samples[i - channels]);
                typical /= samples.Length / channels - 1;
                Assert.True(Math.Abs(last - first) <= 3 * typical, $"{name} clicks at its loop point");
            }
            else
            {
                // Below 0.001 is under -60 dB.
                Assert.True(Math.Abs(last) < 1e-3, $"{name} ends on {last}");
            }
        }
    }

    [Fact]
    public void ClipsComeOutTheSameEveryTime()
    {
        // A fresh bank renders everything anew, and the samples must match exactly, with no
        // tolerance. Clips are paired by position, so All must keep its order.
        var again = new SoundBank();
        foreach (var (mine, theirs) in made.Bank.All.Zip(again.All))
            Assert.True(mine.Samples.Span.SequenceEqual(theirs.Samples.Span), $"{mine.Name} differs between makes");
    }

    [Fact]
    public void TheWavFileCarriesTheClipsFormatAndSamples()
    {
        var clip = new AudioClip("steps", 8000, 2, [0f, 0.5f, -1f, 2f]);
        using var file = new MemoryStream();
        WavWriter.Write(clip, file);
        var bytes = file.ToArray();

        // Standard 44-byte header: the RIFF size at 4 is 36 plus the data, channels sit at 22, the
        // rate at 24, the data size at 40 and samples from 44. Four 16-bit samples make 8 bytes of
        // data.
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(36 + 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        short[] pcm = Enumerable.Range(0, 4).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))).ToArray();
        // Full scale is 32767 both ways, so 0.5 becomes 16383.5 and rounds to 16384.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, pcm); // out-of-range samples are held at full scale
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>
    /// An empty span would give NaN, as the sum is divided by its length.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Level 1 is 0 dB and 0.5 about -6 dB. Silence gives minus infinity, which fails both level
    /// checks.
    /// </summary>
    private static double Decibels(double level) => 20 * Math.Log10(level);
}
