using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// The host's own layer over the game: a card that explains the desktop controls (on the first run, once the
/// launch's consent form and ads are out of the way, until the player clicks or presses a key; and while F1 is
/// held), and the tilt gauge (see <see cref="TiltGauge"/>). It is drawn in window pixels, after the game's
/// picture, so screenshots of the game never contain it.
/// </summary>
public sealed class ControlsOverlay(GameFonts fonts, string? markerPath)
{
    /// <summary>File in the data folder that says the player has seen the controls.</summary>
    public const string MarkerFileName = "controls-seen";

    /// <summary>Printed when the first-run card comes up, and when it is put away.</summary>
    public const string CardShownLine = "controls card shown", CardDismissedLine = "controls card dismissed";

    /// <summary>How long the game must stand free of the launch's layers before the card comes up.</summary>
    public const float SettleSeconds = 0.5f;

    // Layout units are pixels of a 540-wide picture, scaled with the letterbox.
    private const float ReferenceWidth = 540f;

    private static readonly Row[] Rows =
    [
        new(["Mouse"], "tap, drag"),
        new(["<", ">", "A", "D"], "tilt: hold to sip, on to finish"),
        new(["Right drag"], "tilt by hand"),
        new(["Wheel"], "tilt by 0.05 g (stays)"),
        new(["v", "S"], "back upright"),
        new(["U"], "upside down (hold)"),
        new(["Space"], "shake (hold)"),
        new(["Esc"], "close what is open"),
        new(["F1"], "this help"),
    ];

    private readonly TiltGauge gauge = new(fonts);
    private bool firstRun = markerPath != null && !File.Exists(markerPath);
    private bool firstRunShowing;
    private float freeSeconds;
    private bool pointerHeldSinceDismiss;

    public bool CardVisible { get; private set; }

    /// <summary>The mouse belongs to the card (or to the click that closed it) and the game must not see it.</summary>
    public bool BlocksPointer => CardVisible || pointerHeldSinceDismiss;

    /// <summary>The keys belong to the card: the key that closes it does nothing else.</summary>
    public bool BlocksKeys { get; private set; }

    public void Update(float dt, WindowInput input, GameLayers layers)
    {
        BlocksKeys = false;
        if (firstRun && !firstRunShowing)
        {
            freeSeconds = layers.PlayerCanUse ? freeSeconds + dt : 0f;
            if (freeSeconds >= SettleSeconds)
            {
                firstRunShowing = true;
                Console.WriteLine(CardShownLine);
            }
        }
        else if (firstRunShowing && (input.AnyKeyPressed || input.ButtonPressed(MouseButton.Left) || input.ButtonPressed(MouseButton.Right)))
        {
            firstRun = firstRunShowing = false;
            BlocksKeys = true;
            Remember();
            Console.WriteLine(CardDismissedLine);
        }
        bool wasVisible = CardVisible;
        CardVisible = firstRunShowing || input.KeyDown(KeyboardKey.F1);
        if (wasVisible && !CardVisible && input.ButtonDown(MouseButton.Left))
            pointerHeldSinceDismiss = true;
        if (!input.ButtonDown(MouseButton.Left))
            pointerHeldSinceDismiss = false;
    }

    /// <param name="layers">Where the banner is, to keep the gauge clear of it and the card above it when it stands tall.</param>
    public void Draw(Letterbox box, TiltMotion motion, GameLayers layers)
    {
        bool gaugeShown = !motion.IsUpright || motion.Shaking;
        if (box.Scale <= 0 || !(gaugeShown || CardVisible))
            return;
        float u = box.Width / ReferenceWidth;
        float bannerTop = layers.Banner.Top;
        if (gaugeShown)
            gauge.Draw(box, u, motion, bannerTop);
        if (CardVisible)
            DrawCard(box, u, layers.Banner.Expanded ? bannerTop : 0f);
    }

