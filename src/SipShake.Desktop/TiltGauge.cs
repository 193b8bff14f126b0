using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SipShake.Engine.Rendering;

namespace SipShake.Desktop;

/// <summary>
/// The small gauge that shows how the pretend phone is held: a scale from 1 g left to 1 g right with the
/// sipping and finishing ranges marked on both sides, a bead at the tilt, and a word for what the tilt does.
/// It sits in the bottom-right corner just above the banner, clear of the banner's ornaments and of the
/// companion that keeps the bottom-left corner.
/// </summary>
internal sealed class TiltGauge(GameFonts fonts)
{
    private static readonly Color Sip = Ink.Premultiplied(120, 214, 196, 0.95f);
    private static readonly Color Finish = Ink.Premultiplied(255, 138, 128, 0.95f);

    public void Draw(Letterbox box, float u, TiltMotion motion, float bannerTop)
    {
        float width = 196 * u, height = 58 * u;
        float bottom = box.Y + box.Height * (1f - bannerTop) - 12 * u;
        var pill = new Rectangle(box.X + box.Width - 12 * u - width, bottom - height, width, height);
        Raylib.DrawRectangleRounded(pill, 0.45f, 12, Ink.Premultiplied(20, 16, 24, 0.62f));

        float tilt = motion.Tilt;
        string range = MathF.Abs(tilt) >= TiltMotion.FinishFrom ? "finishing"
            : MathF.Abs(tilt) >= TiltMotion.SipFrom ? "sipping"
            : "";
        string label = motion.Shaking ? "shaking"
            : motion.UpsideDown || motion.Flip > 0.5f ? "upside down"
            : string.Create(CultureInfo.InvariantCulture, $"tilt {tilt:0.00} g");
        var at = new Vector2(pill.X + 12 * u, pill.Y + 7 * u);
        Ink.Text(fonts, label, at, 16 * u, FontWeight.Medium, Ink.Premultiplied(255, 255, 255, 0.92f));
        if (range.Length > 0 && label[0] == 't')
        {
            float after = Ink.Measure(fonts, label + "  ", 16 * u, FontWeight.Medium).X;
            Ink.Text(fonts, range, at + new Vector2(after, 0), 16 * u, FontWeight.Bold, range == "finishing" ? Finish : Sip);
        }

        // The scale: -1 g at the left end, +1 g at the right.
        float left = pill.X + 14 * u, right = pill.X + width - 14 * u, y = pill.Y + 40 * u;
        float X(float g) => left + (g + 1f) / 2f * (right - left);
        float t = 4 * u;
        Raylib.DrawRectangleRounded(new Rectangle(left, y - t / 2, right - left, t), 1f, 6, Ink.Premultiplied(255, 255, 255, 0.28f));
        foreach (int side in new[] { -1, 1 })
        {
            Band(X(side * TiltMotion.SipFrom), X(side * TiltMotion.FinishFrom), y, t * 1.6f, Sip);
            Band(X(side * TiltMotion.FinishFrom), X(side * 1f), y, t * 1.6f, Finish);
        }
        Raylib.DrawRectangleRec(new Rectangle(X(0) - u, y - 5 * u, 2 * u, 10 * u), Ink.Premultiplied(255, 255, 255, 0.7f));
        if (!(motion.UpsideDown || motion.Flip > 0.5f))
        {
            var bead = new Vector2(X(Math.Clamp(tilt, -1f, 1f)), y);
            Raylib.DrawCircleV(bead, 7 * u, Ink.Premultiplied(40, 32, 48, 1f));
            Raylib.DrawCircleV(bead, 5.5f * u, Ink.Premultiplied(255, 255, 255, 1f));
        }
    }

    private static void Band(float from, float to, float y, float thickness, Color color)
    {
        float x = MathF.Min(from, to), w = MathF.Abs(to - from);
        Raylib.DrawRectangleRounded(new Rectangle(x, y - thickness / 2, w, thickness), 1f, 6, color);
    }
}
