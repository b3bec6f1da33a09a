using System.Runtime.CompilerServices;
using Client.Tests.Data;
using Nemor;
using Scene = Nemor.ViewModel.Scene;

namespace Client.Tests.Quest;

public sealed class MainStorySelectionTests : StoreFixture
{
    // A tapped scene whose quest the store does not hold starts nothing: no notice, and the list stays where it is
    // rather than leaving for the quest top.
    [Theory]
    [InlineData(Scene.QuestCategory.BATTLE)]
    [InlineData(Scene.QuestCategory.SCENE)]
    public void SceneWithoutItsQuestSelectsNothing(Scene.QuestCategory category)
    {
        var state = new QuestMainStoryTopState
        {
            parameter = (QuestMainStoryTopStateParameter)
                RuntimeHelpers.GetUninitializedObject(typeof(QuestMainStoryTopStateParameter)),
        };
        state.OnMenuSelect(
            new Scene
            {
                id = 1001,
                level = Scene.LevelNormal,
                category = category,
            }
        );
        Assert.Null(state.modalGenericUIView);
    }
}
