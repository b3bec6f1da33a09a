/*
 * Checks where the column, row and grid layouts put their children, what sizes they report, and
 * how a size fitter follows its content. A test builds a small tree of boxes under a layout, runs
 * Refresh to carry out the layout, and compares the children's rectangles with sums worked out by
 * hand. Child makes an element with preferred sizes, and InParent turns its rectangle into the
 * parent's coordinates. The copied group is the exception: its sizes are read with no Refresh at
 * all.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutGroupTests : UIFixture
{
    RectTransform Child(
        RectTransform parent,
        string name,
        float preferredWidth,
        float preferredHeight,
        float flexible = -1f
    )
    {
        // Starts at 10 by 10, unlike the preferred sizes used in these tests, so a layout that did
        // nothing would show.
        var child = Box(name, new Vector2(10f, 10f), parent.transform);
        var element = With<LayoutElement>(child);
        element.preferredWidth = preferredWidth;
        element.preferredHeight = preferredHeight;
        element.flexibleWidth = flexible;
        return child;
    }

    /// <summary>
    /// A rect is measured from the child's own pivot, so adding the local position gives its place
    /// in the parent whatever the pivot is. Scale and rotation are not taken into account.
    /// </summary>
    static Rect InParent(RectTransform child)
    {
        var r = child.rect;
        var p = child.localPosition;
        return new Rect(p.x + r.x, p.y + r.y, r.width, r.height);
    }

    [Fact]
    public void AVerticalGroupStacksChildrenFromTheTopWithPaddingAndSpacing()
    {
        var list = Box("List", new Vector2(300f, 500f));
        var group = With<ColumnLayout>(list);
        group.padding = new RectOffset(10, 10, 20, 0);
        group.spacing = 8f;
        group.childForceExpandHeight = false;
        var a = Child(list, "A", 100f, 40f);
        var b = Child(list, "B", 100f, 60f);

        Refresh();

        // The list's top edge is y = 250 in its own space.
        Assert.Equal(new Rect(-140f, 190f, 280f, 40f), InParent(a));
        Assert.Equal(new Rect(-140f, 122f, 280f, 60f), InParent(b));
        Assert.Equal(20f + 40f + 8f + 60f, group.preferredHeight);
    }

    [Fact]
    public void AHorizontalGroupSharesSpareRoomByFlexibleSizeAndShrinksTowardMinimums()
    {
        var row = Box("Row", new Vector2(400f, 100f));
        var group = With<RowLayout>(row);
        group.childForceExpandWidth = false;
        var fixedWidth = Child(row, "Fixed", 100f, 50f);
        var grows = Child(row, "Grows", 100f, 50f, flexible: 1f);

        Refresh();
        Assert.Equal(100f, fixedWidth.rect.width);
        // The two preferred widths use 200 of the 400, and the spare 200 goes to the only child
        // with a flexible width: 100 + 200 = 300.
        Assert.Equal(300f, grows.rect.width);

        row.sizeDelta = new Vector2(100f, 100f);
        Refresh();
        // Preferred widths now total 200 in a room of 100. No minimums are set, so both children
        // shrink by the same share, to 50.
        Assert.Equal(50f, fixedWidth.rect.width);
        Assert.Equal(50f, grows.rect.width);
    }

    [Theory]
    [InlineData(GridLayout.Constraint.FixedColumnCount, 3, 5, 3, 2)]
    [InlineData(GridLayout.Constraint.FixedRowCount, 2, 5, 3, 2)]
    [InlineData(GridLayout.Constraint.Flexible, 0, 7, 4, 2)]
    public void AGridFillsRowsByItsConstraint(
        GridLayout.Constraint constraint,
        int count,
        int children,
        int columns,
        int rows
    )
    {
        var grid = Box("Grid", new Vector2(440f, 400f));
        var layout = With<GridLayout>(grid);
        layout.cellSize = new Vector2(100f, 80f);
        layout.spacing = new Vector2(10f, 10f);
        layout.constraint = constraint;
        layout.constraintCount = count;
        // ToArray is needed because Select is lazy: without it the boxes would not exist before
        // Refresh, and later enumerations would create new ones.
        var cells = Enumerable.Range(0, children).Select(i => Box("Cell" + i, Vector2.one, grid.transform)).ToArray();

        Refresh();

        var xs = cells.Select(c => c.localPosition.x).Distinct().Count();
        var ys = cells.Select(c => c.localPosition.y).Distinct().Count();
        // Five cells in two rows need three columns. In the flexible case four columns take 4 *
        // 100 + 3 * 10 = 430 of the 440, and a fifth would need 540, so seven cells make two rows.
        Assert.Equal((columns, rows), (xs, ys));
        Assert.All(cells, c => Assert.Equal(new Vector2(100f, 80f), c.rect.size));
        // The first cell's centre is half a cell in from the top left corner: -220 + 50 and 200 -
        // 40.
        Assert.Equal(new Vector3(-170f, 160f, 0f), cells[0].localPosition);
    }

    [Fact]
    public void ASizeFitterGrowsAListToItsWrappedText()
    {
        var list = Box("List", new Vector2(200f, 10f));
        var group = With<ColumnLayout>(list);
        group.childForceExpandHeight = false;
        var fitter = With<SizeFitter>(list);
        fitter.verticalFit = SizeFitter.FitMode.PreferredSize;
        var label = With<Engine.UI.Text>(Box("Label", Vector2.one, list.transform));
        label.fontSize = 20f;
        // Ten full-width letters at size 20 fill the list's width of 200 exactly; the twenty set
        // later need a second line.
        label.text = "あいうえおかきくけこ";

        Refresh();
        var oneLine = list.rect.height;
        label.text = "あいうえおかきくけこさしすせそたちつてと";
        Refresh();

        Assert.InRange(oneLine, 20f, 40f);
        Assert.Equal(oneLine * 2f, list.rect.height, 2);
    }

    [Fact]
    public void IgnoredAndInactiveChildrenTakeNoRoom()
    {
        var list = Box("List", new Vector2(300f, 500f));
        With<ColumnLayout>(list).childForceExpandHeight = false;
        var hidden = Child(list, "Hidden", 100f, 40f);
        hidden.sceneObject.SetActive(false);
        With<LayoutElement>(Box("Free", new Vector2(30f, 30f), list.transform)).ignoreLayout = true;
        var shown = Child(list, "Shown", 100f, 40f);

        Refresh();

        // The list's top is 250 and half of the 40 high child is 20. Room kept for the hidden
        // child would push this one down by 40.
        Assert.Equal(230f, shown.localPosition.y);
    }

    [Fact]
    public void ACopiedGroupReportsItsSizeBeforeAnyFrame()
    {
        var list = Box("List", new Vector2(300f, 500f));
        var group = With<ColumnLayout>(list);
        group.spacing = 10f;
        Child(list, "A", 100f, 40f);
        Child(list, "B", 120f, 60f);

        var copy = EngineObject.Instantiate(list.sceneObject, Canvas.transform).GetComponent<ColumnLayout>()!;

        // Along the column the heights and the spacing add up, 40 + 10 + 60; across it the widest
        // child counts, 120.
        Assert.Equal(110f, copy.preferredHeight);
        Assert.Equal(120f, copy.preferredWidth);
    }
}
