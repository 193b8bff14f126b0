using System.Numerics;
using SipShake.Content.Art;
using SipShake.Content.Art.Ui;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Menus;

/// <summary>
/// The pictures of the home screen and its two overlays: the backdrop, the drink-kind cards, the carousel stage,
/// the modal cards, the on/off switches and the rating stars. Sizes are in canvas units; pieces shown large
/// are drawn at half that, the screen's own resolution at the reference size. One instance per scene.
/// </summary>
public sealed class MenuArt
{
    private readonly SpriteShelf shelf = new();

    /// <summary>The light and dark colour of each drink kind (1 to 4), from the shared button colours.</summary>
    public static (Rgba Light, Rgba Dark) KindColors(int kind) => UiArt.ButtonColors[KindColorName(kind)];

    public static string KindColorName(int kind) => kind switch { 1 => "pink", 2 => "caramel", 3 => "sky", _ => "mint" };

    /// <summary>A blush-to-cream wash with soft stripes; it has no round shapes, so any screen shape can stretch it.</summary>
    public Sprite Backdrop => shelf.Get("home_backdrop", 540, 960, MenuMotifs.Backdrop);

    /// <summary>Milky waves for the bottom edge, stretched across the screen.</summary>
    public Sprite Waves => shelf.Get("home_waves", 540, 80, MenuMotifs.Waves);

    /// <summary>A soap-like bubble to scatter over the backdrop.</summary>
    public Sprite Bubble(Rgba tint) => shelf.Get("home_bubble_" + tint, 120, 120, p => ArtMotifs.Bubble(p, new Vector2(60, 60), 56, tint));

    public Sprite Sparkle => shelf.Get("home_sparkle", 64, 64, p => ArtMotifs.Sparkle(p, new Vector2(32, 32), 30, Palette.Butter));

    public Sprite Pearl => shelf.Get("home_pearl", 48, 48, p => ArtMotifs.Pearl(p, new Vector2(24, 24), 21));

    /// <summary>The bubble-tea emblem of the title.</summary>
    public Sprite Logo => shelf.Get("home_logo", LogoArt.Size, LogoArt.Size, LogoArt.Draw);

    /// <summary>A kind card of the chooser, 440x560: a cream card with the kind's colour behind the drink and a ribbon for its name.</summary>
    public Sprite KindCard(int kind) => shelf.Get("home_kind_" + kind, 440, 560, p => MenuMotifs.KindCard(p, 440, 560, KindColors(kind)));

    /// <summary>The carousel's stage, 880x1120, tinted with the kind's colour.</summary>
    public Sprite Stage(int kind) => shelf.Get("home_stage_" + kind, 440, 560, p => MenuMotifs.Stage(p, 440, 560, KindColors(kind)));

    /// <summary>A modal card of <paramref name="width"/> by <paramref name="height"/> canvas units, with a pink title band.</summary>
    public Sprite Modal(int width, int height) =>
        shelf.Get($"home_modal_{width}x{height}", width / 2, height / 2, p => MenuMotifs.Modal(p, width / 2, height / 2));

    /// <summary>A switch face, 220x112: mint with the knob right when on, grey with the knob left when off.</summary>
    public Sprite Switch(bool on) => shelf.Get("home_switch_" + (on ? "on" : "off"), 220, 112, p => MenuMotifs.Switch(p, 220, 112, on));

    /// <summary>A settings row's plate, 720x150.</summary>
    public Sprite Row => shelf.Get("home_row", 360, 75, p => MenuMotifs.Row(p, 360, 75));

    /// <summary>A glossy gold star, 120x120.</summary>
    public Sprite Star => shelf.Get("home_star", 120, 120, p => MenuMotifs.Star(p, 120));

    /// <summary>A small cream pill behind the carousel's position count, 200x72.</summary>
    public Sprite Pill => shelf.Get("home_pill", 200, 72, p => MenuMotifs.Pill(p, 200, 72));
}
