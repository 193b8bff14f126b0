/*
 * Builds the list of mocktail garnish drawings and paints the ones that need their own code.
 * Pieces pairs a name and one or two numbers with a callback, and nothing is painted until a
 * callback is run with a canvas. The callbacks lead to the private methods here, to
 * MocktailSliceArt, or to the shared BobaFruitArt and ToppingKit, and variants of a fruit differ
 * only in the arguments bound to them. No state is kept between draws: the random generator used
 * for the dragon fruit is created afresh from its angles on each call.
 */
using System.Numerics;
using SipShake.Engine.Rendering;
using static SipShake.Content.Art.Toppings.ToppingPalette;

namespace SipShake.Content.Art.Toppings;

/// <summary>The mocktail garnishes; the slices and wedges are in <see cref="MocktailSliceArt"/>.</summary>
internal static class MocktailToppingArt
{
    /// <summary>
    /// Each call builds a new list, with the ginger and mango entries spread into it. Ginger names
    /// count from 1 but the variant from 0, so mGinger1 draws n = 0 and mGinger4 draws n = 3.
    /// </summary>
    public static IEnumerable<ToppingDrawing> Pieces() =>
    [
        new("mcherry", 0.42f, 0.56f, k => BobaFruitArt.Cherry(k, new Vector2(0, 16), 30, Rgba.Hex("#D8204E"), -10f)),
        new("mGrapes1", 0.34f, 0.38f, k => Grape(k, Rgba.Hex("#B7E07A"), true, -8f)),
        new("mGrapes2", 0.34f, 0.38f, k => Grape(k, GrapePurple, false, 10f)),
        new("mCucum1", 0.48f, k => MocktailSliceArt.Cucumber(k, false)),
        new("mCucum2", 0.48f, k => MocktailSliceArt.Cucumber(k, true)),
        new("mDragon1a", 0.52f, 0.42f, k => MocktailSliceArt.DragonSlice(k, false)),
        new("mDragon1b", 0.46f, k => MocktailSliceArt.DragonSlice(k, true)),
        new("mDragon2a", 0.36f, k => DragonCube(k, new Vector3(58, 56, 58), 30, 28, 0)),
        new("mDragon2b", 0.34f, k => DragonCube(k, new Vector3(60, 50, 56), 56, 22, 12)),
        new("mDragon2c", 0.36f, k => DragonCube(k, new Vector3(56, 60, 54), 14, 36, -10)),
        new("mDragon2d", 0.32f, k => DragonCube(k, new Vector3(62, 48, 60), 42, 44, 24)),
        .. Enumerable.Range(0, 4).Select(i => new ToppingDrawing($"mGinger{i + 1}", 0.4f, k => MocktailSliceArt.Ginger(k, i))),
        new("mGolden", 0.4f, GoldenBerry),
        new("mGreen1", 0.48f, k => ToppingKit.CitrusWheel(k, new Vector2(0, -4), 42, Rgba.Hex("#5DAA3A"), Lime, 0.84f, 6)),
        new("mGreen2", 0.48f, k => k.Turned(-16f, () => ToppingKit.CitrusWheel(k, new Vector2(0, 12), 42, Rgba.Hex("#5DAA3A"), Lime, 0.9f, 7, half: true))),
        new("mApple", 0.46f, k => BobaFruitArt.AppleWedge(k, GreenApple, 16f)),
        new("mOrange", 0.5f, k => k.Turned(12f, () => ToppingKit.CitrusWheel(k, new Vector2(0, 12), 44, Orange, Rgba.Hex("#FFAA4A"), 0.9f, 7, half: true))),
        new("mPomelo", 0.5f, 0.42f, MocktailSliceArt.PomeloSegment),
        .. MangoCubes(),
        new("mBerry1", 0.3f, k => Blueberry(k, 0f)),
        new("mBerry2", 0.36f, Blackberry),
        new("mBerry3", 0.28f, k => Blueberry(k, 50f)),
        new("mRed", 0.36f, PomegranateSeeds),
        new("mYellow", 0.5f, 0.36f, MocktailSliceArt.LemonWedge),
        new("mYellow2", 0.5f, k => k.Turned(-10f, () => ToppingKit.CitrusWheel(k, new Vector2(0, 12), 44, Rgba.Hex("#FFD93A"), Lemon, 0.9f, 7, half: true))),
        new("mCoconut1", 0.42f, k => MocktailSliceArt.CoconutChunk(k, 0)),
        new("mCoconut2", 0.4f, k => MocktailSliceArt.CoconutChunk(k, 1)),
    ];

