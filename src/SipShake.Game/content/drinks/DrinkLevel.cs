using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// The drink going down as it is drunk. While the cup sips, the drink sinks toward a low level and stays
/// there, so a sip held lasts until the player tilts further; while the cup heads for an end point (or the
/// phone is upside down), what is left drains in step with the way still to go and is gone just before the
/// end. The level never rises again. The drink's picture steps down through the pour's frames, and the foam,
/// the floating pieces, the liquid that floats the toppings and the band where pieces land sink with it.
/// </summary>
internal sealed class DrinkLevel : Component
{
    /// <summary>Where a held sip levels off, as a share of the drink's height.</summary>
    public float sipFloor = 0.25f;

    /// <summary>How quickly a sip closes on <see cref="sipFloor"/>, per second.</summary>
    public float sipPace = 0.35f;

    /// <summary>The last stretch of the way to an end point (world units), travelled with the cup already empty.</summary>
    public float emptyTail = 0.5f;

    /// <summary>Below this share the floating pieces rest on what is left instead of sinking further.</summary>
    public float floatingFloor = 0.18f;

    public Spaceship? cup;
    public SpriteRenderer? liquid;
    public Transform? cream, floating, liquidArea, landing;
    public CupShape? shape;

    /// <summary>The pour's frames and the share of the drink's height each shows.</summary>
    public Sprite[] frames = [];
    public float[] levels = [];

    private Transform? target;
    private float startDistance, startShare;
    private Vector3 creamRest, floatingRest, areaRest, landingRest;
    private float shown = 1f;

    /// <summary>The share of the drink's height still in the cup, 1 when full.</summary>
    public float Share { get; private set; } = 1f;

    protected override void Awake()
    {
        creamRest = cream?.LocalPosition ?? Vector3.Zero;
        floatingRest = floating?.LocalPosition ?? Vector3.Zero;
        areaRest = liquidArea?.LocalPosition ?? Vector3.Zero;
        landingRest = landing?.LocalPosition ?? Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (cup is null || !Spaceship.isRun)
            return;
        var heading = Heading(cup);
        if (heading is null)
        {
            target = null;
            if (Sipping(cup) && Share > sipFloor)
                Share = MathF.Max(sipFloor, Share + (sipFloor - Share) * (1f - MathF.Exp(-sipPace * Time.DeltaTime)));
        }
        else
        {
            float distance = Vector3.Distance(Transform.Position, heading.Position);
            if (heading != target)
            {
                // A new end in view: what is left drains over the way from here.
                target = heading;
                startDistance = distance;
                startShare = Share;
            }
            float way = startDistance - emptyTail;
            float left = way > 1e-3f ? Math.Clamp((distance - emptyTail) / way, 0f, 1f) : 0f;
            Share = MathF.Min(Share, startShare * left);
        }
        if (Share != shown)
            Show(Share);
    }

    /// <summary>The end point the cup is on its way to, if any: upside down first, as the cup itself decides.</summary>
    private Transform? Heading(Spaceship c)
    {
        if (Input.Acceleration.Y > 0.4f)
            return c.pointDocNguoc;
        if (!c.isCanHalfEnd_R && c.isCanEnd_R)
            return c.pointEndR;
        if (!c.isCanHalfEnd_L && c.isCanEnd_L)
            return c.pointEndRL;
        return null;
    }

    private static bool Sipping(Spaceship c) => (c.isCanHalfEnd_R && !c.isCanEnd_R) || (c.isCanHalfEnd_L && !c.isCanEnd_L);

    private void Show(float share)
    {
        shown = share;
        if (shape is null)
            return;
        if (liquid != null && frames.Length > 0)
        {
            // The smallest pour frame that holds this level, squashed down to it, as the pour itself does.
            int k = 0;
            while (k < levels.Length - 1 && levels[k] < share - 1e-4f)
                k++;
            liquid.Sprite = frames[k];
            float scale = share <= 1e-3f ? 0f : Height(share) / Height(levels[k]);
            liquid.Transform.LocalScale = new Vector3(1f, scale, 1f);
        }
        float drop = (LiquidArt.Depth(shape, share) - shape.FillLevel) / ArtSprite.UnitsPerWorld;
        Sink(liquidArea, areaRest, drop);
        Sink(landing, landingRest, drop);
        if (cream != null)
        {
            // The foam thins away as the last of the drink goes.
            float fade = Math.Clamp(share / 0.12f, 0f, 1f);
            Sink(cream, creamRest, drop);
            cream.LocalScale = new Vector3(Width(share) * fade, fade, 1f);
        }
        if (floating != null)
        {
            float rest = MathF.Max(share, floatingFloor);
            Sink(floating, floatingRest, (LiquidArt.Depth(shape, rest) - shape.FillLevel) / ArtSprite.UnitsPerWorld);
            floating.LocalScale = new Vector3(Width(rest), 1f, 1f);
        }
    }

    private static void Sink(Transform? part, Vector3 rest, float drop)
    {
        if (part != null)
            part.LocalPosition = rest - new Vector3(0f, drop, 0f);
    }

    /// <summary>The drink's height above its lowest point at a share of the full height, in art units.</summary>
    private float Height(float share) => LiquidArt.Floor(shape!) - LiquidArt.Depth(shape!, share);

    /// <summary>How wide the cup is inside at a level, against its width at the full level.</summary>
    private float Width(float share) => shape!.InnerHalf(LiquidArt.Depth(shape, share)) / shape.InnerHalf(shape.FillLevel);
}
