/*
 * Puts small dicing tables built in memory on a DicingImage and reads back the vertices that come
 * out. Data and Sheet make the tables, and Image makes the scene object, chooses the sheet and
 * sizes it. A test then changes pose, clipping or gradation before it calls DicingMesh.Build, or
 * reaches OnPopulateMesh through a subclass. A quad takes four vertices, the first at the lower
 * left and the second at the upper left, so expected positions and atlas coordinates can be worked
 * out by hand from the cell size.
 */
using Engine;
using Engine.UI;

namespace Client.Tests.Scenario;

/// <summary>A diced pose rebuilt as cells: transparent cells, the gradation's rows, cross-fades and clipping.</summary>
public class DicingImageTests
{
    readonly List<LogMessage> logged = [];

    // Cells 16 by 16 in a 64 by 64 atlas; cell 0 is empty, 1 transparent, 2 and 3 drawn.
    static Dicing2 Data(params DicingSheet[] sheets)
    {
        var data = Asset.Create<Dicing2>();
        data.CopyFrom(
            new Dicing
            {
                xsize = 16,
                ysize = 16,
                atlas = [new DicingAtlas { width = 64, height = 64 }],
                cells =
                [
                    new DicingCell { id = 0, is_all_transparent = true },
                    new DicingCell { id = 1, is_all_transparent = true },
                    new DicingCell { id = 2 },
                    new DicingCell { id = 3 },
                ],
                sheets = sheets,
            }
        );
        return data;
    }

    /// <summary>
    /// The count of cells must be a multiple of columns, because rows and height come from an
    /// integer division. Sheet("normal", 1, 1, 0, 2, 3) is one column of four cells, listed from
    /// the top: 16 wide and 64 high.
    /// </summary>
    static DicingSheet Sheet(string name, int columns, params int[] cells) =>
        new()
        {
            name = name,
            columns = columns,
            rows = cells.Length / columns,
            width = columns * 16,
            height = cells.Length / columns * 16,
            cells = cells,
        };

    static (DicingImage image, UIMeshBuilder mesh) Image(Dicing2 data, string sheet = "normal")
    {
        var holder = new SceneObject("Picture");
        var rect = holder.AddComponent<RectTransform>();
        var image = holder.AddComponent<DicingImage>();
        image.dicing2 = data;
        image.SetSheetName(sheet);
        image.SetNativeSize();
        // A pivot at the lower left corner makes the rect start at 0, 0, so vertex positions read
        // directly as distances from the picture's bottom left.
        rect.pivot = Vector2.zero;
        return (image, new UIMeshBuilder());
    }

    static List<float> RowTops(UIMeshBuilder mesh) =>
        Enumerable.Range(0, mesh.currentVertCount / 4).Select(q => mesh.vertices[q * 4 + 1].position.y).ToList();

    public DicingImageTests() => Log.messageLogged += logged.Add;

    [Fact]
    public void A_padded_atlas_of_thirty_slots_a_side_puts_a_second_row_cell_in_its_own_slot()
    {
        // Cells of 30 with a padding of 1 in a 960 atlas: 30 slots of 32 a side, which in floats is 29.99999.
        var data = Asset.Create<Dicing2>();
        data.CopyFrom(
            new Dicing
            {
                xsize = 30,
                ysize = 30,
                padding = 1,
                atlas = [new DicingAtlas { width = 960, height = 960 }],
                cells =
                [
                    .. Enumerable.Range(0, 40).Select(i => new DicingCell { id = i, is_all_transparent = i == 0 }),
                ],
                sheets =
                [
                    new DicingSheet
                    {
                        name = "normal",
                        columns = 1,
                        rows = 1,
                        width = 30,
                        height = 30,
                        cells = [31],
                    },
                ],
            }
        );
        var (image, mesh) = Image(data);

        DicingMesh.Build(mesh, image, image.rectTransform.rect);

        // Cell 31 is the second of the second row: texels 33 to 63 across, 33 to 63 down from the top.
        Assert.Equal(33f / 960f, mesh.vertices[0].uv0.x, 5);
        // v runs up from the atlas's bottom while rows of cells are counted from its top. Cell 31
        // is 30 + 1, so row 1 and column 1, starting at 1 * 32 + 1 = 33. Were 29.99999 cut down to
        // 29 slots, the cell would fall in column 2 and start at texel 65.
        Assert.Equal(1f - 63f / 960f, mesh.vertices[0].uv0.y, 5);
    }