    /// <summary>
    /// Yields one drawing per row, named by its position, so reordering the rows changes which cube
    /// goes with which name.
    /// </summary>
    private static IEnumerable<ToppingDrawing> MangoCubes()
    {
        (float Size, Vector3 Box, float Yaw, float Pitch, float Roll)[] cubes =
        [
            (0.38f, new(58, 56, 58), 30, 28, 0), (0.36f, new(62, 50, 56), 55, 22, 10), (0.4f, new(56, 60, 54), 12, 34, -8),
            (0.34f, new(60, 46, 62), 40, 44, 20), (0.38f, new(64, 54, 50), 70, 26, -16), (0.36f, new(54, 58, 60), 22, 18, 30),
            (0.42f, new(60, 56, 60), 48, 32, -26),
        ];
        for (int i = 0; i < cubes.Length; i++)
        {
            // The copy must be made inside the loop. The callback runs later, and if it read
            // cubes[i] it would see the shared counter after the loop, 7, which is past the end.
            var c = cubes[i];
            yield return new ToppingDrawing($"mMango{i + 1}", c.Size, k => BobaFruitArt.MangoCube(k, c.Box, c.Yaw, c.Pitch, c.Roll));
        }
    }

    /// <summary>
    /// Draws the body in one of two ways, then the same rim, stem mark and highlights over it. All
    /// of it lies inside the turn, so the highlights tilt with the grape.
    /// </summary>
    private static void Grape(ToppingCanvas k, Rgba color, bool seeThrough, float degrees)
    {
        k.Turned(degrees, () =>
        {
            var grape = Path2D.Ellipse(new Vector2(0, 4), 36, 42);
            if (seeThrough)
            {
                // The bright centre sits low and to the right, with a glow below it, opposite the
                // gloss at the upper left, as if light had passed through the fruit.
                k.Fill(grape, new RadialGradient(new Vector2(4, 14), 46,
                    [new(0f, Lighter(color, 0.5f)), new(0.6f, color), new(1f, Darker(color, 0.3f))]));
                k.Glow(new Vector2(6, 22), 20, 12, Lighter(color, 0.7f).WithAlpha(0.7f));
                k.Stroke(new Path2D().MoveTo(0, -30).QuadTo(new Vector2(4, 4), new Vector2(0, 36)), Lighter(color, 0.4f).WithAlpha(0.5f), 1.6f);
            }
            else
            {
                k.Fill(grape, ToppingCanvas.Lit(new Vector2(0, 4), 40, Lighter(color, 0.35f), color, Darker(color, 0.45f)));
                // The dusty bloom on a dark grape.
                k.Glow(new Vector2(8, 8), 28, 32, Rgba.Hex("#DCD0F5").WithAlpha(0.35f));
            }
            k.DiscRim(new Vector2(0, 4), 36, 42, Darker(color, 0.5f), 2.2f);
            // Sits on the top edge of the ellipse, which is at 4 - 42 = -38.
            k.Fill(Path2D.Ellipse(new Vector2(0, -37), 5, 3), Rgba.Hex("#8A6A3A"));
            k.Gloss(new Vector2(-14, -14), 9, 5, -40f, 0.85f);
            k.Glint(new Vector2(8, -26), 2.4f, 0.7f);
        });
    }

    private static void DragonCube(ToppingCanvas k, Vector3 size, float yaw, float pitch, float roll)
    {
        // The seed comes from the angles, for example 30 * 10 + 28 = 328, so a cube keeps its dots
        // on a redraw. Two cubes with equal yaw and pitch would draw from the same sequence,
        // whatever their size or roll.
        var seeds = new Random((int)(yaw * 10 + pitch));
        // The Face callback runs while Block paints, and its calls share the one generator, so the
        // dots differ from face to face and depend on the order in which the faces are painted.
        var look = new BlockLook(Dragon, Rgba.Hex("#6A0E3E"), Rgba.Hex("#A8185E"), Rgba.Hex("#FF9AC8").WithAlpha(0.85f))
        {
            Round = 9f,
            Shine = 0.45f,
            Face = (c, face) => ToppingBlocks.OnFace(c, face, () =>
            {
                for (int i = 0; i < 7; i++)
                {
                    // Positions are fractions of the face. Keeping them between 0.12 and 0.88
                    // holds the dots, 0.045 at their widest radius, clear of its edges.
                    var p = new Vector2(0.12f + (float)seeds.NextDouble() * 0.76f, 0.12f + (float)seeds.NextDouble() * 0.76f);
                    c.Fill(Path2D.Ellipse(p, 0.045f, 0.032f), Rgba.Hex("#1E1418"));
                }
            }),
        };
        var block = ToppingBlocks.Block(k, look, size, yaw, pitch, roll);
        // The highlight needs the corners Block returns for the top face, and is left out when
        // there is none. It runs from 20 to 65 percent of the way along the edge between the first
        // two corners.
        if (block.Top is { } top)
            k.Stroke(new Path2D().MoveTo(Vector2.Lerp(top.Corners[0], top.Corners[1], 0.2f)).LineTo(Vector2.Lerp(top.Corners[0], top.Corners[1], 0.65f)),
                Rgba.White.WithAlpha(0.8f), 2.6f);
    }

