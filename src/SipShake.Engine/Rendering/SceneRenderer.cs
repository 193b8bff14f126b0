/*
 * Draws one frame in a fixed order, so later steps land on top: clear, world sprites, then UI
 * graphics. Both drawing passes turn y-up screen positions into the renderer's y-down rectangles,
 * the world pass with the camera's pixel height and the UI pass with the renderer's screen height.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.UI;

namespace SipShake.Engine.Rendering;

/// <summary>
/// Turns the scene into draw calls: the main camera's background, the play field's sprites by sorting order,
/// then each canvas. It only reads the scene, so the simulation never depends on a renderer being there.
/// </summary>
public static class SceneRenderer
{
    public static void Render(Runtime runtime, IRenderer renderer)
    {
        runtime.MakeCurrent();
        var camera = Camera.Main;
        // Without a main camera the screen is cleared to black and only the UI is drawn.
        renderer.Clear(camera?.BackgroundColor ?? Rgba.Black);
        if (camera != null)
            DrawWorld(runtime.World, camera, renderer);
        DrawUi(runtime.World, renderer);
    }

    private static void DrawWorld(World world, Camera camera, IRenderer renderer)
    {
        // The index breaks ties, so sprites of equal SortingOrder keep the order FindAll gave
        // them.
        var sprites = world.FindAll<SpriteRenderer>()
            .Where(s => s.IsActiveAndEnabled && s.Sprite != null)
            .Select((s, i) => (s, i))
            .OrderBy(p => p.s.SortingOrder).ThenBy(p => p.i);
        float ppu = camera.PixelsPerUnit;
        int screenH = camera.PixelHeight;
        foreach (var (sr, _) in sprites)
        {
            var sprite = sr.Sprite!;
            var t = sr.Transform;
            var scale = t.LossyScale;
            var screen = camera.WorldToScreenPoint(t.Position);
            float w = sprite.WorldSize.X * MathF.Abs(scale.X) * ppu;
            float h = sprite.WorldSize.Y * MathF.Abs(scale.Y) * ppu;
            if (w < 0.01f || h < 0.01f)
                continue;
            // A flip flag and a negative scale cancel each other out. The size above uses the
            // absolute scale, so mirroring is passed on only as a negative source width or height.
            bool flipX = sr.FlipX ^ scale.X < 0, flipY = sr.FlipY ^ scale.Y < 0;
            var source = new RectF(0, 0, flipX ? -sprite.Width : sprite.Width, flipY ? -sprite.Height : sprite.Height);
            // The pivot counts up from the bottom, the origin down from the top: pivot 0.25 at
            // height 40 gives 30.
            var origin = new Vector2(sprite.Pivot.X * w, (1 - sprite.Pivot.Y) * h);
            var dest = new RectF(screen.X, screenH - screen.Y, w, h);
            // Flipping y reverses the sense of rotation, hence the negated angle.
            renderer.DrawSprite(sprite, source, dest, origin, -t.Angle, sr.Color);
        }
    }

    private static void DrawUi(World world, IRenderer renderer)
    {
        int screenH = renderer.ScreenHeight;
        foreach (var g in DrawOrder.Graphics(world))
        {
            var frame = UiLayout.Resolve(g.GameObject);
            var r = frame.Screen;
            // The rectangle's top edge becomes its y: on a 600-pixel screen, y 100 with height 50
            // gives 450.
            var rect = new RectF(r.X, screenH - (r.Y + r.Height), r.Width, r.Height);
            g.Draw(renderer, rect, frame.Scale);
        }
    }
}
