using SipShake.Content.Scenes;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.Engine.UI;

namespace SipShake.Content.Catalogue;

/// <summary>Builds the templates of straws (play-field bodies) and stickers (canvas elements).</summary>
internal static class DecorationTemplates
{
    /// <summary>Strength of the push a tilt gives a straw.</summary>
    public const float StrawPush = 40f;

    // Heavy enough per area to stay down in the drink instead of bobbing up out of the cup.
    private const float StrawDensity = 1.1f;

    public static Template Straw(string field, Sprite sprite) => new(field, go =>
    {
        // Chia seeds that touch the straw while they sink cling to it.
        go.Tag = "Chia";
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = CatalogueContent.StrawSortingOrder;

        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = StrawArt.TubeSize.X * StrawArt.TubeSize.Y * StrawDensity * CatalogueContent.DrinkDensity;
        rb.LinearDrag = 0.5f;
        rb.AngularDrag = 1.5f;

        var box = go.AddComponent<BoxCollider2D>();
        box.Size = StrawArt.TubeSize;
        box.Friction = 0.3f;

        var hut = go.AddComponent<OngHut>();
        hut.rb = rb;
        hut.speed = StrawPush;
        go.AddComponent<StrawOnCup>();
    });

    public static Template Sticker(string field, Sprite sprite) => new(field, go =>
    {
        go.AddComponent<RectTransform>().At(UiKit.Center, System.Numerics.Vector2.Zero, StickerArt.CanvasSize);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = true;
        go.AddComponent<MoveStick>();
        go.AddComponent<KeptOnCup>();
    });
}
