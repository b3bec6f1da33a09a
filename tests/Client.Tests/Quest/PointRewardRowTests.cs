/*
 * Checks that SetReward hands numNeed to the row's text widget as a number, so that the widget's
 * FormatText decides how it looks.
 */
using Engine;
using Xunit;
using Reward = Nemor.ViewModel.ModalRewardList.Reward;

namespace Client.Tests.Quest;

/// <summary>A point reward row writes the points it needs as a number, through its widget's own format.</summary>
public sealed class PointRewardRowTests
{
    [Fact]
    public void The_points_a_reward_needs_go_through_the_number_format_of_the_widget()
    {
        // The row and its label are built by hand, with only the textNeed widget that the
        // assertion reads.
        var row = new SceneObject("Row", typeof(Engine.UI.RectTransform)).AddComponent<ModalRewardListItem>();
        var place = new SceneObject("Need");
        place.transform.SetParent(row.transform, false);
        row.textNeed = place.AddComponent<XIUIText>();
        row.textNeed.Label = place.AddComponent<Engine.UI.Text>();
        // D5 pads only a number: 300 gives 00300pt, while the string "300" would ignore the
        // specifier and give 300pt.
        row.textNeed.FormatText = "{0:D5}pt";

        ModalRewardListUIView.SetReward(
            row,
            new Reward { numNeed = 300, rewardType = Nemor.ViewModel.ViewModel.IconButtonType.Item }
        );

        Assert.Equal("00300pt", row.textNeed.Text);
    }
}
