using System.Numerics;
using SipShake.Engine.Rendering;

namespace SipShake.Content.Art.Toppings;

/// <summary>How a block is coloured: a body colour, lit and shaded per face, with seams and an inner rim.</summary>
internal sealed record BlockLook(Rgba Body, Rgba Shade, Rgba Rim, Rgba Seam)
{
    /// <summary>Alpha of the body; below 1 the block is see-through, like jelly or ice.</summary>
    public float Opacity { get; init; } = 1f;

    /// <summary>Radius of the rounded corners of the outline, in drawing units.</summary>
    public float Round { get; init; } = 6f;

    /// <summary>How strongly the faces turned to the light are brightened, 0 to 1.</summary>
    public float Shine { get; init; } = 0.4f;

    /// <summary>Extra drawing on each visible face, in the face's own unit square (see <see cref="BlockFace"/>).</summary>
    public Action<ToppingCanvas, BlockFace>? Face { get; init; }
}

/// <summary>A visible face of a block: which one (0 top, 1 bottom, 2 front, 3 back, 4 right, 5 left) and its corners.</summary>
internal sealed record BlockFace(int Index, Vector2[] Corners, float Light)
{
    /// <summary>Maps the unit square onto the face: (0, 0) to its first corner, x along its first edge.</summary>
    public Matrix3x2 Map => new(
        Corners[1].X - Corners[0].X, Corners[1].Y - Corners[0].Y,
        Corners[3].X - Corners[0].X, Corners[3].Y - Corners[0].Y,
        Corners[0].X, Corners[0].Y);
}

/// <summary>A drawn block's outline and visible faces, for glosses and toppings laid on it.</summary>
internal sealed record BlockShape(Path2D Outline, IReadOnlyList<BlockFace> Faces)
{
    public BlockFace? Top => Faces.FirstOrDefault(f => f.Index == 0);
}

/// <summary>
/// Rounded boxes seen from above and in front: cubes of jelly, fruit, sugar and ice. Turning and tilting
/// one box gives the numbered variants their different looks while they stay the same topping.
/// </summary>
internal static class ToppingBlocks
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.45f, 0.8f, 0.45f));

    // Corner i of a block has bit 0 set on its right, bit 1 at its back and bit 2 on top; each face lists
    // its four corners in order around it.
    private static readonly int[][] FaceCorners =
    [
        [6, 7, 5, 4], // top
        [0, 1, 3, 2], // bottom
        [4, 5, 1, 0], // front, towards the viewer
        [7, 6, 2, 3], // back
        [5, 7, 3, 1], // right
        [6, 4, 0, 2], // left
    ];

    private static readonly Vector3[] Normals = [Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];

    /// <summary>
    /// Draws a box of <paramref name="size"/> (x across, y up, z towards the viewer) centred on <paramref name="center"/>,
    /// turned by <paramref name="yaw"/> about its upright axis, tipped towards the viewer by <paramref name="pitch"/>
    /// and then rolled on screen by <paramref name="roll"/>, all in degrees.
    /// </summary>
    public static BlockShape Block(ToppingCanvas k, BlockLook look, Vector3 size, float yaw, float pitch, float roll = 0f, Vector2 center = default)
    {
        var turn = Matrix4x4.CreateRotationY(Rad(yaw)) * Matrix4x4.CreateRotationX(Rad(pitch)) * Matrix4x4.CreateRotationZ(Rad(-roll));
        var h = size / 2;
        var screen = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 4) == 0 ? -h.Y : h.Y, (i & 2) == 0 ? h.Z : -h.Z);
            var p = Vector3.Transform(corner, turn);
            screen[i] = center + new Vector2(p.X, -p.Y);
        }

        Fit(k, screen);
        var faces = new List<BlockFace>();
        for (int f = 0; f < 6; f++)
        {
            var n = Vector3.TransformNormal(Normals[f], turn);
            if (n.Z > 0.03f)
                faces.Add(new BlockFace(f, FaceCorners[f].Select(i => screen[i]).ToArray(), Vector3.Dot(n, Sun)));
        }

        var hull = ToppingShapes.Hull(screen);
        var outline = ToppingShapes.RoundedPolygon(hull, look.Round);
        var inside = ToppingShapes.RoundedPolygon(ToppingShapes.Offset(hull, 1.2f * k.Px), look.Round);
        k.Fill(inside, look.Body.WithAlpha(look.Body.A / 255f * look.Opacity));
        k.Within(inside, () =>
        {
            foreach (var face in faces)
                Shade(k, look, face);
            k.Stroke(Creases(faces), look.Seam, 1.6f);
        });
        k.SolidRim(hull, look.Round, look.Rim);
        return new BlockShape(outline, faces);
    }

    // Shrinks the projected corners towards the centre when the turned block would not fit its sprite.
    private static void Fit(ToppingCanvas k, Vector2[] screen)
    {
        float reachX = screen.Max(p => MathF.Abs(p.X)), reachY = screen.Max(p => MathF.Abs(p.Y));
        float room = 2.5f * k.Px;
        float scale = MathF.Min(1f, MathF.Min((k.HalfWidth - room) / reachX, (k.HalfHeight - room) / reachY));
        if (scale >= 1f)
            return;
        for (int i = 0; i < screen.Length; i++)
            screen[i] *= scale;
    }

    /// <summary>
    /// Runs <paramref name="draw"/> on the face, in its unit square, clipped to it. Line widths given to the
    /// painter there are in that square too, so a stroke 0.02 wide is a fiftieth of the face.
    /// </summary>
    public static void OnFace(ToppingCanvas k, BlockFace face, Action draw)
    {
        k.Painter.Save();
        k.Painter.Clip(ToppingShapes.RoundedPolygon(face.Corners, 0.01f));
        k.Painter.Transform = face.Map * k.Painter.Transform;
        draw();
        k.Painter.Restore();
    }

    private static void Shade(ToppingCanvas k, BlockLook look, BlockFace face)
    {
        var polygon = Path2D.Polygon(face.Corners);
        // Faces turned well towards the light brighten, the rest darken in step, so a block always shows a
        // bright top, a middle side and a shaded side.
        float light = face.Light - 0.6f;
        var tone = light >= 0
            ? Rgba.White.WithAlpha(light * look.Shine * 2.5f)
            : look.Shade.WithAlpha(MathF.Min(0.7f, -light * 0.65f));
        k.Fill(polygon, tone);
        // A gentle wash across the face, lighter towards the light, keeps flat faces from looking printed.
        var a = face.Corners[0];
        var c = face.Corners[2];
        k.Fill(polygon, new LinearGradient(a, c, Rgba.White.WithAlpha(0.14f), look.Shade.WithAlpha(0.12f)));
        look.Face?.Invoke(k, face);
    }

    // The edges two visible faces share: the creases between them, each once.
    private static Path2D Creases(List<BlockFace> faces)
    {
        var path = new Path2D();
        for (int f = 0; f < faces.Count; f++)
        {
            var face = faces[f];
            for (int i = 0; i < 4; i++)
            {
                var a = face.Corners[i];
                var b = face.Corners[(i + 1) % 4];
                if (faces.Skip(f + 1).Any(o => o.Corners.Contains(a) && o.Corners.Contains(b)))
                    path.MoveTo(a).LineTo(b);
            }
        }
        return path;
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180f;
}
