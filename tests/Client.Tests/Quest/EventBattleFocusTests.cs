using Client.Tests.Data;
using Nemor;
using Nemor.ViewModel;
using Scene = Nemor.ViewModel.Scene;

namespace Client.Tests.Quest;

/// <summary>
/// Which battle quest the event page opens on: the last one that will play its unlock, else the quest asked for,
/// else the one before the first locked quest, else the first.
/// </summary>
public sealed class EventBattleFocusTests : StoreFixture
{
    private readonly SettingsFolder settings = new();

    public EventBattleFocusTests() => store.player = Player(1001);

    public override void Dispose()
    {
        settings.Dispose();
        base.Dispose();
    }

    // One letter a quest, its id its place from 1: o open with its unlock seen, u open and unlocking on this
    // opening, n open with its unlock never seen, l locked.
    private static Scene[] Scenes(string quests)
    {
        var scenes = new Scene[quests.Length];
        for (var i = 0; i < quests.Length; i++)
        {
            var scene = new Scene
            {
                id = (uint)i + 1,
                level = 1,
                isLocked = quests[i] == 'l',
                isUnlockAnimation = quests[i] == 'u',
            };
            if (quests[i] == 'o')
                PlayerPrefsUtils.SetQuestSceneReleaseAnimationRead(scene.id, 1);
            scenes[i] = scene;
        }
        return scenes;
    }

    [Theory]
    [InlineData("", 0u, 0)]
    [InlineData("ououl", 0u, 3)]
    [InlineData("ououl", 1u, 3)]
    [InlineData("onool", 0u, 1)]
    [InlineData("oooll", 2u, 1)]
    [InlineData("oooll", 9u, 2)]
    [InlineData("oooll", 0u, 2)]
    [InlineData("llll", 0u, 0)]
    [InlineData("oooo", 0u, 0)]
    public void The_page_opens_on_an_unlocking_quest_then_the_asked_one_then_the_one_before_a_lock(
        string quests,
        uint focusedMasterQuestId,
        int index
    ) => Assert.Equal(index, QuestEventTopState.GetBattleListFocuseIndex(Scenes(quests), focusedMasterQuestId));
}
