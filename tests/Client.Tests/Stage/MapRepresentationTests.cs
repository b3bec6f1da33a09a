/*
 * Pins two behaviours of the map records: which fields decide that two culling volumes are equal,
 * and which transform values a gimmick record copies. The first test varies one field at a time on
 * volumes from a shared helper, and the second builds a scaled parent with a child so that world
 * and local values differ.
 */
using Engine;

namespace Client.Tests.Stage;

public class MapRepresentationTests
{
    /// <summary>
    /// The rotation grows with the name's length, 10 degrees for "a" and 50 for "other", so volumes
    /// with these names differ in both name and rotation.
    /// </summary>
    private static CityCullingRepresentation Volume(string name, params int[] ids) =>
        new()
        {
            Name = name,
            Rotation = Quaternion.Euler(0f, name.Length * 10f, 0f),
            Position = new Vector3(1f, 2f, 3f),
            Size = new Vector3(4f, 4f, 4f),
            Type = CityGimmickRepresentation.EColliderType.Box,
            ObjectIds = ids,
        };

    [Fact]
    public void Culling_volumes_compare_by_place_size_kind_and_ids_in_order()
    {
        var a = Volume("a", 1, 2);
        var b = Volume("other", 1, 2);
        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());

        var swapped = Volume("a", 2, 1);
        Assert.False(a.Equals(swapped));
        // Id order counts for equality but not for the hash; equal hashes for unequal volumes are
        // allowed.
        Assert.Equal(a.GetHashCode(), swapped.GetHashCode());

        var sphere = Volume("a", 1, 2);
        sphere.Type = CityGimmickRepresentation.EColliderType.Sphere;
        Assert.False(a.Equals(sphere));
        Assert.False(a.Equals(Volume("a", 1, 2, 3)));
        Assert.False(a.Equals(null));
        Assert.Throws<InvalidCastException>(() => a.Equals(new CityColliderRepresentation()));
    }

    [Fact]
    public void A_record_made_from_a_transform_takes_world_place_and_local_scale()
    {
        var parent = new SceneObject("parent");
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1f, 0f, 0f);
        child.transform.localRotation = Quaternion.Euler(0f, 90f, 0f);

        var record = new CityGimmickRepresentation("gate", child.transform);

        Assert.Equal("gate", record.Name);
        // The parent's scale doubles the local step: 10 + 2 * 1 = 12.
        Assert.Equal(new Vector3(12f, 0f, 0f), record.Position);
        Assert.True(Quaternion.Euler(0f, 90f, 0f) == record.Rotation);
        // The local scale is kept; the world scale here would be 2. The parent is not rotated, so
        // the rotation check above holds for local and world alike.
        Assert.Equal(Vector3.one, record.Scale);
        Assert.Null(record.ModelId);
    }
}
