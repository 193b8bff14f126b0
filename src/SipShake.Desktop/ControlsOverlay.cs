using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// The host's own layer over the game: a card that explains the desktop controls (on the first run until the
/// player clicks or presses a key, and while F1 is held), and a small tilt gauge while the phone is not upright.
/// It is drawn in window pixels, after the game's picture, so screenshots of the game never contain it.
/// </summary>
public sealed class ControlsOverlay(GameFonts fonts, string? markerPath)
{
    /// <summary>File in the data folder that says the player has seen the controls.</summary>
    public const string MarkerFileName = "controls-seen";

    // Layout units are pixels of a 540-wide picture, scaled with the letterbox.
    private const float ReferenceWidth = 540f;

    private static readonly Row[] Rows =
    [
        new(["Mouse"], "tap, drag"),
        new(["<", ">", "A", "D"], "tilt (hold)"),
        new(["Wheel"], "tilt by 0.05 g"),
        new(["v", "S"], "level upright"),
        new(["U"], "turn upside down"),
        new(["Space"], "shake (hold)"),
        new(["F1"], "this help"),
    ];

    private bool firstRun = markerPath != null && !File.Exists(markerPath);
    private bool pointerHeldSinceDismiss;

    public bool CardVisible { get; private set; }

    /// <summary>The mouse belongs to the card (or to the click that closed it) and the game must not see it.</summary>
    public bool BlocksPointer => CardVisible || pointerHeldSinceDismiss;

    public void Update()
    {
        bool anyKey = Raylib.GetKeyPressed() != 0;
        bool anyClick = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);
        if (firstRun && (anyKey || anyClick))
        {
            firstRun = false;
            Remember();
        }
        bool wasVisible = CardVisible;
        CardVisible = firstRun || Raylib.IsKeyDown(KeyboardKey.F1);
        if (wasVisible && !CardVisible && Raylib.IsMouseButtonDown(MouseButton.Left))
            pointerHeldSinceDismiss = true;
        if (!Raylib.IsMouseButtonDown(MouseButton.Left))
            pointerHeldSinceDismiss = false;
    }

    public void Draw(Letterbox box, TiltMotion motion)
    {
        if (box.Scale <= 0)
            return;
        float u = box.Width / ReferenceWidth;
        if (!motion.IsUpright || motion.Shaking)
            DrawGauge(box, u, motion);
        if (CardVisible)
            DrawCard(box, u);
    }

    private void DrawGauge(Letterbox box, float u, TiltMotion motion)
    {
        string label = motion.Shaking ? "shaking"
            : motion.UpsideDown ? "upside down"
            : string.Create(CultureInfo.InvariantCulture, $"tilt {motion.Tilt:0.00} g");
        float size = 16 * u;
        var font = fonts[FontWeight.Medium];
        var m = Raylib.MeasureTextEx(font, label, size, GameFonts.Spacing(size));
        var pill = new Rectangle(box.X + 10 * u, box.Y + box.Height - 10 * u - (m.Y + 10 * u), m.X + 20 * u, m.Y + 10 * u);
        Raylib.DrawRectangleRounded(pill, 1f, 12, Premultiplied(20, 16, 24, 0.55f));
        Text(label, new Vector2(pill.X + 10 * u, pill.Y + 5 * u), size, FontWeight.Medium, Premultiplied(255, 255, 255, 0.92f));
    }

    private void DrawCard(Letterbox box, float u)
    {
        float rowHeight = 38 * u, pad = 28 * u;
        float width = 420 * u;
        float height = pad * 2 + 46 * u + Rows.Length * rowHeight + (firstRun ? 40 * u : 0);
        var card = new Rectangle(box.X + (box.Width - width) / 2, box.Y + (box.Height - height) / 2, width, height);
        // A light veil over the game sets the card apart without hiding what is behind it.
        Raylib.DrawRectangleRec(new Rectangle(box.X, box.Y, box.Width, box.Height), Premultiplied(0, 0, 0, 0.28f));
        Raylib.DrawRectangleRounded(card, 0.12f, 16, Premultiplied(28, 22, 34, 0.93f));

        var white = Premultiplied(255, 255, 255, 0.95f);
        Text("Controls", new Vector2(card.X + pad, card.Y + pad), 30 * u, FontWeight.Bold, white);
        float y = card.Y + pad + 46 * u;
        foreach (var row in Rows)
        {
            float x = card.X + pad;
            foreach (var key in row.Keys)
                x += KeyCap(key, x, y, u) + 6 * u;
            Text(row.Action, new Vector2(card.X + pad + 180 * u, y + 4 * u), 21 * u, FontWeight.Medium, white);
            y += rowHeight;
        }
        if (firstRun)
            Text("Click or press any key to play", new Vector2(card.X + pad, y + 12 * u), 18 * u, FontWeight.Medium,
                Premultiplied(255, 255, 255, 0.6f));
    }

    // A key drawn as a small light cap; "<", ">" and "v" are drawn as arrows, which the game's font lacks.
    private float KeyCap(string key, float x, float y, float u)
    {
        float h = 30 * u, size = 17 * u;
        bool arrow = key is "<" or ">" or "v";
        float w = arrow ? h : Math.Max(h, Measure(key, size).X + 16 * u);
        Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), 0.3f, 8, Premultiplied(255, 255, 255, 0.9f));
        var ink = Premultiplied(40, 32, 48, 1f);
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
                var m = Measure(key, size);
                Text(key, new Vector2(c.X - m.X / 2, c.Y - m.Y / 2), size, FontWeight.Bold, ink);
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

    private Vector2 Measure(string text, float size) =>
        Raylib.MeasureTextEx(fonts[FontWeight.Bold], text, size, GameFonts.Spacing(size));

    private void Text(string text, Vector2 at, float size, FontWeight weight, Color color) =>
        Raylib.DrawTextEx(fonts[weight], text, at, size, GameFonts.Spacing(size), color);

    private static Color Premultiplied(byte r, byte g, byte b, float alpha) =>
        RaylibRenderer.Premultiply(new Rgba(r, g, b).WithAlpha(alpha));

    private sealed record Row(string[] Keys, string Action);
}