    // A cape gooseberry in its papery lantern, the husk peeled back behind it.
    private static void GoldenBerry(ToppingCanvas k)
    {
        var husk = Rgba.Hex("#E9CF8E");
        // The five leaves point to -178, -134, -90, -46 and -2 degrees, a fan over the upper half,
        // with the last argument changing sign from one to the next. The berry is painted
        // afterwards and hides where they meet.
        for (int i = 0; i < 5; i++)
            ToppingKit.Leaf(k, new Vector2(0, -4), new Vector2(0, -4) + ToppingShapes.Polar(-90 + (i - 2) * 44, 46), 24, husk, i % 2 == 0 ? 0.2f : -0.2f);
        ToppingKit.Ball(k, new Vector2(0, 8), 26, Rgba.Hex("#FFB020"));
    }

    private static void Blueberry(ToppingCanvas k, float degrees)
    {
        // The outline returned by Ball is reused as the clip that keeps the pale bloom on the
        // berry.
        var ball = ToppingKit.Ball(k, Vector2.Zero, 40, BlueberryBlue, 0.7f);
        k.Within(ball, () => k.Glow(new Vector2(10, 6), 34, 30, Rgba.Hex("#C8D4F5").WithAlpha(0.35f)));
        // Turns only the crown, which swings round the middle of the ball: at 50 degrees it moves
        // from (0, -18) to about (14, -12).
        k.Turned(degrees, () =>
        {
            var crown = ToppingShapes.Star(new Vector2(0, -18), 5, 11, 5, 1.6f);
            k.Fill(crown, Darker(BlueberryBlue, 0.5f));
            k.Fill(Path2D.Circle(new Vector2(0, -18), 3.4f), Darker(BlueberryBlue, 0.7f));
        });
        // Stays outside the turn so that the light comes from the same side at any angle, and
        // comes last so that it lies over the crown.
        ToppingKit.Shine(k, Vector2.Zero, 40, 0.6f);
    }

    private static void Blackberry(ToppingCanvas k)
    {
        var color = Rgba.Hex("#4A2E6A");
        var outline = Path2D.Ellipse(Vector2.Zero, 36, 42);
        // This dark base is what shows in the gaps between the drupelets.
        k.Fill(outline, Darker(color, 0.4f));
        for (int row = 0; row < 6; row++)
        {
            float y = -32 + row * 13;
            // Half the width of the row, following an ellipse: at y = -32 it is about 21.7. Max
            // keeps the root's argument from going negative if a row is placed beyond about 43
            // from the centre; half is then 0 and the loop below draws nothing.
            float half = 32 * MathF.Sqrt(MathF.Max(0, 1 - y * y / 1900f));
            // Odd rows start 6 further in, which staggers them. The first row has circles at about
            // -15.7, -3.2 and 9.3. Steps of 12.5 and rows 13 apart are less than a circle's width
            // of 14.8, so neighbours overlap and lower rows cover upper ones.
            for (float x = -half + 6 + (row % 2) * 6; x <= half - 5; x += 12.5f)
            {
                var p = new Vector2(x, y);
                k.Fill(Path2D.Circle(p, 7.4f), ToppingCanvas.Lit(p, 7.4f, Rgba.Hex("#8C6AB8"), color, Darker(color, 0.4f)));
                k.Glint(p + new Vector2(-2.4f, -2.6f), 1.8f, 0.8f);
            }
        }
        k.DiscRim(Vector2.Zero, 36, 42, Darker(color, 0.6f), 2f);
    }

    private static void PomegranateSeeds(ToppingCanvas k)
    {
        var ruby = Rgba.Hex("#E0284E");
        (Vector2 At, float Degrees)[] seeds = [(new(-16, 10), -30f), (new(16, 12), 25f), (new(0, -14), 95f)];
        foreach (var (at, degrees) in seeds)
        {
            // Moves the origin to the seed, so one set of local points serves all three. The fills
            // are slightly transparent, and the seed listed last lies on top.
            k.Turned(degrees, at, () =>
            {
                Vector2[] arilPoints = [new(-20, -10), new(4, -16), new(22, 0), new(4, 16), new(-20, 10)];
                var aril = ToppingShapes.RoundedPolygon(arilPoints, 9f);
                k.Fill(aril, new RadialGradient(new Vector2(4, 4), 24,
                    [new(0f, Rgba.Hex("#FF8AA0").WithAlpha(0.95f)), new(0.6f, ruby.WithAlpha(0.92f)), new(1f, Darker(ruby, 0.35f))]));
                k.Fill(Path2D.Ellipse(new Vector2(0, 1), 7, 4), Rgba.Hex("#FFE2E8").WithAlpha(0.7f));
                // Takes the same points and rounding of 9 as the fill, which keeps the outline on
                // its edge.
                k.SolidRim(arilPoints, 9f, Darker(ruby, 0.5f), 1.8f);
                k.Gloss(new Vector2(-6, -6), 6, 2.4f, -20f, 0.85f);
            });
        }
    }
}
