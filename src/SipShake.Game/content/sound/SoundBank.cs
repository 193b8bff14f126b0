using SipShake.Engine;
using SipShake.Engine.Audio;

namespace SipShake.Content.Sound;

/// <summary>
/// The game's six sounds, all made by our own synthesis code. A clip's samples are made on its first play,
/// and the bank is kept with the running game so a reloaded scene does not make them again.
/// </summary>
public sealed class SoundBank
{
    public AudioClip Bg { get; } = new("Bg", Synth.Rate, 2, MusicLoop.Frames, MusicLoop.Render);

    public AudioClip RotNuoc { get; } = new("rotNuoc", Synth.Rate, 1, LiquidLoops.PourFrames, LiquidLoops.Pour);

    public AudioClip UongNuoc { get; } = new("uongNuoc", Synth.Rate, 1, LiquidLoops.DrinkFrames, LiquidLoops.Drink);

    public AudioClip UongNuocEnd { get; } = new("uongNuocEnd", Synth.Rate, 1, EffectSounds.FanfareFrames, EffectSounds.Fanfare);

    public AudioClip RoiTopping { get; } = new("roiTopping", Synth.Rate, 1, EffectSounds.PlopFrames, EffectSounds.Plop);

    public AudioClip SelectTop { get; } = new("selectTop", Synth.Rate, 1, EffectSounds.PopFrames, EffectSounds.Pop);

    public IReadOnlyList<AudioClip> All => [Bg, RotNuoc, UongNuoc, UongNuocEnd, RoiTopping, SelectTop];

    /// <summary>The running game's bank, made on first use.</summary>
    public static SoundBank Of(Runtime runtime)
    {
        var bank = runtime.Services.Get<SoundBank>();
        if (bank is null)
        {
            bank = new SoundBank();
            runtime.Services.Set(bank);
        }
        return bank;
    }
}
