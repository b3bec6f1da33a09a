/*
 * Checks that a rate on the before side of the training result reads exactly like the counter
 * beside it on the after side. Column builds one side by child name, with plain texts for before
 * and counters for after, and View hangs both under one root. Initialize then fills statusBefore
 * and statusAfter, whose last rows are compared.
 */
using System.Globalization;
using Client.Tests.Support;
using Client.Tests.UI;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Training;

/// <summary>The values of the training result, on a view whose two columns are built as its layout has them.</summary>
public sealed class EnhanceResultValuesTests : UIScene
{
    private const int Rows = EnhanceResult.Param.StatusCount;

    // A column holds its level, its eight stats and its eight rates by name; the before side writes texts, the after
    // side counts, with the rates' counts in the given format.
    private static RectTransform Column(SceneObject root, string name, bool counts, string rateFormat)
    {
        var column = UiTree.Child(root, name);
        // The format goes to a counter only. A before text receives none here, so the view itself
        // has to give it the matching decimals.
        void Figure(string child, string format)
        {
            var figure = UiTree.Child(column, child);
            var label = figure.AddComponent<Text>();
            if (counts)
            {
                var count = figure.AddComponent<CountNum>();
                count.TargetText = label;
                count.Format = format;
            }
            else
                figure.AddComponent<XIUIText>().Label = label;
        }
        Figure("Lv", "0");
        for (var i = 0; i < Rows; i++)
        {
            // The names run from Stat0 and Up0 to Rows - 1, written without regard to the
            // machine's culture.
            var n = i.ToString(CultureInfo.InvariantCulture);
            Figure("Stat" + n, "0");
            Figure("Up" + n, rateFormat);
        }
        return (RectTransform)column.transform;
    }

    private static EnhanceResultUIView View(string rateFormat)
    {
        var root = new SceneObject("Result", typeof(RectTransform));
        // The root stays inactive until the columns are assigned, so the view is not active with
        // its fields unset.
        root.SetActive(false);
        var view = root.AddComponent<EnhanceResultUIView>();
        // One column serves as parent for the level, the stats and the rates alike.
        view.columnBefore = view.rowsBefore = view.upsBefore = Column(root, "Before", false, rateFormat);
        view.columnAfter = view.rowsAfter = view.upsAfter = Column(root, "After", true, rateFormat);
        root.SetActive(true);
        return view;
    }

    /// <summary>
    /// 12.34 under 0.0 is cut to 12.3. In the three-part format a positive value takes the first
    /// part and gains a plus, while zero takes the third and shows 0.0 without a sign.
    /// </summary>
    [Theory]
    [InlineData("0.0", 12f, "12.0")]
    [InlineData("0.0", 12.34f, "12.3")]
    [InlineData("", 12f, "12")]
    [InlineData("0.00", 12.5f, "12.50")]
    [InlineData("+0.0;-0.0;0.0", 12.5f, "+12.5")]
    [InlineData("+0.0;-0.0;0.0", 0f, "0.0")]
    public void A_characters_rate_before_is_written_as_its_counting_twin_after_writes_it(
        string format,
        float value,
        string shown
    )
    {
        var view = View(format);
        var start = new EnhanceResult.Param { level = 1 };
        // The last row is used, so a list that ends one row early fails too.
        start.statusPerList[Rows - 1] = value;
        view.viewModel = new EnhanceResult
        {
            titleType = EnhanceResult.TitleType.Reinforce,
            objectType = EnhanceResult.ObjectType.Character,
            before = start,
            after = new EnhanceResult.Param { level = 2 },
        };

        view.Initialize();

        Assert.Equal(Rows, view.statusBefore.textUpList.Count);
        Assert.Equal(Rows, view.statusAfter.countNumUpList.Count);
        Assert.Equal(shown, view.statusBefore.textUpList[Rows - 1].Text);
        // The after parameter sets no rate, so this text is the counter's starting value, taken
        // from the before side.
        Assert.Equal(shown, view.statusAfter.countNumUpList[Rows - 1].TargetText.text);
    }
}
