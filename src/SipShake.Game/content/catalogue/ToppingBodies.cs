namespace SipShake.Content.Catalogue;

/// <summary>The outline a piece's collider takes.</summary>
internal enum PieceShape
{
    /// <summary>A circle: pearls, berries, wheels of fruit, nuts.</summary>
    Round,

    /// <summary>A box: cubes, squares and sticks.</summary>
    Block,

    /// <summary>A half-round slice, dome up: wedges and half wheels of fruit.</summary>
    Wedge,
}

/// <summary>
/// How a piece behaves in a drink. <see cref="Float"/> is its density relative to the drink's, so pieces below
/// 1 bob at the surface and the rest sink and settle at the bottom. <see cref="Fill"/> is the share of the
/// picture the collider covers (pictures leave a margin round their piece); <see cref="Lift"/> moves the
/// collider up the picture, as a share of its height, for pieces that carry a stem above their body;
/// <see cref="Narrow"/> slims a box for pieces much thinner than their picture, such as a flower sprig.
/// </summary>
internal readonly record struct PieceBody(PieceShape Shape, float Float, float Fill = 0.84f, float Lift = 0f, float Narrow = 1f);

/// <summary>The body of every topping piece, by field of the topping record.</summary>
internal static class ToppingBodies
{
    private static readonly Dictionary<string, PieceBody> bodies = Build();

    public static PieceBody For(string field) =>
        bodies.TryGetValue(field, out var body) ? body : throw new KeyNotFoundException($"No body is set for topping piece '{field}'.");

    /// <summary>
    /// A half-round outline, y up (world axes): the flat side at <paramref name="bottom"/>, the dome reaching
    /// <paramref name="top"/>, seven corners, within what one convex physics shape may hold.
    /// </summary>
    public static System.Numerics.Vector2[] WedgeOutline(float halfWidth, float bottom, float top)
    {
        var corners = new System.Numerics.Vector2[7];
        for (int k = 0; k < corners.Length; k++)
        {
            float a = MathF.PI * k / (corners.Length - 1);
            corners[k] = new(halfWidth * MathF.Cos(a), bottom + (top - bottom) * MathF.Sin(a));
        }
        return corners;
    }

    private static Dictionary<string, PieceBody> Build()
    {
        var pearl = new PieceBody(PieceShape.Round, 1.35f, 0.88f);
        var jellyCube = new PieceBody(PieceShape.Block, 1.1f, 0.78f);
        var fruitCube = new PieceBody(PieceShape.Block, 0.95f, 0.78f);
        var wheel = new PieceBody(PieceShape.Round, 0.85f, 0.86f);
        var slice = new PieceBody(PieceShape.Wedge, 0.9f, 0.9f);
        var berry = new PieceBody(PieceShape.Round, 1.05f, 0.82f);
        var nut = new PieceBody(PieceShape.Round, 1.15f, 0.78f);
        var cherry = new PieceBody(PieceShape.Round, 0.95f, 0.68f, -0.14f);
        var shard = new PieceBody(PieceShape.Block, 1.2f, 0.72f);
        var flake = new PieceBody(PieceShape.Block, 0.7f, 0.7f);
        var seed = new PieceBody(PieceShape.Round, 1.2f, 0.8f);

        (IEnumerable<string> Fields, PieceBody Body)[] rows =
        [
            // Bubble tea
            (["Ice"], new(PieceShape.Block, 0.55f, 0.82f)),
            (["ChanTrau", "ChanTrau2", "Bean"], pearl),
            ([.. N("ThachDen", 3), "ThachMau", "AloeVera", .. N("AloeVera", 3), "Red", "Jelly", "pudding2"], jellyCube),
            (["pudding1"], new(PieceShape.Block, 1.1f, 0.8f)),
            (["Dao", "Apple"], slice),
            (["Cherry"], cherry),
            (["Mango"], fruitCube),
            (["pineapple"], wheel),
            (["Melon", "Strawbery", "Raspbe"], new(PieceShape.Round, 0.95f, 0.82f)),
            (["Orange", "Lemon", "Kiwi"], wheel),
            (N("RainBow", 3), new(PieceShape.Block, 1.05f, 0.84f)),
            (["Cam", "Xoai"], new(PieceShape.Round, 1.05f, 0.84f)),
            (["Leaf"], new(PieceShape.Block, 0.6f, 0.66f)),
            (N("Com", 6), flake),

            // Coffee
            (N("mm", 12), new(PieceShape.Round, 1.3f, 0.84f)),
            (["sugar"], new(PieceShape.Block, 1.4f, 0.8f)),
            (N("marsh", 5), new(PieceShape.Block, 0.45f, 0.8f)),
            (["chocolate", .. N("whiteChocolate", 4)], new(PieceShape.Block, 1.2f, 0.8f)),
            (["cinnamon"], new(PieceShape.Block, 0.9f, 0.88f)),
            (N("cash", 4), nut),
            (N("coffe", 2), new(PieceShape.Round, 1.2f, 0.8f)),
            (N("dark", 3), shard),
            (["dried1", "dried2", "anise"], new(PieceShape.Round, 0.8f, 0.84f)),
            (N("orero", 2), new(PieceShape.Round, 1.1f, 0.86f)),
            (N("lavender", 3), new(PieceShape.Block, 0.7f, 0.92f, Narrow: 0.34f)),
            (N("waffles", 2), new(PieceShape.Block, 0.9f, 0.84f)),
            (N("pocky", 4), new(PieceShape.Block, 1.1f, 0.94f)),
            (["dark_ver2"], new(PieceShape.Round, 1f, 0.8f)),
            ([.. N("peanut", 3), "roasted", .. N("walnut", 2)], nut),

            // Mocktail
            (["mcherry"], cherry),
            ([.. N("mGrapes", 2), .. N("mBerry", 3), "mGolden", "mRed"], berry),
            ([.. N("mCucum", 2), "mGreen1"], wheel),
            (["mDragon1b"], new(PieceShape.Round, 0.9f, 0.7f)),
            (["mDragon1a", "mGreen2", "mApple", "mOrange", "mPomelo", "mYellow2"], slice),
            (["mYellow"], new(PieceShape.Block, 0.9f, 0.8f)),
            ([.. N("mDragon2", "abcd"), .. N("mMango", 7)], fruitCube),
            (N("mGinger", 4), new(PieceShape.Round, 0.9f, 0.78f)),
            (["mCoconut1"], new(PieceShape.Block, 0.8f, 0.78f)),
            (["mCoconut2"], flake),

            // Smoothie
            (N("sAlmold", 7), new(PieceShape.Round, 1.1f, 0.7f)),
            (N("sCacao", 4), shard),
            (N("sCherry", 2), cherry),
            (N("sChia", 7), seed),
            (N("sDried", 6), new(PieceShape.Round, 0.9f, 0.8f)),
            ([.. N("sGoij", 3), .. N("sPepitas", 4), .. N("sRaisins", 7)], seed),
            (N("sIcon", 2), new(PieceShape.Round, 1.1f, 0.84f)),
            (N("sSlice", 2), wheel),
        ];

        var all = new Dictionary<string, PieceBody>(StringComparer.Ordinal);
        foreach (var (fields, body) in rows)
        {
            foreach (var field in fields)
                all.Add(field, body);
        }
        return all;
    }

    private static IEnumerable<string> N(string stem, int count) => Enumerable.Range(1, count).Select(i => stem + i);

    private static IEnumerable<string> N(string stem, string suffixes) => suffixes.Select(c => stem + c);
}
