/*
 * Checks what the canvas puts in its draw list: which graphics share a draw call, which are left
 * out, and when the list is rebuilt. Tests place graphics in tree order, call Refresh to build the
 * list, then read draw calls, indices and vertices from Canvas.drawList. Graphics may share a call
 * when texture and material agree and nothing overlapping has to be drawn between them, so many
 * tests put a suspect graphic between two pictures of the same atlas and count the calls. The last
 * test compares two layer assignments directly, without a canvas.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class BatchingTests : UIFixture
{
    /// <summary>
    /// Shared by the pictures of a test, so they can be batched, and compared by reference to tell
    /// their draw calls from others.
    /// </summary>
    readonly Texture2D atlas = new(64, 32);

    Image Picture(Transform parent, Vector2 position)
    {
        var image = With<Image>(Box("Picture", new Vector2(60f, 60f), parent, position));
        // A new sprite is made on each call, but they all point at the left half of the one atlas;
        // batching depends on the texture, not on the sprite object.
        image.sprite = Sprite.Create(atlas, new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f));
        return image;
    }

    Engine.UI.Text Label(Transform parent, Vector2 position, string text)
    {
        var label = With<Engine.UI.Text>(Box("Label", new Vector2(60f, 30f), parent, position));
        label.fontSize = 20f;
        label.text = text;
        return label;
    }

    [Fact]
    public void AlternatingPicturesAndLabelsThatDoNotOverlapShareTwoDraws()
    {
        for (var i = 0; i < 10; i++)
        {
            // Rows are 110 apart and 100 high, and within a row the pieces leave gaps (-330 to
            // -270, -250 to -190, 70 to 130), so nothing forces the tree order and 30 graphics
            // fall into one atlas draw and one text draw.
            var row = Box("Row", new Vector2(700f, 100f), position: new Vector2(0f, 500f - i * 110f));
            Picture(row.transform, new Vector2(-300f, 0f));
            Label(row.transform, new Vector2(-220f, 0f), "名前");
            Picture(row.transform, new Vector2(100f, 0f));
        }

        Refresh();

        Assert.Equal(2, Canvas.drawList.drawCalls.Count);
    }

    [Fact]
    public void OverlapKeepsTheDrawingOrder()
    {
        var back = Picture(Canvas.transform, Vector2.zero);
        Label(back.transform, Vector2.zero, "上");
        // Spans -20 to 40 and so overlaps the label at -30 to 30. Joining the first picture's draw
        // would put it under the label, hence three calls.
        Picture(Canvas.transform, new Vector2(10f, 0f));

        Refresh();

        var calls = Canvas.drawList.drawCalls;
        Assert.Equal(3, calls.Count);
        Assert.Same(atlas, calls[0].texture);
        Assert.Same(TextResources.atlasTexture, calls[1].texture);
        Assert.Same(atlas, calls[2].texture);
    }

    [Fact]
    public void ARawImageShowsARenderTextureInADrawOfItsOwn()
    {
        var target = new RenderTexture(32, 32) { name = "Preview" };
        Picture(Canvas.transform, new Vector2(0f, 200f));
        With<RawImage>(Box("Preview", new Vector2(60f, 60f))).texture = target;

        Refresh();

        var calls = Canvas.drawList.drawCalls;
        Assert.Equal(2, calls.Count);
        // The two graphics do not overlap; the differing texture alone keeps them apart, and the
        // later one in the tree comes second.
        Assert.Same(target, calls[1].texture);
    }

    sealed class SwappingGraphic : Graphic
    {
        public Material? swapped;
        public Texture2D? swappedTexture;

        /// <summary>
        /// Replaces the base step without calling it, so the draw call can only get its material
        /// and texture from these two assignments.
        /// </summary>
        protected internal override void UpdateMaterial()
        {
            materialForRendering = swapped;
            textureForRendering = swappedTexture;
        }
    }

    [Fact]
    public void TheCanvasDrawsAGraphicWithWhatItsMaterialStepHandsOver()
    {
        var material = new Material(Shader.Find("unlit")) { name = "Swapped" };
        var graphic = With<SwappingGraphic>(Box("Swap", new Vector2(60f, 60f)));
        graphic.swapped = material;
        graphic.swappedTexture = atlas;

        Refresh();

        var call = Assert.Single(Canvas.drawList.drawCalls);
        Assert.Same(material, call.material);
        Assert.Same(atlas, call.texture);
    }

    [Fact]
    public void AnUnchangedScreenIsNotRebuiltAndAChangeRebuildsItOnce()
    {
        var label = Label(Canvas.transform, Vector2.zero, "1");
        Picture(Canvas.transform, new Vector2(0f, 100f));
        Refresh();
        // Taken after the first build, so only rebuilds caused by later frames count.
        var built = Canvas.drawList.rebuildCount;

        Refresh();
        Refresh();
        Assert.Equal(built, Canvas.drawList.rebuildCount);

        label.text = "2";
        Refresh();
        Refresh();
        // Two frames follow the change but only one rebuild is allowed: the first must also clear
        // whatever marked the canvas as changed.
        Assert.Equal(built + 1, Canvas.drawList.rebuildCount);
    }

    [Fact]
    public void AMaskCutsWhatLiesOutsideIt()
    {
        var view = Box("View", new Vector2(100f, 100f));
        With<Mask>(view).showMaskGraphic = false;
        var inside = With<Image>(Box("Tall", new Vector2(50f, 300f), view.transform));
        inside.color = Color.white;

        Refresh();

        var list = Canvas.drawList;
        var ys = new List<float>();
        // Goes through the indices so that only corners used by a triangle count. Unclipped, the
        // child would reach from -150 to 150; the mask's 100 units leave -50 to 50.
        for (var i = 0; i < list.indexCount; i++)
            ys.Add(list.vertices[list.indices[i]].position.y);
        Assert.Equal(50f, ys.Max(), 3);
        Assert.Equal(-50f, ys.Min(), 3);
    }

    [Fact]
    public void GroupAlphaAndControlTintsMultiplyIntoTheVertices()
    {
        var panel = Box("Panel", new Vector2(200f, 200f));
        panel.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Box("Inner", new Vector2(100f, 100f), panel.transform);
        inner.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var image = Picture(inner.transform, Vector2.zero);
        image.tint = new Color(1f, 0.5f, 1f, 1f);

        Refresh();

        var vertex = Canvas.drawList.vertices[0];
        // Nested groups multiply: 0.5 * 0.5 * 255 = 63.75, rounded to 64. The tint halves green
        // alone: 127.5 becomes 128.
        Assert.Equal(new Color32(255, 128, 255, 64), vertex.color);
    }

    [Fact]
    public void AWhollyTransparentGraphicIsNotDrawnAndPartsNoDrawsUnlessItsShaderIsAnother()
    {
        // This picture and the last one enclose two full-screen graphics in tree order. Were
        // either of those counted, the pictures could no longer share a draw.
        Picture(Canvas.transform, new Vector2(-200f, 0f));
        var catcher = With<Image>(Box("Touch catcher", new Vector2(750f, 1334f)));
        catcher.color = new Color(1f, 1f, 1f, 0f);
        // Here the graphic's own colour is opaque and the zero comes from the group above it, so
        // the test has to be made on the combined alpha.
        var faded = Box("Faded", new Vector2(750f, 1334f));
        faded.sceneObject.AddComponent<CanvasGroup>().alpha = 0f;
        With<Image>(Box("Faded screen", new Vector2(750f, 1334f), faded.transform)).color = Color.white;
        Picture(Canvas.transform, new Vector2(200f, 0f));

        Refresh();

        var call = Assert.Single(Canvas.drawList.drawCalls);
        Assert.Same(atlas, call.texture);

        // A shader other than the plain one may show what the vertex alpha hides.
        catcher.material = new Material(Shader.Find("blit")) { name = "Own" };
        Refresh();
        // Now the catcher is drawn and overlaps both pictures, giving picture, catcher, picture.
        // The faded screen keeps the plain shader and stays out.
        Assert.Equal(3, Canvas.drawList.drawCalls.Count);
    }

    // A frame as a panel that shows only its edge draws it: a clear body (two triangles, every corner at alpha 0), an
    // edge triangle fading from a clear corner to a lit one, and an opaque one; the last corner belongs to none.
    public sealed class Frame : ClippableGraphic
    {
        protected override void OnPopulateMesh(UIMeshBuilder builder)
        {
            Color32 clear = new(255, 255, 255, 0);
            Color32 lit = new(255, 255, 255, 255);
            foreach (var (x, y) in new[] { (-50f, -50f), (-50f, 50f), (50f, 50f), (50f, -50f) })
                builder.AddVert(new Vector3(x, y, 0f), clear, Vector2.zero);
            // Indices follow the order of the AddVert calls. The body uses corners 0 to 3 and the
            // edge 4 to 7, 6 indices each, 12 in all; corner 8 is in no triangle and must not
            // reach the count.
            builder.AddTriangle(0, 1, 2);
            builder.AddTriangle(2, 3, 0);
            builder.AddVert(new Vector3(-50f, 50f, 0f), clear, Vector2.zero);
            builder.AddVert(new Vector3(-50f, 60f, 0f), clear, Vector2.zero);
            builder.AddVert(new Vector3(50f, 60f, 0f), lit, Vector2.zero);
            builder.AddTriangle(4, 5, 6);
            builder.AddVert(new Vector3(50f, 50f, 0f), lit, Vector2.zero);
            builder.AddTriangle(4, 6, 7);
            builder.AddVert(new Vector3(0f, 0f, 0f), lit, Vector2.zero);
        }
    }

    /// <summary>
    /// The number is the count of indices expected for the frame: 6 when the clear body is dropped,
    /// 12 when another shader keeps it. -1 means that clipping cuts new triangles, so only a
    /// non-zero count is required.
    /// </summary>
    [Theory]
    [InlineData("plain", 6)]
    [InlineData("clipped through its body and edge", -1)]
    [InlineData("own shader", 12)]
    [InlineData("faded to a glimmer", 6)]
    public void UnderThePlainShaderATriangleWhoseCornersAreAllClearIsNotDrawn(string way, int drawn)
    {
        var parent = Canvas.transform;
        if (way.StartsWith("clipped"))
        {
            // Narrower than the frame, so the cut at -40 and 40 passes through both body and edge.
            var view = Box("View", new Vector2(80f, 200f));
            With<Mask>(view).showMaskGraphic = false;
            parent = view.transform;
        }
        if (way.StartsWith("faded"))
        {
            // The lit corners keep an alpha of 1 (255 at 0.003), so their triangles still change what lies under them.
            var group = Box("Group", new Vector2(200f, 200f));
            group.sceneObject.AddComponent<CanvasGroup>().alpha = 0.003f;
            parent = group.transform;
        }
        var frame = With<Frame>(Box("Frame", new Vector2(100f, 100f), parent));
        if (way == "own shader")
            frame.material = new Material(Shader.Find("blit")) { name = "Own" };
        // Carries the atlas texture, so it can be told from the frame, whose calls have none.
        Picture(Canvas.transform, new Vector2(-200f, 0f));

        Refresh();

        var list = Canvas.drawList;
        var calls = list.drawCalls;
        // Dropping triangles must not leave an empty call behind.
        Assert.All(calls, call => Assert.True(call.indexCount > 0));
        var frameCalls = calls.Where(call => call.texture is null).ToList();
        if (drawn < 0)
            Assert.NotEqual(0, frameCalls.Sum(call => call.indexCount));
        else
            Assert.Equal(drawn, frameCalls.Sum(call => call.indexCount));
        // Steps through whole triangles: each needs at least one corner with alpha, whatever the
        // clipping made of it. The frame with its own shader is exempt because its clear body is
        // kept on purpose.
        foreach (var call in frameCalls)
            for (var i = call.indexStart; i < call.indexStart + call.indexCount; i += 3)
            {
                var alphas = Enumerable.Range(i, 3).Select(k => list.vertices[list.indices[k]].color.a);
                Assert.True(way == "own shader" || alphas.Any(a => a != 0), $"a clear triangle at index {i}");
            }
    }

    // A picture and a label under a full-screen plain rectangle, and a picture over it.
    [Theory]
    [InlineData("opaque", 2)]
    [InlineData("translucent", 4)]
    [InlineData("tinted see-through", 4)]
    [InlineData("pictured", 3)]
    [InlineData("turned", 4)]
    [InlineData("partly outside", 3)]
    public void WhatAnOpaqueRectangleHidesWholeIsNotDrawn(string cover, int draws)
    {
        // At -370 the picture spans -400 to -340 and sticks out past the cover's edge at -375. It
        // is therefore still drawn while the label is hidden, which gives 3.
        var under = Picture(Canvas.transform, new Vector2(cover == "partly outside" ? -370f : -200f, 0f));
        Label(Canvas.transform, Vector2.zero, "名前");
        var screen = With<Image>(Box("Screen", new Vector2(750f, 1334f)));
        screen.color = new Color(0.1f, 0.1f, 0.2f, cover == "translucent" ? 0.9f : 1f);
        if (cover == "tinted see-through")
            screen.tint = new Color(1f, 1f, 1f, 0.5f);
        if (cover == "pictured")
            screen.sprite = Sprite.Create(atlas, new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f));
        if (cover == "turned")
            screen.rectTransform.localRotation = Quaternion.Euler(0f, 0f, 10f);
        var over = Picture(Canvas.transform, new Vector2(200f, 0f));

        Refresh();

        var calls = Canvas.drawList.drawCalls;
        Assert.Equal(draws, calls.Count);
        Assert.Same(atlas, calls[^1].texture);
        // Depth follows the tree and must be assigned even to a graphic that is hidden and not
        // drawn.
        Assert.True(over.depth > under.depth);
    }

    [Fact]
    public void ASmallOpaquePieceDoesNotHideWhatLiesUnderIt()
    {
        Picture(Canvas.transform, Vector2.zero);
        // Covers the 60 x 60 picture completely, yet both are drawn: being opaque and on top is
        // not enough for a piece this small.
        With<Image>(Box("Swatch", new Vector2(80f, 80f))).color = Color.black;

        Refresh();

        Assert.Equal(2, Canvas.drawList.drawCalls.Count);
        Assert.Same(atlas, Canvas.drawList.drawCalls[0].texture);
    }

    [Fact]
    public void AGraphicSqueezedToALineIsNotDrawnUnlessItStandsOutOfTheCanvasPlane()
    {
        Picture(Canvas.transform, new Vector2(-200f, 0f));
        var cell = With<Image>(Box("Cell", new Vector2(750f, 1334f)));
        cell.color = Color.white;
        // Zero width here and zero height on the label below; both lie over the centre between the
        // pictures, and skipping them lets the pictures share one call.
        cell.rectTransform.localScale = new Vector3(0f, 1f, 1f);
        var label = Label(Canvas.transform, Vector2.zero, "名前");
        label.rectTransform.localScale = new Vector3(1f, 0f, 1f);
        Picture(Canvas.transform, new Vector2(200f, 0f));

        Refresh();

        var call = Assert.Single(Canvas.drawList.drawCalls);
        Assert.Same(atlas, call.texture);

        // Turned edge-on about the vertical axis instead, it still spans depth, which a perspective camera shows.
        cell.rectTransform.localScale = Vector3.one;
        cell.rectTransform.localRotation = Quaternion.Euler(0f, 90f, 0f);
        Refresh();
        // The label is still flat and stays out. The edge-on cell keeps to x = 0, clear of the
        // pictures at -200 and 200, so they go on sharing the first call.
        Assert.Equal(2, Canvas.drawList.drawCalls.Count);
        Assert.NotSame(atlas, Canvas.drawList.drawCalls[1].texture);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(400)]
    public void ManyGraphicsTakeTheSameLayersAsWhenEveryPairIsCompared(int count)
    {
        // Seeding with the count gives the same items on each run, so a failure can be repeated.
        // The order of the Next calls below is part of that.
        var random = new Random(count);
        List<Engine.UI.DrawItem> Items()
        {
            var made = new List<Engine.UI.DrawItem>();
            for (var i = 0; i < count; i++)
            {
                // Mostly small pieces over a screen, some wide panels, a few of nothing, in two sorting orders.
                var wide = random.Next(10) == 0;
                // The upper bound of Next is exclusive, so small pieces measure 0 to 89 by 0 to
                // 59, and some have no width or height at all.
                var (w, h) = wide ? (750f, 300f) : (random.Next(0, 90), random.Next(0, 60));
                var (x, y) = (random.Next(-375, 375), random.Next(-667, 667));
                made.Add(
                    new Engine.UI.DrawItem
                    {
                        draws = random.Next(8) != 0,
                        bounds = new Rect(x, y, w, h),
                        sortingOrder = random.Next(4) == 0 ? 1 : 0,
                        key = random.Next(5),
                    }
                );
            }
            return made;
        }
        var grid = Items();
        var pairs = new List<Engine.UI.DrawItem>(grid);
        CanvasBatcher.AssignLayers(grid);
        CanvasBatcher.AssignLayersByPairs(pairs);
        // Compared item by item in list order; the pairwise method serves as the reference for the
        // other.
        Assert.Equal(pairs.Select(item => item.layer), grid.Select(item => item.layer));
        // Guards against an empty comparison: the random items must overlap enough to need more
        // than three layers.
        Assert.Contains(grid, item => item.layer > 2);
    }
}
