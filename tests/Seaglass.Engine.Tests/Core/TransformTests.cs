/*
 * Checks world and local placement in a transform hierarchy, Euler angle conversion, child order
 * and lookup, and the refusal of bad positions. Tests that touch objects first create a headless
 * engine and then build objects from static calls, so the engine has to exist before the first
 * GameObject. Vector results go through one tolerant comparison, because rotation and scale leave
 * small float errors.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldAndLocalConversionsFollowTheParentChain()
    {
        using var engine = Engine.CreateHeadless();
        var p = new GameObject("p").Transform;
        p.Position = new Vector3(10, 0, 0);
        p.LocalEulerAngles = new Vector3(0, 0, 90);
        p.LocalScale = new Vector3(2, 2, 1);
        var c = new GameObject("c").Transform;
        c.SetParent(p, worldPositionStays: false);
        c.LocalPosition = new Vector3(1, 0, 0);

        // The child's (1, 0, 0) is scaled by 2 to (2, 0, 0), turned 90 degrees about z to (0, 2,
        // 0), then moved by the parent's 10 on x.
        Near(new Vector3(10, 2, 0), c.Position);
        Near(new Vector3(1, 0, 0), p.InverseTransformPoint(c.Position));
        Near(new Vector3(0, 0, 90), c.EulerAngles);
        Near(new Vector3(2, 2, 1), c.LossyScale);
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementByDefault()
    {
        using var engine = Engine.CreateHeadless();
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(3, 4, 0);
        a.LocalScale = new Vector3(2, 2, 2);
        a.EulerAngles = new Vector3(0, 0, 30);
        var c = new GameObject("c").Transform;
        c.Position = new Vector3(5, 5, 1);
        c.EulerAngles = new Vector3(0, 0, 45);

        c.SetParent(a);
        Near(new Vector3(5, 5, 1), c.Position);
        Near(new Vector3(0, 0, 45), c.EulerAngles);
        // The parent's scale of 2 has to be cancelled in the child's local scale, or its world
        // size would double on reparenting.
        Near(Vector3.One, c.LossyScale);

        a.Position += new Vector3(1, 0, 0);
        Near(new Vector3(6, 5, 1), c.Position);
        c.SetParent(null);
        Near(new Vector3(6, 5, 1), c.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 60, 90)]
    [InlineData(350, 10, 200)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // A quaternion and its negation are the same rotation, so the dot product may come back
        // near -1; its absolute value is compared.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void SiblingOrderAndPathFindIncludeInactiveChildren()
    {
        using var engine = Engine.CreateHeadless();
        var root = new GameObject("anchorTR").Transform;
        var names = new[] { "pieceBg0", "pieceBg1", "pieceBg2" };
        foreach (var n in names) new GameObject(n).Transform.SetParent(root);
        root.GetChild(1).GameObject.SetActive(false);
        root.Find("pieceBg2")!.SetAsFirstSibling();

        Assert.Equal(new[] { "pieceBg2", "pieceBg0", "pieceBg1" }, root.Children.Select(c => c.Name));
        Assert.NotNull(root.Find("pieceBg1"));
        // The global lookup skips the inactive child that Transform.Find has just returned.
        Assert.Null(GameObject.Find("anchorTR/pieceBg1"));
        Assert.NotNull(GameObject.Find("anchorTR/pieceBg0"));
        Assert.Equal(0, root.Find("pieceBg2")!.GetSiblingIndex());
    }

    [Fact]
    public void NonFinitePositionIsRefusedWithALogLine()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogLevel = LogLevel.None });
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(float.NaN, 0, 0);
        // The refused write leaves the earlier value, here zero, rather than a partly applied
        // vector.
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.True(engine.Logger.Contains("non-finite"));
    }
}
