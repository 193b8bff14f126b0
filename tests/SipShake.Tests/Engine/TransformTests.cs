/*
 * Checks placement arithmetic when objects are parented, the refusal of parent loops, and the
 * steadiness of repeated rotation. World values are set first, then the local ones that
 * reparenting derives are compared, with small tolerances for float rounding.
 */
using System.Numerics;
using SipShake.Engine.Core;
using SipShake.Tests.TestSupport;

namespace SipShake.Tests.Engine;

public class TransformTests
{
    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnlessToldOtherwise()
    {
        using var game = new HeadlessGame();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.Angle = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.Position = new Vector3(12, 5, 0);
        child.Transform.Angle = 30;

        child.Transform.SetParent(parent.Transform);

        AssertNear(new Vector3(12, 5, 0), child.Transform.Position);
        Assert.Equal(30, child.Transform.Angle, 3);
        AssertNear(new Vector3(0, -1, 0), child.Transform.LocalPosition); // 2 units right = 1 local unit along -y after a 90° turn
        // World angle 30 less the parent's 90 gives -60, so the child still faces 30 in the world.
        Assert.Equal(-60, child.Transform.LocalAngle, 3);

        var other = new GameObject("o");
        other.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Here the local position is kept instead; it is still zero, which puts the object exactly
        // on its parent.
        AssertNear(new Vector3(10, 5, 0), other.Transform.Position);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        using var game = new HeadlessGame();
        var a = new GameObject("a");
        var b = a.CreateChild("b");
        // b is already a child of a, so accepting this would close a loop with no root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void RotationStaysAUnitQuaternion()
    {
        using var game = new HeadlessGame();
        var t = new GameObject("t").Transform;
        for (int i = 0; i < 1000; i++)
            t.Rotate(7.3f);
        Assert.Equal(1f, t.LocalRotation.Length(), 4);
        // 1000 turns of 7.3 make 7300 degrees, or 100 after 20 full circles. Passing 100 through
        // FromAngle and AngleOf puts it in the same angle range that the Angle property uses.
        Assert.Equal(Transform.AngleOf(Transform.FromAngle(7300 % 360)), t.Angle, 1);
    }

    /// <summary>
    /// Compares by distance because rotated and scaled coordinates seldom match exactly; vectors
    /// under 0.0001 apart count as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
