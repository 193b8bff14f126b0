using System.Numerics;
using SipShake.Engine.Animation;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Drinks;

/// <summary>
/// Builds the object tree of a cup under a template's root: the cup object (animator, walls, pictures, the
/// companion, the two liquid areas and the landing trigger) and, for normal play, the points it travels to.
/// Every part is named after the cup component's field that holds it.
/// </summary>
internal static class CupRig
{
    public const string CupName = "Cup";
    public const string LandingTag = "Roi";

    public const string ArtPath = "Art";
    public const string LiquidPath = "Art/Liquid";
    public const string StreamPath = "Art/Stream";
    public const string BottomPath = "Art/Bottom";
    public const string FloatingPath = "Art/Floating";
    public const string CreamPath = "Art/Cream";
    public const string GarnishPath = "Art/Garnish";
    public const string ChickBodyPath = "chim/Body";

    /// <summary>Where the liquid's surfaces sit relative to their areas at rest (see the cup component's reset).</summary>
    public const float SurfaceAtRest = -4.09f, LowSurfaceAtRest = 2.43f;

    /// <summary>Drawing order: toppings use 10 to 20, between the cream and the front of the glass.</summary>
    public static class Order
    {
        public const int Back = 0, Stream = 1, Liquid = 2, Bottom = 3, Kem1 = 6, Kem2 = 7, Kem3 = 8, Floating = 9;
        public const int Front = 25, Garnish = 27, Chick = 28;
    }

    /// <summary>
    /// The cup's resting place in its body, and the places it is drunk towards. A sip lifts the cup only a little,
    /// so the tip and the sinking drink are what the player watches; the ends lie off the screen and far enough
    /// away that the cup is seen draining on its way out. Only x tells the cup it has arrived, so no end shares
    /// its x with a place the cup rests at. Back from upside down the cup stays where it comes back to, so that is
    /// its resting place.
    /// </summary>
    public static readonly (string Name, Vector2 At)[] Points =
    [
        ("pointStart", new(0f, -0.45f)),
        ("pointHalfEndR", new(0.2f, 0.3f)),
        ("pointEndR", new(4.6f, 3.4f)),
        ("pointHalfEndL", new(-0.2f, 0.3f)),
        ("pointEndRL", new(-4.6f, 3.4f)),
        ("pointRemain", new(0f, -0.45f)),
        ("pointDocNguoc", new(1f, 8.4f)),
        ("pointXuoiNguoc2", new(0f, -0.45f)),
    ];

    public static CupParts Build(GameObject root, DrinkArt art, bool diy)
    {
        var shape = art.Look.Cup;
        var points = new Dictionary<string, GameObject>();
        if (!diy)
        {
            foreach (var (name, at) in Points)
                points.Add(name, Place(root, name, at));
        }
        var cup = root.CreateChild(CupName);
        cup.Transform.LocalPosition = new Vector3(Points[0].At, 0f);
        cup.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var wall = cup.AddComponent<EdgeCollider2D>();
        wall.Points = LocalWall(shape, Vector2.Zero);

        // The art hangs from the cup's bottom, so the pour's bounce squashes it onto the table.
        var bottom = new Vector2(0, shape.Lowest);
        var artRoot = cup.CreateChild("Art");
        artRoot.Transform.LocalPosition = ArtSprite.ToLocal(bottom);
        Picture(artRoot, "Back", art.Cup.Back, Order.Back, Vector2.Zero - bottom);
        var stream = Picture(artRoot, "Stream", art.Stream, Order.Stream, new Vector2(0, DrinkArt.StreamTop) - bottom);
        stream.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        var liquid = Picture(artRoot, "Liquid", art.Frames[0], Order.Liquid, art.LiquidAnchor - bottom);
        liquid.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        if (art.Bottom != null)
            Hidden(Picture(artRoot, "Bottom", art.Bottom, Order.Bottom, -bottom));
        SpriteRenderer? floating = null;
        if (art.Floating != null)
            Hidden(floating = Picture(artRoot, "Floating", art.Floating, Order.Floating, -bottom));
        var cream = artRoot.CreateChild("Cream");
        cream.Transform.LocalPosition = ArtSprite.ToLocal(new Vector2(0, shape.FillLevel) - bottom);
        Hidden(cream);
        var kem1 = Layer(cream, "kem1", art.Foam, Order.Kem1, 0, shape);
        var kem2 = Layer(cream, "kem2", art.Cup.Cream, Order.Kem2, 1, shape);
        var kem3 = Layer(cream, "kem3", art.Cup.Cream, Order.Kem3, 2, shape);
        kem2.GameObject.SetActive(false);
        kem3.GameObject.SetActive(false);
        Picture(artRoot, "Front", art.Cup.Front, Order.Front, -bottom);
        if (art.Garnish != null)
            Hidden(Picture(artRoot, "Garnish", art.Garnish, Order.Garnish, art.RimAnchor - bottom));

        var (chim, rest, drink) = Companion(cup, shape, art.Chick);
        var liquidTop = ArtSprite.ToLocal2(new Vector2(0, shape.FillLevel));
        var floor = ArtSprite.ToLocal2(new Vector2(0, shape.InnerBottom));
        var bou = Area(cup, "bou", new Vector2(0, liquidTop.Y - SurfaceAtRest), SurfaceAtRest, shape, wall);
        var bouNoi = Area(cup, "bou_Noi", new Vector2(0, floor.Y - LowSurfaceAtRest), LowSurfaceAtRest, shape, wall);
        var landing = Landing(cup, shape, liquidTop);

        var controller = new AnimatorController().AddState(PourClip.StateName, PourClip.Build(art));
        var anim = cup.AddComponent<Animator>();
        anim.Controller = controller;
        // A DIY cup pours only while the player holds a finger down; its component sets the speed.
        if (diy)
            anim.Speed = 0f;

        return new CupParts
        {
            Art = art,
            Cup = cup,
            Anim = anim,
            Liquid = liquid,
            Cream = cream,
            Floating = floating,
            Kem1 = kem1,
            Kem2 = kem2,
            Kem3 = kem3,
            Cacao = art.Cup.Cacao,
            Cacao2 = art.Cup.Cacao2,
            BotXanh = art.Cup.Matcha1,
            BotXanh2 = art.Cup.Matcha2,
            Chim = chim,
            ChimLefp1 = rest,
            ChimLefp2 = drink,
            Bou = bou,
            BouNoi = bouNoi,
            Landing = landing,
            PointStart = points.GetValueOrDefault("pointStart"),
            PointHalfEndR = points.GetValueOrDefault("pointHalfEndR"),
            PointEndR = points.GetValueOrDefault("pointEndR"),
            PointHalfEndL = points.GetValueOrDefault("pointHalfEndL"),
            PointEndRL = points.GetValueOrDefault("pointEndRL"),
            PointRemain = points.GetValueOrDefault("pointRemain"),
            PointDocNguoc = points.GetValueOrDefault("pointDocNguoc"),
            PointXuoiNguoc2 = points.GetValueOrDefault("pointXuoiNguoc2"),
        };
    }