    private void DrawCard(Letterbox box, float u, float bannerTop)
    {
        float rowHeight = 36 * u, pad = 26 * u;
        float width = 460 * u;
        float height = pad * 2 + 44 * u + Rows.Length * rowHeight + 30 * u + (firstRunShowing ? 30 * u : 0);
        // Centred in what the banner leaves free of the picture.
        float free = box.Height * (1f - bannerTop);
        float top = box.Y + Math.Max(8 * u, (free - height) / 2);
        var card = new Rectangle(box.X + (box.Width - width) / 2, top, width, height);
        // A light veil over the game sets the card apart without hiding what is behind it.
        Raylib.DrawRectangleRec(new Rectangle(box.X, box.Y, box.Width, box.Height), Ink.Premultiplied(0, 0, 0, 0.28f));
        Raylib.DrawRectangleRounded(card, 0.1f, 16, Ink.Premultiplied(28, 22, 34, 0.93f));

        var white = Ink.Premultiplied(255, 255, 255, 0.95f);
        var dim = Ink.Premultiplied(255, 255, 255, 0.6f);
        Ink.Text(fonts, "Controls", new Vector2(card.X + pad, card.Y + pad), 30 * u, FontWeight.Bold, white);
        float y = card.Y + pad + 44 * u;
        foreach (var row in Rows)
        {
            float x = card.X + pad;
            foreach (var key in row.Keys)
                x += KeyCap(key, x, y, u) + 6 * u;
            Ink.Text(fonts, row.Action, new Vector2(card.X + pad + 168 * u, y + 4 * u), 20 * u, FontWeight.Medium, white);
            y += rowHeight;
        }
        Ink.Text(fonts, "The window's close button quits the game.", new Vector2(card.X + pad, y + 8 * u), 17 * u, FontWeight.Medium, dim);
        if (firstRunShowing)
            Ink.Text(fonts, "Click or press any key to play", new Vector2(card.X + pad, y + 38 * u), 18 * u, FontWeight.Bold, white);
    }

    // A key drawn as a small light cap; "<", ">" and "v" are drawn as arrows, which the game's font lacks.
    private float KeyCap(string key, float x, float y, float u)
    {
        float h = 28 * u, size = 16 * u;
        bool arrow = key is "<" or ">" or "v";
        float w = arrow ? h : Math.Max(h, Ink.Measure(fonts, key, size).X + 16 * u);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.3f, 8, Ink.Premultiplied(255, 255, 255, 0.9f));
        var ink = Ink.Premultiplied(40, 32, 48, 1f);
        var c = new Vector2(x + w / 2, y + h / 2);
        float a = 7 * u;
        switch (key)
        {
            case "<":
                Raylib.DrawTriangle(c + new Vector2(-a, 0), c + new Vector2(a * 0.8f, a), c + new Vector2(a * 0.8f, -a), ink);
                break;
            case ">":
                Raylib.DrawTriangle(c + new Vector2(a, 0), c + new Vector2(-a * 0.8f, -a), c + new Vector2(-a * 0.8f, a), ink);
                break;
            case "v":
                Raylib.DrawTriangle(c + new Vector2(0, a), c + new Vector2(a, -a * 0.8f), c + new Vector2(-a, -a * 0.8f), ink);
                break;
            default:
                var m = Ink.Measure(fonts, key, size);
                Ink.Text(fonts, key, new Vector2(c.X - m.X / 2, c.Y - m.Y / 2), size, FontWeight.Bold, ink);
                break;
        }
        return w;
    }

    private void Remember()
    {
        try
        {
            File.WriteAllText(markerPath!, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not fatal: the card just shows again next time.
        }
    }

    private sealed record Row(string[] Keys, string Action);
}

/// <summary>The overlay's drawing helpers: premultiplied colours and text in the game's fonts.</summary>
internal static class Ink
{
    public static Color Premultiplied(byte r, byte g, byte b, float alpha) =>
        RaylibRenderer.Premultiply(new Rgba(r, g, b).WithAlpha(alpha));

    public static Vector2 Measure(GameFonts fonts, string text, float size, FontWeight weight = FontWeight.Bold) =>
        Raylib.MeasureTextEx(fonts[weight], text, size, GameFonts.Spacing(size));

    public static void Text(GameFonts fonts, string text, Vector2 at, float size, FontWeight weight, Color color) =>
        Raylib.DrawTextEx(fonts[weight], text, at, size, GameFonts.Spacing(size), color);
}
