using System.Diagnostics;
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Engine;

/// <summary>
/// Removing a cup's worth of pieces at a win must cost about the same per piece however many there are. Timed
/// as a ratio of four times the pieces against one, each the best of several tries, so a busy machine only
/// slows single tries: linear work gives about 4, a list search per removed piece about 16 (at these sizes, well over 8).
/// </summary>
[Collection(nameof(RemovalGrowthTests))]
public class RemovalGrowthTests
{
    private sealed class Piece : Component
    {
        public void Land() { }
    }

    [Fact]
    public void RemovingFourTimesThePiecesCostsAboutFourTimesAsMuch()
    {
        const int small = 4000, large = 4 * small;
        double bestSmall = double.MaxValue, bestLarge = double.MaxValue;
        for (int attempt = 0; attempt < 5; attempt++)
        {
            bestSmall = Math.Min(bestSmall, TimeRemoval(small));
            bestLarge = Math.Min(bestLarge, TimeRemoval(large));
        }
        double ratio = bestLarge / bestSmall;
        Assert.True(ratio < 8, $"removing {large} pieces took {ratio:0.0} times as long as removing {small}: {bestLarge:0.0} ms against {bestSmall:0.0} ms");
    }

    /// <summary>Milliseconds of the frame that removes that many pieces of one parent, each with a call pending.</summary>
    private static double TimeRemoval(int pieces)
    {
        // Garbage left by earlier tries must not be collected inside the timed frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var game = new HeadlessGame();
        var parent = new GameObject("GameController");
        var all = new List<GameObject>(pieces);
        for (int i = 0; i < pieces; i++)
        {
            var piece = parent.CreateChild("piece");
            // A piece that has just landed waits for its bubble puff; the scheduler holds one call per piece.
            piece.AddComponent<Piece>().Invoke(nameof(Piece.Land), 60f);
            all.Add(piece);
        }
        game.Step();
        GC.Collect();
        long t0 = Stopwatch.GetTimestamp();
        // Newest first, so that a search for each piece among its parent's children would cross them all.
        for (int i = all.Count - 1; i >= 0; i--)
            Component.Destroy(all[i]);
        game.Step();
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(0, game.World.Scheduler.PendingCallCount);
        return ms;
    }
}

/// <summary>The growth test runs alone: other tests' garbage collections would land in its timed frames.</summary>
[CollectionDefinition(nameof(RemovalGrowthTests), DisableParallelization = true)]
public sealed class RemovalGrowthRunsAlone;