    private static GameObject Place(GameObject parent, string name, Vector2 at)
    {
        var point = parent.CreateChild(name);
        point.Transform.LocalPosition = new Vector3(at, 0f);
        return point;
    }

    private static SpriteRenderer Picture(GameObject parent, string name, Sprite sprite, int order, Vector2 anchor)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = ArtSprite.ToLocal(anchor);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static void Hidden(SpriteRenderer renderer) => Hidden(renderer.GameObject);

    private static void Hidden(GameObject go) => go.Transform.LocalScale = new Vector3(0f, 0f, 1f);

    /// <summary>A cream layer, stacked above the drink and as wide as the cup is at its height.</summary>
    private static SpriteRenderer Layer(GameObject cream, string name, Sprite sprite, int order, int index, CupShape shape)
    {
        float depth = shape.FillLevel - index * CreamArt.Step;
        var renderer = Picture(cream, name, sprite, order, new Vector2(0, -index * CreamArt.Step));
        renderer.Transform.LocalScale = new Vector3(shape.InnerHalf(depth) / shape.InnerHalf(shape.FillLevel), 1f, 1f);
        return renderer;
    }

    /// <summary>The chick on the left of the rim, and the spot on the rim it hops to while the drink is drunk: near enough
    /// that, with the cup far over and drained at the finish, it is still seen sitting on the cup.</summary>
    private static (GameObject Chim, GameObject Resting, GameObject Drinking) Companion(GameObject cup, CupShape shape, Sprite chick)
    {
        float rimLeft = -shape.Half(shape.Top) + 34;
        var restAt = ArtSprite.ToLocal2(new Vector2(rimLeft, shape.Top + 2));
        var rest = Place(cup, "chim_Lefp1", restAt);
        var drink = Place(cup, "chim_Lefp2", restAt + new Vector2(-0.1f, 0.25f));
        var chim = Place(cup, "chim", restAt);
        var body = chim.CreateChild("Body");
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.Sprite = chick;
        renderer.SortingOrder = Order.Chick;
        return (chim, rest, drink);
    }

    /// <summary>
    /// A liquid area over the whole inside of the cup, placed so its surface, <paramref name="surface"/> along its
    /// up axis, falls where the cup component expects it at rest. Drinking raises the surface past the rim; the
    /// cup's wall keeps the liquid below its lower lip.
    /// </summary>
    private static BuoyancyArea Area(GameObject cup, string name, Vector2 at, float surface, CupShape shape, EdgeCollider2D wall)
    {
        var go = Place(cup, name, at);
        var area = go.AddComponent<BuoyancyArea>();
        area.SurfaceLevel = surface;
        area.Vessel = wall;
        var trigger = go.AddComponent<PolygonCollider2D>();
        trigger.IsTrigger = true;
        trigger.Points = LocalWall(shape, at);
        return area;
    }

    // The cup's inside wall in the cup's own units, less an offset. A plain loop: a query over points is code
    // of its own that the first drink of a run would compile while it is placed.
    private static Vector2[] LocalWall(CupShape shape, Vector2 offset)
    {
        var wall = shape.InnerWall();
        var local = new Vector2[wall.Count];
        for (int i = 0; i < local.Length; i++)
            local[i] = ArtSprite.ToLocal2(wall[i]) - offset;
        return local;
    }

    /// <summary>The band just below and above the drink's surface, where a falling piece lands.</summary>
    private static Collider2D Landing(GameObject cup, CupShape shape, Vector2 liquidTop)
    {
        var go = Place(cup, "Roi", liquidTop);
        go.Tag = LandingTag;
        var box = go.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(2 * shape.InnerHalf(shape.FillLevel) / ArtSprite.UnitsPerWorld, 0.7f);
        box.Offset = new Vector2(0f, -0.2f);
        return box;
    }
}
