using Client.Tests.UI;
using Corvel.Tessaly.Animation.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Training;

/// <summary>The values of the training result, on a view built in code.</summary>
public sealed class EnhanceResultValuesTests : UIScene
{
    private static (XIUIText before, CountNum after) PercentRow(string format)
    {
        var before = new SceneObject("Up0", typeof(RectTransform));
        var text = before.AddComponent<XIUIText>();
        text.Label = before.AddComponent<Text>();
        var after = new SceneObject("Up0", typeof(RectTransform));
        var count = after.AddComponent<CountNum>();
        count.TargetText = after.AddComponent<Text>();
        count.Format = format;
        return (text, count);
    }

    [Theory]
    [InlineData("0.0", 12f, "12.0")]
    [InlineData("0.0", 12.34f, "12.3")]
    [InlineData("", 12f, "12")]
    [InlineData("0.00", 12.5f, "12.50")]
    public void A_characters_percentage_before_is_written_as_its_counting_twin_after_writes_it(
        string format,
        float value,
        string shown
    )
    {
        var view = new SceneObject("Result", typeof(RectTransform)).AddComponent<EnhanceResultUIView>();
        var (before, after) = PercentRow(format);
        view.statusBefore.textUpList.Add(before);
        view.statusAfter.countNumUpList.Add(after);
        var start = new EnhanceResult.Param { level = 1 };
        start.statusPerList[0] = value;
        view.viewModel = new EnhanceResult
        {
            titleType = EnhanceResult.TitleType.Reinforce,
            objectType = EnhanceResult.ObjectType.Character,
            before = start,
            after = new EnhanceResult.Param { level = 2 },
        };

        view.Initialize();

        Assert.Equal(shown, before.Text);
        Assert.Equal(shown, after.TargetText.text);
    }
}
