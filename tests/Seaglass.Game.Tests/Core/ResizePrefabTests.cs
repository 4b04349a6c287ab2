/*
 * Checks how ResizePrefab scales an object so that its content fills a given pixel size. Each test
 * builds a small hierarchy, sets the component's fields and runs one frame, in which the fitting
 * happens. Content is measured either from the planes under a child named "container" or, without
 * that child, from the object's own renderer.
 */
namespace Seaglass.Game.Tests.Core;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

public class ResizePrefabTests
{
    /// <summary>
    /// Builds a plane centred on the given local point; passing false to SetParent makes that point
    /// relative to the parent.
    /// </summary>
    private static GameObject Content(string name, Transform parent, float width, float height, Vector3 at)
    {
        var plane = MeshTools.makePlane(width, height, 1, 1)!;
        plane.Name = name;
        plane.Transform.SetParent(parent, false);
        plane.Transform.LocalPosition = at;
        return plane;
    }

    [Fact]
    public void Content_of_200_by_100_fits_400_by_300_with_y_and_z_swapped_and_is_centred()
    {
        using var engine = Engine.CreateHeadless();
        var root = new GameObject("tray");
        root.Transform.Position = new Vector3(10, 20, 0);
        var container = new GameObject("container");
        container.Transform.SetParent(root.Transform, false);
        // The two planes span 0 to 200 in x and 0 to 100 in y. The far larger third one is left
        // out of the box because of its name.
        Content("a", container.Transform, 100, 100, new Vector3(50, 50, 0));
        Content("b", container.Transform, 100, 100, new Vector3(150, 50, 0));
        Content("unmeasured", container.Transform, 1000, 1000, Vector3.Zero);
        var resize = root.AddComponent<ResizePrefab>();
        resize.pixelWidth = 400;
        // The sign of the height is dropped: 400 / 200 gives 2 for x and 300 / 100 gives 3, which
        // lands on z because the axes are swapped by default.
        resize.pixelHeight = -300;

        engine.RunFrame();

        Assert.Equal(new Vector3(2, 1, 3), root.Transform.LocalScale);
        Assert.Equal((200f, 100f), (resize.right - resize.left, resize.top - resize.bottom));
        // The measured box's centre, (100, 50) inside the container, now sits on the object's origin.
        Assert.Equal(new Vector3(-100, -50, 0), container.Transform.LocalPosition, new Vector3Comparer());
    }

    /// <summary>
    /// The 100 by 200 plane needs 400 / 100 = 4 and 300 / 200 = 1.5. In the last row the swap moves
    /// the height factor to z and flipY goes with it, giving -1.5.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 4f, 1.5f, 1f)]
    [InlineData(false, true, false, true, -4f, 1.5f, -1f)]
    [InlineData(true, false, true, false, 4f, 1f, -1.5f)]
    public void Flips_negate_their_axis_and_without_a_container_the_own_renderer_is_fitted(bool swap, bool flipX, bool flipY, bool flipZ, float x, float y, float z)
    {
        using var engine = Engine.CreateHeadless();
        var root = MeshTools.makePlane(100, 200, 1, 1)!;
        var resize = root.AddComponent<ResizePrefab>();
        (resize.pixelWidth, resize.pixelHeight, resize.swapYandZ) = (400, 300, swap);
        (resize.flipX, resize.flipY, resize.flipZ) = (flipX, flipY, flipZ);

        engine.RunFrame();

        Assert.Equal(new Vector3(x, y, z), root.Transform.LocalScale);
    }

    [Fact]
    public void A_container_with_nothing_measured_is_refused_without_a_NaN_scale()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });
        var root = new GameObject("tray");
        var container = new GameObject("container");
        container.Transform.SetParent(root.Transform, false);
        Content("unmeasured", container.Transform, 10, 10, Vector3.Zero);
        var resize = root.AddComponent<ResizePrefab>();
        resize.pixelWidth = 400;
        resize.pixelHeight = 300;

        engine.RunFrame();

        // A box without size offers nothing to divide by, so scale and position must both stay
        // untouched.
        Assert.Equal(Vector3.One, root.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, container.Transform.LocalPosition);
        Assert.True(engine.Logger.Contains("nothing measurable"));
    }

    /// <summary>
    /// Allows for float error in the centring. The constant hash keeps vectors that compare as
    /// equal from hashing differently.
    /// </summary>
    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
