using SipShake.Boot;
using SipShake.Content.Sound;
using SipShake.Engine.Audio;
using SipShake.Engine.Core;

namespace SipShake.Services;

/// <summary>The scene's "AudioManager" object: its channel players, its effect pool and the game's clips.</summary>
public static class AudioSceneObjects
{
    public const string SectionName = "audio";

    public static GameObject Build(World world, GameContext context) =>
        Build(world, context.Settings.Section<AudioSettings>(SectionName));

    public static GameObject Build(World world, AudioSettings settings) =>
        world.Construct(() =>
        {
            var go = new GameObject(world, nameof(AudioManager));
            var manager = go.AddComponent<AudioManager>();
            manager.musicSources_Home = Player(go, "Music");
            manager.musicSources_RotNuoc = Player(go, "RotNuoc");
            manager.musicSources_UongNuoc = Player(go, "UongNuoc");
            for (int i = 1; i <= settings.EffectPlayers; i++)
                manager.listFxSound.Add(Player(go, $"Fx {i}"));

            var sounds = SoundBank.Of(world.Runtime);
            manager.Bg = sounds.Bg;
            manager.rotNuoc = sounds.RotNuoc;
            manager.uongNuoc = sounds.UongNuoc;
            manager.uongNuocEnd = sounds.UongNuocEnd;
            manager.roiTopping = sounds.RoiTopping;
            manager.selectTop = sounds.SelectTop;
            return go;
        });

    private static AudioSource Player(GameObject parent, string name) => parent.CreateChild(name).AddComponent<AudioSource>();
}

/// <summary>The scene values of the sound objects, from the "audio" settings section.</summary>
public sealed class AudioSettings
{
    /// <summary>Effect players in the pool: this many effects can sound at once.</summary>
    public int EffectPlayers { get; init; } = 6;
}
