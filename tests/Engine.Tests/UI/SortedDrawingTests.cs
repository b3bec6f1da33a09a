/*
 * Checks the order and the target in which canvases, other sorted drawables, cameras and sprite
 * masks draw. A RecordingDevice stands in for the graphics device: its draws list holds the draw
 * calls with mesh, material and target, and its events list holds a textual record. Tests build a
 * scene, call Refresh to bring the draw lists up to date, then call UIRenderer.Draw or
 * WorldDrawing.DrawCamera and inspect the record. Model adds its name to that same events list, so
 * its turn can be compared directly with the canvases' draws.
 */
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class SortedDrawingTests : UIFixture
{
    readonly RecordingDevice device = new(750, 1334);

    // The device's record, into which the drawables below also note their turns.
    List<string> drawn => device.events;

    // Draws the interface once and gives the meshes it drew, in order.
    Mesh[] DrawnMeshes()
    {
        // The device collects draws across calls, so older ones are dropped first. Only draws is
        // cleared; the events list keeps growing.
        device.draws.Clear();
        UIRenderer.Draw(device);
        return [.. device.draws.Select(draw => draw.draw.mesh)];
    }

    /// <summary>
    /// A drawable that logs instead of drawing. Its order counts by itself when the owner is null;
    /// with an owner, a sorting group on that object can move it.
    /// </summary>
    sealed class Model(string name, int order, SceneObject? owner, List<string> log) : ISortedDrawable
    {
        public int sortingOrder => order;
        public SceneObject? owner { get; } = owner;

        public void Draw(IGraphicsDevice device) => log.Add(name);
    }

    [Fact]
    public void ACanvasThatStopsDrawingDestroysItsMeshAndTheOthersKeepTheirs()
    {
        With<Image>(Box("Back", new Vector2(100f, 100f)));
        var popup = new SceneObject("Popup");
        popup.AddComponent<RectTransform>();
        popup.AddComponent<Canvas>().sortingOrder = 5;
        With<Image>(Box("Window", new Vector2(50f, 50f), popup.transform));
        Refresh();
        var meshes = DrawnMeshes();
        Assert.Equal(2, meshes.Length);
        // The popup's order of 5 puts it after the main canvas, so the second mesh is the popup's.
        var (kept, gone) = (meshes[0], meshes[1]);

        popup.SetActive(false);
        Refresh();
        meshes = DrawnMeshes();

        Assert.Equal([kept], meshes);
        // An engine object converts to false once destroyed, even though the C# reference is not
        // null, so these two lines tell a living mesh from a destroyed one.
        Assert.True(kept);
        Assert.False(gone);
        // Shown again, the canvas draws with a mesh of its own.
        popup.SetActive(true);
        Refresh();
        meshes = DrawnMeshes();
        Assert.Equal(2, meshes.Length);
        Assert.True(meshes[1]);
    }

    [Fact]
    public void ACanvasMeshRefilledOverItsOwnArraysHoldsOnlyWhatTheListNowDraws()
    {
        var a = With<RawImage>(Box("A", new Vector2(100f, 100f), position: new Vector2(-100f, 0f)));
        a.texture = new Texture2D(2, 2);
        var b = With<RawImage>(Box("B", new Vector2(40f, 40f), position: new Vector2(100f, 0f)));
        b.texture = new Texture2D(2, 2);
        Refresh();
        var mesh = DrawnMeshes()[0];
        // The numbers are copied now because the same mesh object is filled again below. Two
        // textures mean two submeshes, with 4 vertices for each image.
        var before = (mesh.subMeshCount, mesh.vertexCount);

        a.sceneObject.SetActive(false);
        b.rectTransform.sizeDelta = new Vector2(60f, 60f);
        Refresh();
        // The returned meshes are ignored on purpose: the checks read the mesh taken earlier, so
        // the new contents have to arrive in that very object.
        DrawnMeshes();

        Assert.Equal((2, 8), before);
        Assert.Equal((1, 4), (mesh.subMeshCount, mesh.vertexCount));
        Assert.Equal(6, mesh.GetTriangles(0).Length);
        // Only B is left, 60 wide around x = 100. Any remains of A would stretch the bounds to x =
        // -150.
        Assert.Equal(new Bounds(new Vector3(100f, 0f, 0f), new Vector3(60f, 60f, 0f)), mesh.bounds);
    }

    [Fact]
    public void DrawablesTakeTheirTurnBetweenCanvasRunsAndSortingGroupsMoveThem()
    {
        // The front lies within the back without hiding it whole, so both draw.
        With<Image>(Box("Back", new Vector2(100f, 100f)));
        var front = With<Image>(Box("Front", new Vector2(80f, 80f)));
        var raised = front.sceneObject.AddComponent<Canvas>();
        raised.overrideSorting = true;
        raised.sortingOrder = 10;
        var holder = Box("Holder", Vector2.one);
        holder.sceneObject.AddComponent<SortingGroup>().sortingOrder = 20;
        var between = new Model("between", 5, null, drawn);
        var grouped = new Model("grouped", 0, holder.sceneObject, drawn);
        UIRenderer.Register(between);
        UIRenderer.Register(grouped);
        Refresh();

        UIRenderer.Draw(device);
        // Registration is held by the static renderer, so both are taken out before the
        // assertions, where a failure would otherwise leave them in for later tests.
        UIRenderer.Unregister(between);
        UIRenderer.Unregister(grouped);

        // The orders are 0 for the back, 5 for between, 10 for the raised canvas and 20 for
        // grouped, whose own 0 gives way to its holder's group.
        Assert.Equal(["draw UI Default", "between", "draw UI Default", "grouped"], drawn);
        // The drawable between them splits the canvas content into two runs, drawn as submesh 0
        // and submesh 1, although both use the same material.
        Assert.Equal([0, 1], device.draws.Select(draw => draw.draw.subMesh));
    }

    [Fact]
    public void ACanvasWithATargetCameraDrawsInThatCamerasPassWhileTheCameraRuns()
    {
        With<Image>(Box("Window", new Vector2(100f, 100f)));
        var stageObject = new SceneObject("Stage");
        stageObject.AddComponent<RectTransform>();
        var stage = stageObject.AddComponent<Canvas>();
        stage.sortingOrder = -1;
        var picture = new SceneObject("Picture").AddComponent<RectTransform>();
        picture.SetParent(stageObject.transform, worldPositionStays: false);
        picture.sizeDelta = new Vector2(100f, 100f);
        picture.sceneObject.AddComponent<Image>();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // With no layers to draw, whatever is counted in this camera's pass comes from the canvas.
        camera.layerMask = 0;
        stage.targetCamera = camera;
        Refresh();
        int Draws(Action draw)
        {
            device.draws.Clear();
            draw();
            return device.draws.Count;
        }

        var screen = Draws(() => UIRenderer.Draw(device));
        var intoCamera = Draws(() => WorldDrawing.DrawCamera(camera, device));
        camera.enabled = false;
        var stopped = Draws(() => UIRenderer.Draw(device));

        // The fourth count is taken here, with the camera already off. While it runs, the screen
        // and the camera draw one image apiece; once it stops, the screen draws both and the
        // camera none.
        Assert.Equal((1, 1, 2, 0), (screen, intoCamera, stopped, Draws(() => WorldDrawing.DrawCamera(camera, device))));
    }

    [Fact]
    public void ANestedCanvasWithARunningCameraIsDrawnByItAndShownAtItsPlaceInTheParentsOrder()
    {
        Image Named(string name, Transform? parent = null)
        {
            var image = With<Image>(Box(name, new Vector2(40f, 40f), parent));
            // A material of its own keeps the image from sharing a draw with its neighbours, and
            // the name identifies it in the record.
            image.material = new Material(Shader.Find(UIRenderer.ShaderName, Shader.TransparentQueue))
            {
                name = name,
                renderQueue = Shader.TransparentQueue,
            };
            return image;
        }
        Named("under");
        var stage = Box("Stage", new Vector2(750f, 1334f));
        var picture = With<RawImage>(stage);
        picture.material = UIRenderer.pictureUIMaterial;
        var nested = stage.sceneObject.AddComponent<Canvas>();
        Named("inside", stage);
        Named("nested deeper", Named("inside 2", stage).transform);
        Named("over");
        var camera = new SceneObject("Cutin").AddComponent<Camera>();
        camera.layerMask = 0;
        camera.outputTexture = new RenderTexture(750, 1334);
        nested.targetCamera = camera;
        var hits = new List<HitResult>();
        // Each draw by its material's name, and where it went: the camera's picture or the screen.
        string[] Routed() =>
            [.. device.draws.Select(draw => (draw.target is null ? "screen:" : "picture:") + draw.draw.material.name)];

        Refresh();
        WorldDrawing.DrawCamera(camera, device);
        // The camera's pass leaves its picture as the target. Going back to null makes the draws
        // that follow count as drawn to the screen.
        device.SetTarget(null);
        UIRenderer.Draw(device);
        // Routed reads the live record, so its result has to be taken before the draws are cleared
        // for the second half.
        var routed = Routed();
        UIRaycaster.RaycastAll(Screen(0f, 0f), hits);
        var touched = hits.Select(hit => hit.sceneObject.name).ToArray();
        device.draws.Clear();
        camera.enabled = false;
        Refresh();
        UIRenderer.Draw(device);

        Assert.Equal(
            [
                "picture:inside",
                "picture:inside 2",
                "picture:nested deeper",
                "screen:under",
                "screen:UI Picture",
                "screen:over",
            ],
            routed
        );
        // Hits run from front to back, the reverse of the drawing order. The nested graphics are
        // hit at the stage's place between over and under, although they are drawn into the
        // camera's picture.
        Assert.Equal(["over", "nested deeper", "inside 2", "inside", "Stage", "under"], touched);
        // With the camera off, the nested graphics go straight to the screen at the same place,
        // and the stage's picture is not drawn.
        Assert.Equal(
            ["screen:under", "screen:inside", "screen:inside 2", "screen:nested deeper", "screen:over"],
            Routed()
        );
    }

    [Fact]
    public void AGroupAboveANestedCanvasThroughItsCameraFadesItsGraphicsButNotTheirPictureAgain()
    {
        var fade = Box("Fade", new Vector2(750f, 1334f));
        fade.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var stage = Box("Stage", new Vector2(750f, 1334f), fade.transform);
        var picture = With<RawImage>(stage);
        picture.material = UIRenderer.pictureUIMaterial;
        var nested = stage.sceneObject.AddComponent<Canvas>();
        var inside = With<Image>(Box("inside", new Vector2(40f, 40f), stage.transform));
        var beside = With<Image>(Box("beside", new Vector2(40f, 40f), fade.transform));
        var camera = new SceneObject("Cutin").AddComponent<Camera>();
        camera.layerMask = 0;
        camera.outputTexture = new RenderTexture(750, 1334);
        nested.targetCamera = camera;

        Refresh();
        // Single throws unless the graphic is in the list exactly once, so the lookup also checks
        // which canvas's list holds it.
        float AlphaOf(CanvasDrawList list, Graphic graphic) => list.items.Single(item => item.graphic == graphic).alpha;
        // Both values are read now because the Refresh after the camera stops rebuilds the lists
        // and moves the inner image to the main canvas.
        var routed = (AlphaOf(nested.drawList, inside), AlphaOf(Canvas.drawList, picture));
        camera.enabled = false;
        Refresh();

        // The inner image already carries the group's 0.5 into the picture. Fading the picture too
        // would show it at 0.5 * 0.5 = 0.25.
        Assert.Equal((0.5f, 1f), routed);
        Assert.Equal(0.5f, AlphaOf(Canvas.drawList, inside));
        Assert.Equal(0.5f, AlphaOf(Canvas.drawList, beside));
    }

    [Fact]
    public void AMaskLimitsOnlyTheDrawablesInItsRangeAndIsWipedWhenTheRangeEnds()
    {
        var maskObject = new SceneObject("Mask");
        var mask = maskObject.AddComponent<SpriteMask>();
        mask.sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        mask.eye = new SceneObject("Eye").AddComponent<Camera>();
        mask.backSortingOrder = 0;
        mask.frontSortingOrder = 10;
        var models = new[]
        {
            new Model("at back", 0, null, drawn),
            new Model("inside", 5, null, drawn),
            new Model("at front", 10, null, drawn),
            new Model("beyond", 15, null, drawn),
        };
        foreach (var model in models)
            UIRenderer.Register(model);

        UIRenderer.Draw(device);
        // A copy is needed, since drawn is the device's own list and is cleared on the next line.
        var whole = drawn.ToArray();
        drawn.Clear();
        // Draws only orders from 5 up, which leaves out the drawable at 0 but not the mask, whose
        // range began before that.
        UIRenderer.Draw(device, 5, 20);
        foreach (var model in models)
            UIRenderer.Unregister(model);
        mask.enabled = false;

        // The mask's range leaves out its back order and includes its front order: 5 and 10 are
        // drawn inside the stencil, 0 and 15 outside it. The stencil is wiped before the drawable
        // at 15 takes its turn.
        var limited = new[]
        {
            "stencil write 1",
            "draw Sprite mask",
            "stencil off",
            "stencil inside 1",
            "inside",
            "at front",
            "clear stencil 0",
            "stencil off",
            "beyond",
        };
        // A range that starts inside the mask's still marks it first.
        Assert.Equal(limited, drawn);
        // Drawn whole, the drawable at the mask's own back order comes after the mask and is not limited.
        Assert.Equal(limited[..3].Append("at back").Concat(limited[3..]), whole);
    }
}
