/*
 * Checks how transforms combine placement through their parents, how reparenting treats it, and
 * how the tree stays in order. Each test builds its own small tree and sets world or local values
 * on one side, then reads the other. No frame is run, so changes must show at once.
 */
using Engine;
using Engine.Tests.Math;
using Engine.Tests.Support;

namespace Engine.Tests.Objects;

public class TransformTests : EngineFixture
{
    [Fact]
    public void World_placement_composes_through_the_parents()
    {
        var parent = new SceneObject("Parent").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("Child").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(0f, 0f, 1f);
        // The parent turns local +Z to +X and doubles it, so (0, 0, 1) becomes (2, 0, 0), and its
        // position adds 10 to give 12.
        RotationTests.AssertClose(new Vector3(12f, 0f, 0f), child.position);
        RotationTests.AssertClose(Vector3.right, child.forward);
        RotationTests.AssertClose(child.localPosition, parent.InverseTransformPoint(child.position));
        // The child is not touched here; its world position must follow the parent's move.
        parent.position = Vector3.zero;
        RotationTests.AssertClose(new Vector3(2f, 0f, 0f), child.position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_asked_not_to()
    {
        var a = new SceneObject("A").transform;
        a.position = new Vector3(5f, 5f, 5f);
        var b = new SceneObject("B").transform;
        b.position = new Vector3(1f, 2f, 3f);
        b.SetParent(a);
        RotationTests.AssertClose(new Vector3(1f, 2f, 3f), b.position);
        // The world position stays, so the local one becomes the difference: (1, 2, 3) minus (5,
        // 5, 5).
        RotationTests.AssertClose(new Vector3(-4f, -3f, -2f), b.localPosition);
        // Now the local values stay and, without a parent, become the world position.
        b.SetParent(null, worldPositionStays: false);
        RotationTests.AssertClose(new Vector3(-4f, -3f, -2f), b.position);
        Assert.Contains(b.sceneObject, Scenes.activeScene.GetRootObjects());
    }

    [Fact]
    public void Sibling_order_and_cycles()
    {
        var root = new SceneObject("Root").transform;
        var first = new SceneObject("First").transform;
        var second = new SceneObject("Second").transform;
        first.SetParent(root);
        second.SetParent(root);
        second.SetAsFirstSibling();
        Assert.Equal(["Second", "First"], root.Select(t => t.name));
        Assert.Equal(1, first.GetSiblingIndex());
        // First is already a child of root, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(first));
    }

    [Fact]
    public void A_kind_of_transform_replaces_the_plain_one_keeping_tree_and_placement()
    {
        var parent = new SceneObject("Parent").transform;
        var obj = new SceneObject("Obj");
        obj.transform.SetParent(parent, worldPositionStays: false);
        obj.transform.localPosition = new Vector3(1f, 2f, 3f);
        var child = new SceneObject("Child").transform;
        child.SetParent(obj.transform);
        var special = obj.AddComponent<SpecialTransform>();
        // An object has one transform, so adding a derived kind swaps it; links from the parent
        // and the child must lead to the new instance.
        Assert.Same(special, obj.transform);
        Assert.Same(parent, special.parent);
        Assert.Same(special, child.parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), special.localPosition);
        Assert.Same(special, parent.GetChild(0));
    }

    private sealed class SpecialTransform : Transform;
}
