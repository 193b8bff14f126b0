namespace SipShake.Content.Drinks;

/// <summary>
/// The cups the drinks are served in. Each stands about 450 art units (4.5 world units) tall and at most 320
/// wide, so every drink fills the same spot on the play screen and holds a full load of toppings.
/// </summary>
internal static class CupShapes
{
    /// <summary>The tapered plastic cup of every bubble tea, with a rolled lip.</summary>
    public static readonly CupShape Boba = new("boba",
        [(-206, 160), (0, 141), (210, 122)], wall: 5, floor: 8, fill: -140, RimKind.Lip);

    /// <summary>A glass coffee mug with a handle on its left.</summary>
    public static readonly CupShape Mug = new("mug",
        [(-202, 146), (-120, 144), (60, 140), (168, 134), (206, 124)], wall: 9, floor: 26, fill: -130, RimKind.Glass, handle: true);

    /// <summary>A round-bellied double-walled glass for espresso.</summary>
    public static readonly CupShape Belly = new("belly",
        [(-205, 146), (-150, 150), (-20, 160), (110, 150), (190, 118), (211, 100)], wall: 12, floor: 24, fill: -126, RimKind.Glass);

    /// <summary>A tall straight latte glass.</summary>
    public static readonly CupShape Latte = new("latte",
        [(-207, 140), (0, 136), (209, 130)], wall: 8, floor: 30, fill: -140, RimKind.Glass);

    /// <summary>A wide tumbler with a heavy base, for iced coffee.</summary>
    public static readonly CupShape Tumbler = new("tumbler",
        [(-206, 158), (0, 154), (208, 148)], wall: 9, floor: 36, fill: -132, RimKind.Glass);

    /// <summary>A tall highball glass.</summary>
    public static readonly CupShape Highball = new("highball",
        [(-207, 148), (0, 146), (208, 144)], wall: 8, floor: 38, fill: -150, RimKind.Glass);

    /// <summary>A curvy hurricane glass: flared mouth, slim waist, round belly, short foot.</summary>
    public static readonly CupShape Hurricane = new("hurricane",
        [(-206, 158), (-150, 140), (-60, 122), (40, 138), (130, 150), (180, 126), (205, 112), (213, 118)],
        wall: 8, floor: 30, fill: -150, RimKind.Glass);

    /// <summary>A tulip glass that narrows towards its foot, for the sparkling peach drinks.</summary>
    public static readonly CupShape Tulip = new("tulip",
        [(-206, 160), (-120, 158), (0, 148), (120, 128), (190, 108), (210, 104), (214, 116)],
        wall: 8, floor: 28, fill: -150, RimKind.Glass);

    /// <summary>A thick mason jar with a screw-thread neck, for smoothies.</summary>
    public static readonly CupShape Jar = new("jar",
        [(-208, 134), (-178, 134), (-158, 150), (-130, 156), (100, 156), (180, 152), (210, 144)],
        wall: 10, floor: 22, fill: -128, RimKind.Thread);
}
