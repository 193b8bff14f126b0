using System.Numerics;
using SipShake.Boot;
using SipShake.Drink;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using SipShake.Engine.Rendering;
using SipShake.Menus;
using SipShake.State;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Drink;

/// <summary>
/// The real game scene with one recipe's cup poured, and the pieces dropped into it followed frame by frame in
/// the cup's own frame: inside its walls (below the line across its mouth) or out of them, and when one goes
/// out, whether it went over the rim or through a wall.
/// </summary>
internal sealed class PouredCup : GameSceneFixture
{
    private readonly Dictionary<GameObject, (Vector2 Local, Vector2 World)> lastSeen = new();
    private readonly Vector2[] wall;
    private readonly Rigidbody2D cupBody;

    public PouredCup(EnumManager recipe)
        : base(new BootOptions { InMemoryStore = true, LogToConsole = false, RandomSeed = 3 })
    {
        LoadGameScene();
        Kind = DrinkKind.All.Single(k => k.TestOrder.Contains(recipe));
        Registry.isBoba = Kind.Id;
        UtilGame.SetDataInt(recipe.ToString(), 1);
        CarouselKind.All.Single(k => k.Kind == Kind.Id).StartDrink(Controller);
        Host.StepUntil(() => Spaceship.isRun, 1200);
        Assert.True(Spaceship.isRun, $"the {recipe} cup never finished pouring");
        Cup = Controller.listLevelObject.Single().GetComponentInChildren<Spaceship>()!.GameObject;
        wall = Cup.GetComponent<EdgeCollider2D>()!.Points;
        cupBody = Cup.GetComponent<Rigidbody2D>()!;
    }

    public DrinkKind Kind { get; }

    /// <summary>The cup object: it carries the walls, and its frame is the one the pieces are followed in.</summary>
    public GameObject Cup { get; }

    public IEnumerable<GameObject> Pieces => Controller.listLevelObject_Topping;

    /// <summary>Pieces that went through a wall, in or out, with where they were then (cup frame).</summary>
    public List<string> ThroughWall { get; } = new();

    /// <summary>Pieces destroyed while the cup still held them.</summary>
    public List<string> LostInside { get; } = new();

    /// <summary>Pieces destroyed anywhere, with the world point where they were last seen.</summary>
    public List<(string Name, Vector2 LastSeen)> Removed { get; } = new();

    /// <summary>Bottom edge of the screen in world units.</summary>
    public float ScreenBottom
    {
        get
        {
            var camera = Camera.Main!;
            return camera.Transform.Position.Y - camera.OrthographicSize;
        }
    }

    /// <summary>Presses the cup once for every topping of the kind, in its table's order, a few frames apart.</summary>
    public void DropEveryTopping()
    {
        foreach (var (_, apply) in CupTaps.ToppingsOf(Kind.Id))
        {
            apply(Controller);
            Step(3);
        }
    }

    /// <summary>Whether a piece's centre is inside the cup's walls, below the line across its mouth.</summary>
    public bool Inside(GameObject piece) => Inside(Local(piece));

    /// <summary>Where a piece's centre is in the cup's frame.</summary>
    public Vector2 Local(GameObject piece) => Local(Center(piece));

    /// <summary>Steps frames with the phone held still at a tilt (x sideways, y up the screen, in g).</summary>
    public void Hold(float x, float y, float seconds)
    {
        Host.Input.SetAcceleration(new Vector3(x, y, 0f));
        Step((int)MathF.Round(seconds * 60f));
    }

    /// <summary>Leans the phone smoothly, as a hand does, from one sideways reading to another.</summary>
    public void Lean(float from, float to, float seconds)
    {
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 1; i <= frames; i++)
        {
            float x = from + (to - from) * i / frames;
            Host.Input.SetAcceleration(new Vector3(x, -MathF.Sqrt(MathF.Max(0f, 1f - x * x)), 0f));
            Step(1);
        }
    }

    /// <summary>Steps frames, following every piece after each one.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            Follow();
        }
    }

    private void Follow()
    {
        // A won drink takes its pieces with it: that is no loss.
        if (Cup.IsMissing())
            return;
        foreach (var piece in Pieces)
        {
            bool known = lastSeen.TryGetValue(piece, out var before);
            if (piece.IsMissing())
            {
                if (!known)
                    continue;
                lastSeen.Remove(piece);
                Removed.Add((piece.Name, before.World));
                if (Inside(before.Local))
                    LostInside.Add($"{piece.Name} at {before.Local}");
                continue;
            }
            var now = Local(piece);
            lastSeen[piece] = (now, Center(piece));
            if (known && Inside(before.Local) != Inside(now) && !CrossesMouth(before.Local, now))
                ThroughWall.Add($"{piece.Name} went {(Inside(now) ? "in" : "out")} at {now}, the cup turned {Cup.Transform.Angle:0}°");
        }
    }

    /// <summary>
    /// Where a piece's centre is in the cup's frame as the last physics step left both: while the drink moves the
    /// cup, its transform runs a frame ahead of its body, and the pieces are where that step put them.
    /// </summary>
    private Vector2 Local(Vector2 center)
    {
        var cup = cupBody.Body!.Body;
        var offset = center - new Vector2(cup.Position.X, cup.Position.Y);
        float c = MathF.Cos(-cup.Rotation), s = MathF.Sin(-cup.Rotation);
        return new Vector2(c * offset.X - s * offset.Y, s * offset.X + c * offset.Y);
    }

    private static Vector2 Center(GameObject piece)
    {
        var center = piece.GetComponent<Rigidbody2D>()!.Body!.Body.WorldCenter;
        return new Vector2(center.X, center.Y);
    }

    private bool Inside(Vector2 local)
    {
        bool inside = false;
        for (int i = 0, j = wall.Length - 1; i < wall.Length; j = i++)
        {
            var a = wall[i];
            var b = wall[j];
            if ((a.Y > local.Y) != (b.Y > local.Y) && local.X < (b.X - a.X) * (local.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The way from one place to the other crosses the mouth: the line between the two ends of the wall.</summary>
    private bool CrossesMouth(Vector2 from, Vector2 to)
    {
        var a = wall[0];
        var b = wall[^1];
        static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        float d1 = Cross(b - a, from - a), d2 = Cross(b - a, to - a);
        float d3 = Cross(to - from, a - from), d4 = Cross(to - from, b - from);
        return (d1 > 0) != (d2 > 0) && (d3 > 0) != (d4 > 0);
    }
}
