/*
 * Builds a small party view by hand and checks how often its completion callback runs and how its
 * boost steps are stored. Both tests get the view from Sortie(), which wires it up but leaves
 * Initialize to the caller. The first test initialises the view and lets the engine run between
 * steps; the second calls the boost methods directly on the uninitialised view.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>The sortie's initialisation with completion: it waits for the shown party's models, and reports once.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class SortieModelLoadTests : UIScene
{
    /// <summary>
    /// The model's first member gets an id and a model name, so the party on show has a character
    /// model to load when Initialize is called.
    /// </summary>
    private static QuestPartyUIView Sortie()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        var view = new SceneObject("Sortie", typeof(RectTransform)).AddComponent<QuestPartyUIView>();
        view.transform.SetParent(root.transform, worldPositionStays: false);
        var area = new SceneObject("Parties", typeof(RectTransform));
        area.transform.SetParent(view.transform, worldPositionStays: false);
        ((RectTransform)area.transform).sizeDelta = new Vector2(600f, 300f);
        view.virtualScrollView = area.AddComponent<QuestPartyVirtualCarouselRect>();
        var content = new SceneObject("Content", typeof(RectTransform));
        content.transform.SetParent(area.transform, worldPositionStays: false);
        view.virtualScrollView.content = (RectTransform)content.transform;
        var card = new SceneObject("Card", typeof(RectTransform));
        ((RectTransform)card.transform).sizeDelta = new Vector2(600f, 300f);
        var member = new SceneObject("Member", typeof(RectTransform));
        member.transform.SetParent(card.transform, worldPositionStays: false);
        member.AddComponent<QuestPartyMember>();
        view.partyTemplate = card.AddComponent<QuestPartyParty>();
        var model = new QuestParty();
        var leader = model.partyList[0].partyMembers[0].character;
        leader.id = 7;
        leader.modelName = "hero";
        view.viewModel = model;
        return view;
    }

    [Fact]
    public void TheCompletionRunsOnceThoughTheCarouselRefreshesLater()
    {
        var view = Sortie();
        var reports = 0;

        view.Initialize(() => reports++);
        Frames(1);
        Assert.Equal(1, reports);

        // Both calls come after the completion has been reported. A counter is used rather than a
        // flag, so a second report would show as 2.
        view.OnPartyChanged();
        view.ChangeVekIconButton();
        Frames(1);
        Assert.Equal(1, reports);
    }

    [Fact]
    public void ShowingABoostKeepsItsStepWithinTheFourSteps()
    {
        var view = Sortie();
        view.viewModel.indexBoostExp = 5;
        view.viewModel.indexBoostCrenn = 3;

        // With false the step is only brought into 0 to 3, so 5 becomes 5 - 4 = 1. With true it
        // first moves on by one, so 3 becomes 4 and wraps to 0.
        view.ChangeBoostExp(false);
        view.ChangeBoostCrenn(true);

        Assert.Equal(1, view.viewModel.indexBoostExp);
        Assert.Equal(0, view.viewModel.indexBoostCrenn);
    }
}
