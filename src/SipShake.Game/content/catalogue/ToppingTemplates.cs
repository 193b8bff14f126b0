using System.Numerics;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Catalogue;

/// <summary>
/// Builds the template of one topping piece: its picture between the drink and the cup's front glass, a
/// dynamic body whose mass comes from its collider's area and its density against the drink's, the "Obs"
/// tag that removal areas look for, and the landing reactions (bubbles, drop sound, chia clinging).
/// </summary>
internal static class ToppingTemplates
{
    public const string RemovableTag = "Obs";

    // Air barely slows a piece; the drink's own drag takes over once it is in.
    private const float AirDrag = 0.05f;
    private const float SpinDrag = 0.5f;

    public static Template Make(string field, Sprite sprite, PieceBody body, Template bubble) => new(field, go =>
    {
        go.Tag = RemovableTag;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = CatalogueContent.PieceSortingOrder;

        var rb = go.AddComponent<Rigidbody2D>();
        rb.UseAutoMass = true;
        rb.LinearDrag = AirDrag;
        rb.AngularDrag = SpinDrag;

        var collider = Collider(go, sprite.WorldSize, body);
        collider.Density = body.Float * CatalogueContent.DrinkDensity;
        collider.Friction = 0.35f;
        collider.Bounciness = 0.05f;

        var fall = go.AddComponent<ToppingFall>();
        fall.bongbong = bubble;
        fall.isChia = IsChia(field);
        go.AddComponent<Sound_Obs>();
    });

    public static bool IsChia(string field) => field.StartsWith("sChia", StringComparison.Ordinal);

    private static Collider2D Collider(GameObject go, Vector2 size, PieceBody body)
    {
        switch (body.Shape)
        {
            case PieceShape.Round:
                var circle = go.AddComponent<CircleCollider2D>();
                circle.Radius = MathF.Min(size.X, size.Y) / 2f * body.Fill;
                circle.Offset = new Vector2(0f, body.Lift * size.Y);
                return circle;
            case PieceShape.Block:
                var box = go.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(size.X * body.Fill * body.Narrow, size.Y * body.Fill);
                return box;
            default:
                var wedge = go.AddComponent<PolygonCollider2D>();
                // The slice's flat side sits a little below the picture's middle, its dome near the top.
                wedge.Points = ToppingBodies.WedgeOutline(size.X / 2f * body.Fill, -size.Y / 2f * 0.42f, size.Y / 2f * 0.8f);
                return wedge;
        }
    }
}
