/*
 * Puts a marker under a player in a kernel scene, hands the cursor component lists of birds and
 * runs whole frames to see where the marker points. The constructor wires player, marker and world
 * transform and switches the cursor on, so each test starts from an active cursor at the origin.
 * Direction is read by rotating the forward vector with the marker's rotation.
 */
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Battle.Hud;

/// <summary>The marker at a player's feet, turned each frame toward the nearest navigation bird in the scene.</summary>
[Collection("Kernel")]
public sealed class NaviCursorTests : IDisposable
{
    private readonly KernelScene scene = new();
    private readonly NaviCursorComponent cursor;
    private readonly SceneObject marker = new("Marker");

    public NaviCursorTests()
    {
        var player = new SceneObject("Player");
        marker.AddComponent<MeshDrawable>();
        cursor = player.AddComponent<NaviCursorComponent>();
        cursor.Init(marker, player, new SceneObject("World").transform);
        cursor.Active = true;
    }

    public void Dispose() => scene.Dispose();

    private static BasicGimmick Bird(string name, Vector3 at)
    {
        var bird = new SceneObject(name).AddComponent<BasicGimmick>();
        bird.transform.position = at;
        return bird;
    }

    [Fact]
    public void The_cursor_faces_the_nearest_bird_the_earlier_on_a_tie_and_tilts_toward_one_above()
    {
        var east = Bird("East", new Vector3(3f, 0f, 0f));
        var west = Bird("West", new Vector3(-3f, 0f, 0f));
        var high = Bird("High", new Vector3(0f, 1f, 1f));

        cursor.NaviBirdGimmickList = [east, west];
        scene.Frames(1);
        Assert.Equal(new Vector3(0f, 0.01f, 0f), marker.transform.position);
        // Both birds are 3 away, so the first in the list wins; the reversed list below turns the
        // marker to -1.
        Assert.Equal(1f, (marker.transform.rotation * Vector3.forward).x, 3);

        cursor.NaviBirdGimmickList = [west, east];
        scene.Frames(1);
        Assert.Equal(-1f, (marker.transform.rotation * Vector3.forward).x, 3);

        cursor.NaviBirdGimmickList = [east, high];
        scene.Frames(1);
        var facing = marker.transform.rotation * Vector3.forward;
        // High is about 1.41 away against East's 3. Its direction (0, 1, 1) normalises to 0.7071
        // on both axes, measured from the player's own height and not from the marker raised by
        // 0.01.
        Assert.Equal(0.7071f, facing.y, 3);
        Assert.Equal(0.7071f, facing.z, 3);
    }

    [Fact]
    public void With_no_bird_left_in_the_scene_the_cursor_switches_off_and_stays_off()
    {
        var bird = Bird("Bird", new Vector3(0f, 0f, 5f));
        cursor.NaviBirdGimmickList = [bird];
        scene.Frames(1);
        Assert.True(cursor.Active);

        bird.sceneObject.SetActive(false);
        scene.Frames(1);
        Assert.False(cursor.Active);

        // Bringing the bird back does not revive the cursor; its Active flag stays false until
        // something sets it.
        bird.sceneObject.SetActive(true);
        scene.Frames(2);
        Assert.False(cursor.Active);
    }
}
