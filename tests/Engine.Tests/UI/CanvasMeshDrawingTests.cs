/*
 * Checks that a mesh flagged for canvas order is drawn by the canvas at its place among the
 * graphics, and follows changes to the tree, its material and its mesh. Panel builds such a mesh,
 * Refresh brings the canvas up to date, and Draw plays it into a recording device whose event
 * names and draws the tests read. Refresh must come before Draw for a change to show. Materials
 * are named after their objects because that name is what appears in the event, as in "draw Mesh".
 */
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A mesh drawable in canvas order: drawn by its canvas at its place in the tree, and by no world camera.</summary>
public class CanvasMeshDrawingTests : UIFixture
{
    readonly RecordingDevice device = new(750, 1334);

    static Material Named(string name) => new(Shader.Find("unlit")) { name = name };

    // A 100 x 100 square mesh drawn in the canvas's order by a drawable on its own object.
    MeshDrawable Panel(string name, Vector2 position, Transform? parent = null)
    {
        var drawn = With<MeshDrawable>(Box(name, new Vector2(100f, 100f), parent, position));
        drawn.mesh = new Mesh
        {
            vertices =
            [
                new Vector3(-50f, -50f, 0f),
                new Vector3(-50f, 50f, 0f),
                new Vector3(50f, 50f, 0f),
                new Vector3(50f, -50f, 0f),
            ],
            triangles = [0, 1, 2, 2, 3, 0],
        };
        drawn.firstMaterial = Named(name);
        // Without this flag the drawable would not take its turn among the canvas's graphics.
        drawn.inCanvasOrder = true;
        return drawn;
    }

    List<string> Draw()
    {
        // Both logs are emptied so that a test's indices start at 0 with this pass. Other kinds of
        // event are filtered out below, leaving the order of draws.
        device.events.Clear();
        device.draws.Clear();
        UIRenderer.Draw(device);
        return [.. device.events.Where(e => e.StartsWith("draw", StringComparison.Ordinal))];
    }

    [Fact]
    public void AMeshDrawsBetweenTheGraphicsBeforeAndAfterItInTheTreeAndSplitsTheirRun()
    {
        With<Image>(Box("Back", new Vector2(300f, 300f)));
        var mesh = Panel("Mesh", new Vector2(10f, 20f));
        With<Image>(Box("Front", new Vector2(80f, 80f)));
        Refresh();

        Assert.Equal(["draw UI Default", "draw Mesh", "draw UI Default"], Draw());
        // Placed where its object stands in the canvas, with its own mesh.
        var own = device.draws[1].draw;
        Assert.Same(mesh.mesh, own.mesh);
        // The mesh's corner at (50, 50) moved by the panel's position of (10, 20) gives (60, 70).
        Assert.Equal(new Vector3(60f, 70f, 0f), own.model.MultiplyPoint3x4(new Vector3(50f, 50f, 0f)));
    }

    [Fact]
    public void MovingItInTheTreeMovesItsTurnAndAHiddenOrDisabledOneDrawsNothing()
    {
        With<Image>(Box("Back", new Vector2(300f, 300f)));
        var mesh = Panel("Mesh", Vector2.zero);
        var front = Box("Front", new Vector2(80f, 80f));
        With<Image>(front);
        Refresh();
        Draw();

        // Taking over the front picture's index moves the mesh behind it in the tree, and so over
        // it on screen.
        mesh.transform.SetSiblingIndex(front.transform.GetSiblingIndex());
        Refresh();
        // The two pictures now draw together, the mesh over them.
        Assert.Equal(["draw UI Default", "draw Mesh"], Draw());

        // Disabling the component and deactivating its object are two ways to hide it; it is
        // enabled again in between so that the second is tested alone.
        mesh.enabled = false;
        Refresh();
        Assert.Equal(["draw UI Default"], Draw());
        mesh.enabled = true;
        mesh.sceneObject.SetActive(false);
        Refresh();
        Assert.Equal(["draw UI Default"], Draw());
    }

    [Fact]
    public void ItsMaterialsPropertiesChangeWhatItDrawsWithoutRebuildingTheCanvas()
    {
        var mesh = Panel("Mesh", Vector2.zero);
        Refresh();
        Draw();
        // Read after a complete draw, so the first build is not counted.
        var built = Canvas.drawList.rebuildCount;

        mesh.firstMaterial!.SetFloat("_Distance", 2f);
        Refresh();
        Draw();
        Assert.Equal(built, Canvas.drawList.rebuildCount);
        // The recorded draw refers to a material that shows the new value, though the list was
        // built before it was set.
        Assert.Equal(2f, device.draws[0].draw.material.GetFloat("_Distance"));

        // A new mesh is a new draw list.
        mesh.mesh = new Mesh { vertices = mesh.mesh!.vertices, triangles = [0, 1, 2] };
        Refresh();
        Draw();
        Assert.Equal(built + 1, Canvas.drawList.rebuildCount);
        Assert.Same(mesh.mesh, device.draws[0].draw.mesh);
    }

    [Fact]
    public void TheWorldsCamerasLeaveAMeshInCanvasOrderToItsCanvasButDrawOneOutsideAnyCanvas()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -10f);
        // Both drawables have the same mesh, position and flag. Only the canvas above this one
        // differs, so it alone decides which is left out.
        var inCanvas = Panel("InCanvas", Vector2.zero);
        var outside = new SceneObject("Outside").AddComponent<MeshDrawable>();
        outside.mesh = inCanvas.mesh;
        outside.firstMaterial = Named("Outside");
        outside.inCanvasOrder = true;
        Refresh();

        device.events.Clear();
        // Draws the world camera's view only. UIRenderer is not run, so any event for the canvas's
        // mesh would have to come from the camera.
        WorldDrawing.DrawCamera(camera, device);

        Assert.DoesNotContain("draw InCanvas", device.events);
        Assert.Contains("draw Outside", device.events);
    }

    [Fact]
    public void AMeshWithAMaterialPerSlotDrawsEachSlotAndTakesNoTouches()
    {
        var mesh = Panel("Mesh", Vector2.zero);
        // The slots take the place of the first material set by Panel: no "draw Mesh" is expected,
        // just one draw for each slot, in slot order.
        mesh.materialSlots = [Named("First"), Named("Outline")];
        Refresh();

        Assert.Equal(["draw First", "draw Outline"], Draw());
        var hits = new List<HitResult>();
        // Aims at the middle of the square, where a touchable graphic would be hit.
        UIRaycaster.RaycastAll(Screen(0f, 0f), hits);
        Assert.Empty(hits);
    }
}
