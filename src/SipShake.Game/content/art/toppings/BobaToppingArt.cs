/*
 * Lists the bubble-tea toppings as named, sized drawings and paints those that come from neither
 * BobaFruitArt nor ToppingKit. Pieces pairs each name with a delegate, so nothing is painted until
 * that delegate runs with a ToppingCanvas. Ice, jellies and the pudding cube share one path: a
 * BlockLook with a Face callback goes to ToppingBlocks.Block, and EdgeGloss then adds highlights
 * to the BlockShape it returns. Pearls, beans, flan and rice flakes draw their own outlines.
 * Nothing is cached, so each call of Pieces builds a new list.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>The bubble-tea pieces: ice, tapioca pearls, jellies, puddings, rice flakes and the fruit of <see cref="BobaFruitArt"/>.</summary>
internal static class BobaToppingArt
{
    private static readonly Rgba JellyRed = Rgba.Hex("#F0506A");

    /// <summary>
    /// Lambdas bind the size, angles or colour that let one method serve several pieces, such as
    /// the three grass jellies. Where a fruit has overloads, as Cherry and AppleWedge have, the
    /// delegate type picks the one that takes just the canvas. The rice flakes are enumerated here,
    /// while the list is built.
    /// </summary>
    public static IEnumerable<ToppingDrawing> Pieces() =>
    [
        new("Ice", 0.62f, Ice),
        new("ChanTrau", 0.36f, TapiocaPearl),
        new("ChanTrau2", 0.34f, BrownSugarPearl),
        new("ThachDen1", 0.42f, k => GrassJelly(k, new Vector3(60, 60, 60), 32, 26, 0)),
        new("ThachDen2", 0.44f, k => GrassJelly(k, new Vector3(70, 48, 52), 58, 22, -8)),
        new("ThachDen3", 0.40f, k => GrassJelly(k, new Vector3(58, 62, 56), 12, 34, 14)),
        new("ThachMau", 0.40f, LayeredJelly),
        new("Dao", 0.56f, 0.44f, BobaFruitArt.PeachSlice),
        new("AloeVera", 0.34f, k => Aloe(k, new Vector3(58, 58, 58), 30, 28, 0)),
        new("AloeVera1", 0.34f, k => Aloe(k, new Vector3(64, 50, 56), 58, 22, 10)),
        new("AloeVera2", 0.32f, k => Aloe(k, new Vector3(56, 60, 52), 14, 34, -12)),
        new("AloeVera3", 0.36f, k => Aloe(k, new Vector3(66, 44, 60), 42, 40, 24)),
        new("Apple", 0.46f, BobaFruitArt.AppleWedge),
        new("Bean", 0.34f, RedBeans),
        new("Cherry", 0.42f, 0.52f, BobaFruitArt.Cherry),
        new("Mango", 0.40f, k => BobaFruitArt.MangoCube(k, new Vector3(58, 56, 58), 35, 28, 0)),
        new("Melon", 0.42f, BobaFruitArt.MelonBall),
        new("Orange", 0.52f, k => ToppingKit.CitrusWheel(k, new Vector2(0, -4), 44, Orange, Rgba.Hex("#FFAA4A"), 0.82f, 7)),
        new("pineapple", 0.48f, BobaFruitArt.PineappleRing),
        new("pudding1", 0.46f, Flan),
        new("pudding2", 0.42f, PuddingCube),
        new("RainBow1", 0.5f, 0.26f, k => RainbowStrip(k, Rgba.Hex("#FF8FB1"), 0)),
        new("RainBow2", 0.5f, 0.26f, k => RainbowStrip(k, Rgba.Hex("#8EDB9C"), 1)),
        new("RainBow3", 0.5f, 0.26f, k => RainbowStrip(k, Rgba.Hex("#FFD65C"), 2)),
        new("Red", 0.38f, k => Jelly(k, JellyRed, new Vector3(58, 56, 58), 38, 28, 6)),
        new("Strawbery", 0.44f, 0.48f, BobaFruitArt.Strawberry),
        new("Jelly", 0.36f, CoconutJelly),
        new("Cam", 0.34f, k => ToppingKit.Orb(k, Vector2.Zero, 42, Orange)),
        new("Xoai", 0.34f, k => ToppingKit.Orb(k, Vector2.Zero, 42, Mango)),
        new("Lemon", 0.50f, k => ToppingKit.CitrusWheel(k, new Vector2(0, -4), 44, Rgba.Hex("#FFD93A"), Lemon, 0.82f, 7)),
        new("Kiwi", 0.50f, BobaFruitArt.KiwiWheel),
        new("Leaf", 0.46f, BobaFruitArt.MintSprig),
        new("Raspbe", 0.40f, BobaFruitArt.Raspberry),
        .. RiceFlakes(),
    ];

    // The classic dark tapioca pearl, the same one the loading screen shows, with a rim to hold its edge on dark drinks.
    private static void TapiocaPearl(ToppingCanvas k)
    {
        const float r = 44;
        ArtMotifs.Pearl(k.Painter, Vector2.Zero, r);
        k.DiscRim(Vector2.Zero, r, r, Rgba.Hex("#24120E"), 2f);
    }

    // A lighter, amber pearl soaked in brown-sugar syrup: see-through at its edge, dark at its heart.
    private static void BrownSugarPearl(ToppingCanvas k)
    {
        const float r = 43;
        var ball = Path2D.Circle(Vector2.Zero, r);
        // The gradient's centre sits up and left, so the shading is uneven: the near edge, about
        // 30 away, falls around halfway along the stops, and the far edge, about 56 away, almost
        // reaches the last one at 58. The warm glow afterwards brightens that darker lower side.
        k.Fill(ball, new RadialGradient(new Vector2(-8, -10), r * 1.35f,
        [
            new(0f, Rgba.Hex("#C98348")),
            new(0.45f, PearlAmber),
            new(0.8f, Rgba.Hex("#6A3517")),
            new(1f, Rgba.Hex("#4A220F")),
        ]));
        k.Glow(new Vector2(6, 24), 24, 12, Rgba.Hex("#F2B26A").WithAlpha(0.55f));
        k.DiscRim(Vector2.Zero, r, r, Rgba.Hex("#3E1C0C"), 2f);
        ToppingKit.Shine(k, Vector2.Zero, r, 0.85f);
    }

    private static void Ice(ToppingCanvas k)
    {
        // An opacity of 0.7 is the lowest among the blocks here, so the ice is the most
        // see-through.
        var look = new BlockLook(Rgba.Hex("#E4F6FF"), Rgba.Hex("#7FB6D9"), Rgba.Hex("#8CC3E3"), Rgba.White.WithAlpha(0.9f))
        {
            Opacity = 0.7f,
            Round = 9f,
            Shine = 0.55f,
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
            {
                // Frost inside the ice: a cloudy core and a few trapped bubbles.
                c.Glow(new Vector2(0.5f, 0.55f), 0.35f, 0.3f, Rgba.White.WithAlpha(0.45f));
                // Face coordinates run from 0 to 1, so a radius of 0.05 is a twentieth of the
                // face's side.
                c.Fill(Path2D.Circle(new Vector2(0.3f, 0.65f), 0.05f), Rgba.White.WithAlpha(0.6f));
                c.Fill(Path2D.Circle(new Vector2(0.68f, 0.3f), 0.035f), Rgba.White.WithAlpha(0.55f));
            }),
        };
        var block = ToppingBlocks.Block(k, look, new Vector3(60, 58, 60), 34, 28, 4, new Vector2(0, 2));
        EdgeGloss(k, block);
    }

    // Bright streaks along the top edges of a wet or glassy block.
    private static void EdgeGloss(ToppingCanvas k, BlockShape block, float alpha = 0.9f)
    {
        // A block without a top face gets no gloss, so callers needn't check for one.
        if (block.Top is not { } top)
            return;
        // Corners 1 and 3 are the neighbours of corner 0, and corner 2 lies opposite, which is why
        // 0 and 2 give the centre below. Both streaks start near corner 0 and follow its two
        // edges.
        var a = top.Corners[0];
        var b = top.Corners[1];
        var d = top.Corners[3];
        k.Stroke(new Path2D().MoveTo(Vector2.Lerp(a, b, 0.15f)).LineTo(Vector2.Lerp(a, b, 0.7f)), Rgba.White.WithAlpha(alpha), 3f);
        k.Stroke(new Path2D().MoveTo(Vector2.Lerp(a, d, 0.2f)).LineTo(Vector2.Lerp(a, d, 0.55f)), Rgba.White.WithAlpha(alpha * 0.7f), 2.4f);
        var centre = (top.Corners[0] + top.Corners[2]) / 2;
        k.Glint(Vector2.Lerp(centre, a, 0.45f), 2.6f, alpha);
    }

    private static void GrassJelly(ToppingCanvas k, Vector3 size, float yaw, float pitch, float roll)
    {
        // The class name is needed: inside this class, GrassJelly alone means the method, which
        // hides the palette colour of the same name.
        var look = new BlockLook(ToppingPalette.GrassJelly, Rgba.Hex("#120C0A"), Rgba.Hex("#1A1210"), Rgba.Hex("#9C8578").WithAlpha(0.7f))
        {
            Opacity = 0.94f,
            Round = 8f,
            Shine = 0.35f,
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
                c.Glow(new Vector2(0.55f, 0.6f), 0.42f, 0.34f, Rgba.Hex("#7A6458").WithAlpha(0.45f))),
        };
        // Block runs first, as the argument, and paints the cube; the gloss then goes over it, a
        // little weaker than the default 0.9.
        EdgeGloss(k, ToppingBlocks.Block(k, look, size, yaw, pitch, roll), 0.75f);
    }

    private static void Aloe(ToppingCanvas k, Vector3 size, float yaw, float pitch, float roll)
    {
        // Four list entries share this look and differ just in size and angles, so a change here
        // alters them all.
        var look = new BlockLook(AloeGreen, Rgba.Hex("#7FA866"), Rgba.Hex("#9CC985"), Rgba.White.WithAlpha(0.85f))
        {
            Opacity = 0.82f,
            Round = 10f,
            Shine = 0.45f,
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
                c.Glow(new Vector2(0.45f, 0.5f), 0.4f, 0.32f, Rgba.White.WithAlpha(0.5f))),
        };
        EdgeGloss(k, ToppingBlocks.Block(k, look, size, yaw, pitch, roll));
    }

    // A see-through jelly cube of one colour.
    private static void Jelly(ToppingCanvas k, Rgba color, Vector3 size, float yaw, float pitch, float roll)
    {
        // The other tones come from darkening and lightening the one colour, so the red cube and
        // the rainbow strips have no further colours to pass.
        var look = new BlockLook(color, Darker(color, 0.6f), Darker(color, 0.4f), Lighter(color, 0.7f).WithAlpha(0.9f))
        {
            Opacity = 0.86f,
            Round = 9f,
            Shine = 0.45f,
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
                c.Glow(new Vector2(0.55f, 0.6f), 0.4f, 0.32f, Lighter(color, 0.6f).WithAlpha(0.55f))),
        };
        EdgeGloss(k, ToppingBlocks.Block(k, look, size, yaw, pitch, roll));
    }

    // Nata de coco: a chewy, milky see-through cube with tiny bubbles caught in it.
    private static void CoconutJelly(ToppingCanvas k)
    {
        var look = new BlockLook(Coconut, Rgba.Hex("#9A8A70"), Rgba.Hex("#C8B89A"), Rgba.White)
        {
            Opacity = 0.72f,
            Round = 10f,
            Shine = 0.5f,
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
            {
                c.Glow(new Vector2(0.5f, 0.5f), 0.42f, 0.36f, Rgba.White.WithAlpha(0.6f));
                c.Fill(Path2D.Circle(new Vector2(0.28f, 0.7f), 0.045f), Rgba.White.WithAlpha(0.8f));
                c.Fill(Path2D.Circle(new Vector2(0.7f, 0.32f), 0.03f), Rgba.White.WithAlpha(0.7f));
            }),
        };
        EdgeGloss(k, ToppingBlocks.Block(k, look, new Vector3(60, 56, 60), 24, 30, -6));
    }

    // Three layers of fruit jelly, pink over lemon over mint.
    private static void LayeredJelly(ToppingCanvas k)
    {
        Rgba[] layers = [Rgba.Hex("#FF86A6"), Rgba.Hex("#FFE07A"), Rgba.Hex("#8FE0B4")];
        // The block's own colour is the first layer, so pink needs no band: it fills face 0, which
        // the callback skips, and the upper third of the other faces.
        var look = new BlockLook(layers[0], Rgba.Hex("#7A3048"), Rgba.Hex("#C45478"), Rgba.White.WithAlpha(0.85f))
        {
            Opacity = 0.9f,
            Round = 8f,
            Shine = 0.4f,
            Face = (c, face) =>
            {
                if (face.Index == 0)
                    return;
                ToppingBlocks.OnFace(c, face, () =>
                {
                    for (int i = 1; i < 3; i++)
                    {
                        // Bands start at 1/3 and 2/3 of the face and are 0.05 taller than a third.
                        // The lemon one runs to 0.717, where mint covers its surplus, and mint
                        // runs to 1.05, past the lower edge. The overshoot of 0.1 at the sides
                        // leaves no bare strip either.
                        var band = Path2D.Rect(new RectF(-0.1f, i / 3f, 1.2f, 1f / 3f + 0.05f));
                        c.Fill(band, layers[i].WithAlpha(0.95f));
                        c.Fill(Path2D.Rect(new RectF(-0.1f, i / 3f, 1.2f, 0.04f)), Rgba.White.WithAlpha(0.5f));
                    }
                });
            },
        };
        EdgeGloss(k, ToppingBlocks.Block(k, look, new Vector3(58, 60, 58), 30, 26, -4));
    }

    private static void RedBeans(ToppingCanvas k)
    {
        (Vector2 At, float Degrees, float Scale)[] beans = [(new(-14, 10), 20, 1f), (new(15, 12), -25, 0.95f), (new(0, -13), 80, 1.05f)];
        // Each bean is drawn around its own origin, then turned, scaled and moved into place. The
        // third, higher one is painted last, so it lies over the other two where they meet.
        foreach (var (at, degrees, scale) in beans)
        {
            k.Turned(degrees, at, () =>
            {
                Vector2[] bean = [new(-20, -4), new(-6, -13), new(12, -12), new(21, 0), new(12, 12), new(-6, 13), new(-20, 5)];
                k.Solid(bean, null, ToppingCanvas.Lit(Vector2.Zero, 20, Rgba.Hex("#C0504E"), Rgba.Hex("#8E2E36"), Rgba.Hex("#5A1A22")), Rgba.Hex("#45121A"), 2f);
                // The pale ridge where an adzuki bean was attached to its pod.
                k.Fill(Path2D.Ellipse(new Vector2(1, -9.5f), 7, 2.2f), Rgba.Hex("#F4E6DA").WithAlpha(0.9f));
                k.Gloss(new Vector2(-8, -4), 6, 2.6f, -15f, 0.7f);
            }, scale);
        }
    }

    private static void Flan(ToppingCanvas k)
    {
        // The outline goes over the far half of the top ellipse to (30, -18), down the right side
        // to (38, 22), round the near half of the base to (-38, 22), and closes along the left
        // side.
        Vector2[] bodyPoints = new ToppingTrace(-30, -18).Arc(new Vector2(0, -18), 30, 9, 180f, 180f)
            .Line(38, 22).Arc(new Vector2(0, 22), 38, 12, 0f, 180f).Points;
        var body = k.Solid(bodyPoints, 1.5f, new LinearGradient(new Vector2(-38, 0), new Vector2(38, 0),
        [
            new(0f, Rgba.Hex("#FFE9A8")), new(0.45f, Custard), new(1f, Rgba.Hex("#E9A94A")),
        ]), Rgba.Hex("#C98A38"));
        // Starts with the same top arc as the body, then hangs its drips from right to left, back
        // to the start. The cubics end at x = 24, 12, -6, -22 and -30, and their control points
        // set how far each drip falls.
        var caramel = new Path2D()
            .MoveTo(-30, -18).Arc(new Vector2(0, -18), 30, 9, 180f, 180f)
            .CubicTo(new Vector2(31, -8), new Vector2(26, -4), new Vector2(24, -9))
            .CubicTo(new Vector2(20, -2), new Vector2(14, 2), new Vector2(12, -8))
            .CubicTo(new Vector2(6, -6), new Vector2(0, -3), new Vector2(-6, -9))
            .CubicTo(new Vector2(-12, 4), new Vector2(-20, 0), new Vector2(-22, -10))
            .CubicTo(new Vector2(-27, -6), new Vector2(-31, -10), new Vector2(-30, -18)).Close();
        k.Fill(caramel, ToppingCanvas.Down(-27, 2, Rgba.Hex("#B8642A"), Rgba.Hex("#7A3A16")));
        // Smaller than the top arc, 28 by 7.5 against 30 by 9, so an edge of the darker caramel
        // stays visible around it.
        k.Fill(Path2D.Ellipse(new Vector2(0, -18), 28, 7.5f), new RadialGradient(new Vector2(-6, -21), 30, Rgba.Hex("#D98A45"), Rgba.Hex("#9A4E20")));
        k.Gloss(new Vector2(-10, -20), 9, 2.4f, -6f, 0.75f);
        k.Stroke(new Path2D().MoveTo(-30, 6).QuadTo(new Vector2(-33, 18), new Vector2(-30, 24)), Rgba.White.WithAlpha(0.55f), 3f);
        // The caramel has covered the upper outline by now, so the rim is drawn again on the same
        // points.
        k.SolidRim(bodyPoints, 1.5f, Rgba.Hex("#B0742C"), 2.2f);
    }

    private static void PuddingCube(ToppingCanvas k)
    {
        var look = new BlockLook(Custard, Rgba.Hex("#B9782C"), Rgba.Hex("#C98A38"), Rgba.Hex("#FFF2C8").WithAlpha(0.9f))
        {
            Round = 9f,
            Shine = 0.35f,
            Face = (c, face) =>
            {
                // Face 0 is coated completely, by a rectangle that overshoots its edges. The other
                // faces get a coat that starts above the face at -0.1 and ends in a wavy edge
                // whose curves meet between 0.16 and 0.3, as if it ran down from the top.
                if (face.Index == 0)
                    ToppingBlocks.OnFace(c, face, () => c.Fill(Path2D.Rect(new RectF(-0.2f, -0.2f, 1.4f, 1.4f)), Rgba.Hex("#B9652C")));
                else
                    ToppingBlocks.OnFace(c, face, () => c.Fill(new Path2D().MoveTo(-0.1f, -0.1f).LineTo(1.1f, -0.1f).LineTo(1.1f, 0.16f)
                        .CubicTo(new Vector2(0.85f, 0.22f), new Vector2(0.8f, 0.42f), new Vector2(0.7f, 0.18f))
                        .CubicTo(new Vector2(0.55f, 0.3f), new Vector2(0.35f, 0.2f), new Vector2(0.25f, 0.3f))
                        .CubicTo(new Vector2(0.15f, 0.36f), new Vector2(0.08f, 0.15f), new Vector2(-0.1f, 0.2f)).Close(),
                        Rgba.Hex("#A85A26").WithAlpha(0.95f)));
            },
        };
        var block = ToppingBlocks.Block(k, look, new Vector3(58, 54, 58), 36, 28, 0);
        EdgeGloss(k, block, 0.7f);
    }

    // A short bar of see-through rainbow jelly; each colour lies at its own angle.
    private static void RainbowStrip(ToppingCanvas k, Rgba color, int shape)
    {
        // Shape 2 falls to the last arm, as any other number would. The bar keeps its size, and
        // just the angles differ.
        var (yaw, pitch, roll) = shape switch
        {
            0 => (12f, 30f, -6f),
            1 => (-18f, 24f, 8f),
            _ => (26f, 36f, -14f),
        };
        Jelly(k, color, new Vector3(84, 20, 22), yaw, pitch, roll);
    }

    // Young green rice flakes: small, flat and a little translucent, each torn its own way.
    private static IEnumerable<ToppingDrawing> RiceFlakes()
    {
        // Both arrays hold six entries to match the loop and the names Com1 to Com6; a seventh
        // flake needs an entry in each.
        Rgba[] greens = [Rgba.Hex("#A8D46F"), Rgba.Hex("#8CC45A"), Rgba.Hex("#BFE08A"), Rgba.Hex("#7DB84E"), Rgba.Hex("#B4DA7C"), Rgba.Hex("#99CC66")];
        float[] sizes = [0.2f, 0.18f, 0.22f, 0.17f, 0.21f, 0.19f];
        for (int i = 0; i < 6; i++)
        {
            // A for loop has a single i that its closures share. Without this copy, a delegate run
            // after the loop had ended would see i = 6 and index past the end of greens.
            int n = i;
            yield return new ToppingDrawing($"Com{n + 1}", sizes[n], k =>
            {
                // The angle n * 31 - 20 also steers the vein and the gloss, so they follow the
                // flake's own direction; keep them the same. From n = 0 to 5 the value beside 38
                // grows from 24 to 36.5, which makes the later flakes rounder.
                var flake = ToppingShapes.BlobPoints(Vector2.Zero, 38, 24 + n * 2.5f, 7, 0.22f, 11 + n * 7, n * 31f - 20f);
                var g = greens[n];
                k.Solid(flake, null, ToppingCanvas.Lit(Vector2.Zero, 40, Lighter(g, 0.35f), g, Darker(g, 0.25f)), Darker(g, 0.5f), 2f);
                // Runs straight through the centre, as its ends lie at opposite angles: for n = 0
                // these are 160 and -20 degrees.
                k.Stroke(new Path2D().MoveTo(ToppingShapes.Polar(n * 31f - 20f + 180, 24)).LineTo(ToppingShapes.Polar(n * 31f - 20f, 22)),
                    Lighter(g, 0.5f).WithAlpha(0.7f), 1.6f);
                k.Gloss(new Vector2(-12, -9), 12, 4, n * 31f - 20f, 0.55f);
            });
        }
    }
}