    [Fact]
    public void Transparent_top_rows_draw_nothing_and_the_gradation_starts_below_them()
    {
        // Four rows of one cell: two transparent, then two drawn.
        var (image, mesh) = Image(Data(Sheet("normal", 1, 1, 0, 2, 3)));
        image.UseGradation = true;
        image.color2 = Color.black;

        DicingMesh.Build(mesh, image, image.rectTransform.rect);

        Assert.Equal(8, mesh.currentVertCount);
        // The picture is 64 high, so the skipped rows cover 64 to 32 and the drawn ones begin at
        // 32 and 16. The blend is white at the first drawn top and has reached color2 by that same
        // row's bottom.
        Assert.Equal([32f, 16f], RowTops(mesh));
        Assert.Equal(new Color32(255, 255, 255, 255), mesh.vertices[1].color);
        Assert.Equal(new Color32(0, 0, 0, 255), mesh.vertices[0].color);

        image.skip_transparent = false;
        // Emptied first so that the count belongs to the second build: four cells, transparent
        // ones included, at four vertices.
        mesh.Clear();
        DicingMesh.Build(mesh, image, image.rectTransform.rect);
        Assert.Equal(16, mesh.currentVertCount);
    }

    [Fact]
    public void A_cross_fade_draws_a_cell_that_either_pose_needs_and_carries_both_coordinates()
    {
        var (image, mesh) = Image(Data(Sheet("normal", 2, 0, 2), Sheet("smile", 2, 3, 2)));

        image.ChangePoseLerp("smile", 0.5f);
        DicingMesh.Build(mesh, image, image.rectTransform.rect);

        Assert.True(image.lerping);
        Assert.Equal(8, mesh.currentVertCount);
        // The atlas has 64 / 16 = 4 slots a row. The old pose's cell 0 sits at its left edge,
        // hence 0 in uv0, and the new pose's cell 3 spans 0.75 to 1, hence a uv1 other than 0.
        Assert.Equal(0f, mesh.vertices[0].uv0.x);
        Assert.NotEqual(0f, mesh.vertices[2].uv1.x);
    }

    [Fact]
    public void Unknown_poses_are_reported_and_leave_the_picture_as_it_was()
    {
        var (image, _) = Image(Data(Sheet("normal", 1, 2), Sheet("sad", 1, 3)));
        image.SetSheetName("sad");

        image.ChangePoseLerp("angry", 0.2f);
        image.SetSheetName("angry");

        Assert.False(image.lerping);
        // The two names part here: sheetName still reads normal after the picture has moved to
        // sad, so the sheet in use has to be read from _mCurrentDicingSheet.
        Assert.Equal("normal", image.sheetName);
        Assert.Equal("sad", image._mCurrentDicingSheet.name);
        Assert.Contains(logged, m => m.text == "pose angry does not find");
        Assert.Contains(logged, m => m.text == "angry pose doesn't find.");
    }

    [Fact]
    public void Clipping_to_the_upper_half_cuts_the_cells_across_the_middle_with_their_coordinates()
    {
        // One column of three cells, 48 high: the middle cell is cut at 24.
        var (image, mesh) = Image(Data(Sheet("normal", 1, 2, 2, 2)));
        // Given as fractions of the picture's size, measured from the lower left.
        image.clipping = new Rect(0f, 0.5f, 1f, 0.5f);

        DicingMesh.Build(mesh, image, image.rectTransform.rect);

        // From the top, the first cell spans 48 to 32 and stays whole, the second is kept from 32
        // to 24, and the third lies below the cut and is dropped. The second quad keeps half its
        // height, so it must keep half its texture span too or the picture would be squashed.
        Assert.Equal(8, mesh.currentVertCount);
        var cut = mesh.vertices[4];
        Assert.Equal(24f, cut.position.y);
        var whole = mesh.vertices[0];
        var wholeHeight = mesh.vertices[1].uv0.y - whole.uv0.y;
        var cutHeight = mesh.vertices[5].uv0.y - cut.uv0.y;
        Assert.Equal(wholeHeight / 2f, cutHeight, 5);
    }

    // Builds the picture's mesh the way the canvas asks for it.
    sealed class PopulatedImage : DicingImage
    {
        /// <summary>
        /// OnPopulateMesh is called from a derived class here. It differs from a direct
        /// DicingMesh.Build in wanting a texture: the tests above get quads with none set.
        /// </summary>
        public UIMeshBuilder Populate()
        {
            var mesh = new UIMeshBuilder();
            OnPopulateMesh(mesh);
            return mesh;
        }
    }

    [Fact]
    public void A_picture_without_an_atlas_texture_draws_nothing()
    {
        // The Image helper adds a plain DicingImage, so its steps are repeated here with the
        // subclass.
        var holder = new SceneObject("Picture");
        holder.AddComponent<RectTransform>();
        var image = holder.AddComponent<PopulatedImage>();
        image.dicing2 = Data(Sheet("normal", 2, 2, 3));
        image.SetSheetName("normal");
        image.SetNativeSize();

        Assert.Equal(0, image.Populate().currentVertCount);

        image.texture = new Texture2D(64, 64);
        Assert.Equal(8, image.Populate().currentVertCount);
    }
}
