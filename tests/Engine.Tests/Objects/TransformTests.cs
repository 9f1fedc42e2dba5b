/*
 * Checks how transforms combine down the hierarchy: placement in the world, reparenting, sibling
 * order, path lookup and the active state. Each test boots a host before making objects. The
 * placement tests share the turned and scaled rectangle-free parent from Parent, so their expected
 * numbers all follow from scaling by 2, turning 90 degrees and then moving by 10 along x.
 */
namespace Tavern.Engine.Tests;

public class TransformTests
{
    /// <summary>A parent at (10, 0, 0), turned 90 degrees about z (x towards y), scaled 2.</summary>
    private static Transform Parent()
    {
        var p = new SceneObject("Parent").transform;
        p.localPosition = new Vector3(10f, 0f, 0f);
        p.localRotation = Quaternion.Euler(0f, 0f, 90f);
        p.localScale = new Vector3(2f, 2f, 2f);
        return p;
    }

    /// <summary>
    /// World is parent position plus the turned, scaled local point. For (1, 1, 0), scaling gives
    /// (2, 2, 0), turning gives (-2, 2, 0) and moving gives (8, 2, 0).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 10f, 2f, 0f)]
    [InlineData(0f, 1f, 0f, 8f, 0f, 0f)]
    [InlineData(0f, 0f, 3f, 10f, 0f, 6f)]
    [InlineData(1f, 1f, 0f, 8f, 2f, 0f)]
    public void World_position_composes_parent_position_rotation_and_scale(float lx, float ly, float lz, float wx, float wy, float wz)
    {
        using var host = TestHost.Boot();
        var child = new SceneObject("Child", Parent()).transform;
        child.localPosition = new Vector3(lx, ly, lz);
        Approx.Equal(new Vector3(wx, wy, wz), child.position);

        // Goes the other way: setting the world position must give back the local one, as must
        // InverseTransformPoint.
        child.position = new Vector3(wx, wy, wz);
        Approx.Equal(new Vector3(lx, ly, lz), child.localPosition);
        Approx.Equal(new Vector3(lx, ly, lz), child.parent!.InverseTransformPoint(new Vector3(wx, wy, wz)));
    }

    [Fact]
    public void World_rotation_and_directions_follow_the_parent()
    {
        using var host = TestHost.Boot();
        var parent = new SceneObject("Turned").transform;
        parent.localRotation = Quaternion.Euler(0f, 90f, 0f);
        var child = new SceneObject("Child", parent).transform;
        Approx.Equal(new Vector3(1f, 0f, 0f), child.forward);
        Approx.Equal(new Vector3(0f, 0f, -1f), child.right);
        Approx.Equal(Vector3.up, child.up);
        child.rotation = Quaternion.identity;
        Approx.Equal(Vector3.forward, child.forward);
        // The child must undo its parent's 90 degrees. The angle may be read back as 270, so it is
        // normalized before comparing.
        Approx.Equal(new Vector3(0f, -90f, 0f), NormalizeAngles(child.localEulerAngles));
    }

    [Fact]
    public void Reparenting_with_world_placement_kept_changes_the_local_values()
    {
        using var host = TestHost.Boot();
        var parent = Parent();
        var t = new SceneObject("Moved").transform;
        t.localPosition = new Vector3(5f, 5f, 0f);
        t.SetParent(parent, true);
        Approx.Equal(new Vector3(5f, 5f, 0f), t.position);
        // Relative to the parent the point is (-5, 5, 0); turning back by 90 degrees gives (5, 5,
        // 0), and halving gives 2.5. The local scale becomes 0.5 to cancel the parent's 2.
        Approx.Equal(new Vector3(2.5f, 2.5f, 0f), t.localPosition);
        Approx.Equal(new Vector3(0.5f, 0.5f, 0.5f), t.localScale);
        Approx.Equal(Vector3.forward, t.forward);
    }

    [Fact]
    public void Reparenting_with_local_placement_kept_moves_the_object_in_the_world()
    {
        using var host = TestHost.Boot();
        var parent = Parent();
        var t = new SceneObject("Moved").transform;
        t.localPosition = new Vector3(5f, 5f, 0f);
        t.SetParent(parent, false);
        Approx.Equal(new Vector3(5f, 5f, 0f), t.localPosition);
        // The local (5, 5, 0) doubles to (10, 10, 0), turns to (-10, 10, 0) and moves by 10 to (0,
        // 10, 0).
        Approx.Equal(new Vector3(0f, 10f, 0f), t.position);
        t.SetParent(null, true);
        Approx.Equal(new Vector3(0f, 10f, 0f), t.localPosition);
        // An object without a parent must be listed among the roots of its scene again.
        Assert.Contains(t.sceneObject, t.sceneObject.scene.GetRootObjects());
    }

    [Fact]
    public void Sibling_order_moves_and_paths_find_children()
    {
        using var host = TestHost.Boot();
        var root = new SceneObject("Root").transform;
        var a = new SceneObject("A", root).transform;
        var b = new SceneObject("B", root).transform;
        var c = new SceneObject("C", root).transform;
        var deep = new SceneObject("Deep", b).transform;
        // Inactive on purpose: the path lookup below must find it all the same.
        deep.sceneObject.SetActive(false);

        a.SetAsLastSibling();
        Assert.Equal(new[] { "B", "C", "A" }, Names(root));
        // Moves C from index 1 to the front, and B shifts up to 1, which leaves A at 2.
        c.SetSiblingIndex(0);
        Assert.Equal(new[] { "C", "B", "A" }, Names(root));
        Assert.Equal(2, a.GetSiblingIndex());
        Assert.Same(deep, root.Find("B/Deep"));
        Assert.Null(root.Find("B/Nope"));
        Assert.Equal("Root/B/Deep", deep.sceneObject.GetPath());
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        using var host = TestHost.Boot();
        var root = new SceneObject("Root").transform;
        var child = new SceneObject("Child", root).transform;
        root.SetParent(child);
        // The refused move leaves both links as they were and reports through the log instead of
        // throwing, since a cycle would leave the hierarchy without a root.
        Assert.Null(root.parent);
        Assert.Same(root, child.parent);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Deactivating_a_parent_makes_children_inactive_in_the_hierarchy_but_keeps_their_own_flag()
    {
        using var host = TestHost.Boot();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.transform);
        root.SetActive(false);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        var outside = new SceneObject("Outside");
        // Outside was active as a root; moving it under an inactive parent must be enough to make
        // it inactive in the hierarchy.
        outside.transform.SetParent(root.transform);
        Assert.False(outside.activeInHierarchy);
    }

    /// <summary>
    /// Enumerating a transform yields its direct children in sibling order, which is what the order
    /// test compares.
    /// </summary>
    private static string[] Names(Transform t)
    {
        var names = new List<string>();
        foreach (var child in t) names.Add(child.sceneObject.name);
        return names.ToArray();
    }

    /// <summary>
    /// Brings each angle into the range above -180 up to 180, so equal turns compare equal: 270
    /// becomes -90, -270 becomes 90 and -180 becomes 180. The remainder keeps its sign, hence a
    /// correction on either side.
    /// </summary>
    private static Vector3 NormalizeAngles(Vector3 e)
    {
        static float N(float a) { a %= 360f; if (a > 180f) a -= 360f; if (a <= -180f) a += 360f; return a; }
        return new Vector3(N(e.x), N(e.y), N(e.z));
    }
}
