using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The pictures every drink in one kind of cup shares: the glass's back and front, the plain whipped cream of
/// the upper cream layers, and that cream dusted with cocoa or matcha, once and twice.
/// </summary>
internal sealed class CupArt
{
    public static readonly Rgba Cocoa = Rgba.Hex("#C9966F");
    public static readonly Rgba CocoaDeep = Rgba.Hex("#9C6444");
    public static readonly Rgba Matcha = Rgba.Hex("#C4DE94");
    public static readonly Rgba MatchaDeep = Rgba.Hex("#8DBA5A");

    public CupArt(CupShape cup, Rgba accent)
    {
        Cup = cup;
        string name = cup.Name;
        var box = GlassArt.Box(cup);
        Back = ArtSprite.Make($"cup_{name}_back", box, Vector2.Zero, ArtSprite.Crisp, p => GlassArt.Back(p, cup, accent));
        Front = ArtSprite.Make($"cup_{name}_front", box, Vector2.Zero, ArtSprite.Crisp, p => GlassArt.Front(p, cup, accent));
        CreamWidth = cup.InnerHalf(cup.FillLevel);
        Cream = CreamSprite($"cream_{name}", new Foam(FoamKind.Whipped, CreamArt.WhippedLight, CreamArt.WhippedShade), null);
        Cacao = CreamSprite($"cream_{name}_cacao", Tinted(Cocoa), Cocoa);
        Cacao2 = CreamSprite($"cream_{name}_cacao2", Tinted(CocoaDeep), CocoaDeep);
        Matcha1 = CreamSprite($"cream_{name}_matcha", Tinted(Matcha), Matcha);
        Matcha2 = CreamSprite($"cream_{name}_matcha2", Tinted(MatchaDeep), MatchaDeep);
    }

    public CupShape Cup { get; }

    public Sprite Back { get; }

    public Sprite Front { get; }

    /// <summary>Half the width of the cream layers: the drink's surface at its full level.</summary>
    public float CreamWidth { get; }

    public Sprite Cream { get; }

    public Sprite Cacao { get; }

    public Sprite Cacao2 { get; }

    public Sprite Matcha1 { get; }

    public Sprite Matcha2 { get; }

    public IEnumerable<Sprite> All => [Back, Front, Cream, Cacao, Cacao2, Matcha1, Matcha2];

    /// <summary>A cream layer sprite of this cup, standing on its resting point.</summary>
    public Sprite CreamSprite(string name, Foam foam, Rgba? dust, int seed = 7) =>
        ArtSprite.Make(name, CreamArt.Box(CreamWidth), Vector2.Zero, ArtSprite.Crisp, p => CreamArt.Layer(p, CreamWidth, foam, seed, dust));

    private static Foam Tinted(Rgba powder) =>
        new(FoamKind.Whipped, Tone.Mix(CreamArt.WhippedLight, powder, 0.55f), Tone.Mix(CreamArt.WhippedShade, powder, 0.8f));
}
