/*
 * Measures time and allocated bytes per physics step for a cup filled with loose pieces, and
 * appends the figures to a text file without asserting anything. One world passes through all the
 * measurements in turn: eight runs of 100 steps while the pieces settle, 100 steps of the
 * underlying Aether world alone, then 100 steps with the cup turning. Each figure therefore
 * depends on the state the earlier runs left behind, so reordering them changes what is measured.
 */
using System.Diagnostics;
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Engine.Physics;
using static SipShake.Tests.Physics.PhysicsKit;
namespace SipShake.Tests.Physics;
public class BenchProbe
{
    [Theory]
    [InlineData(100)]
    [InlineData(500)]
    public void Bench(int count)
    {
        using var game = Game();
        var cup = new GameObject(game.World, "cup");
        cup.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        cup.CreateChild("walls").AddComponent<EdgeCollider2D>().Points = [new(-2f, 8f), new(-2f, 0f), new(2f, 0f), new(2f, 8f)];
        var rnd = new Random(5);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(game.World, "p" + i);
            // Lays the pieces out in rows of 18 between x = -1.8 and 1.8: piece 17 ends the first
            // row at y = 0.2 and piece 18 starts the next at 0.45.
            go.Transform.Position = new Vector3(-1.8f + 3.6f * (i % 18) / 17f, 0.2f + 0.25f * (i / 18), 0);
            if (i % 2 == 0) go.AddComponent<CircleCollider2D>().Radius = 0.09f;
            else go.AddComponent<PolygonCollider2D>().Points = [new(-0.08f,-0.08f), new(0.08f,-0.08f), new(0.1f,0.03f), new(0f,0.1f), new(-0.1f,0.03f)];
            go.AddComponent<Rigidbody2D>();
        }
        // Stepping the simulation directly keeps the rest of the game's frame out of the figures.
        var sim = game.Runtime.Physics.Simulation;
        var lines = new List<string>();
        var sw = new Stopwatch();
        for (int phase = 0; phase < 8; phase++)
        {
            // The counter covers the current thread only, and is read again before the result line
            // is formatted, so that string is not counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < 100; i++) sim.Step(0.02f);
            sw.Stop();
            long alloc = GC.GetAllocatedBytesForCurrentThread() - before;
            lines.Add($"n={count} steps {phase*100}-{phase*100+99}: {sw.Elapsed.TotalMilliseconds / 100:F3} ms/step, {alloc/100} B/step");
        }
        // Reaches the wrapped Aether world through a private field found by name; renaming that
        // field makes this line throw.
        var aw = (nkast.Aether.Physics2D.Dynamics.World)typeof(PhysicsWorld).GetField("world", System.Reflection.BindingFlags.NonPublic|System.Reflection.BindingFlags.Instance)!.GetValue(sim)!;
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            for (int i = 0; i < 100; i++) aw.Step(0.02f);
            sw.Stop();
            lines.Add($"n={count} raw aether: {sw.Elapsed.TotalMilliseconds / 100:F3} ms/step, {(GC.GetAllocatedBytesForCurrentThread()-before)/100} B/step awake={aw.BodyList.Count(b => b.Awake)} contacts={aw.ContactCount}");
        }
        // turning cup
        sw.Restart();
        long b2 = GC.GetAllocatedBytesForCurrentThread();
        // Turns the cup by 30 degrees in all, moving its walls before each step.
        for (int i = 0; i < 100; i++) { cup.Transform.Rotate(0.3f); sim.Step(0.02f); }
        sw.Stop();
        lines.Add($"n={count} turning: {sw.Elapsed.TotalMilliseconds / 100:F3} ms/step, {(GC.GetAllocatedBytesForCurrentThread()-b2)/100} B/step");
        File.AppendAllLines("/tmp/bench.txt", lines);
    }
}
