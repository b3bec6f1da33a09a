using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.Quest;

/// <summary>The gem boost modal's gems at hand, which follow the store's balance while the modal exists.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class BoostGemModalTests : UIScene
{
    private static BoostInfo Step(int gems) =>
        new() { currentChangingType = BoostInfo.BoostType.Exp, expJemUseNum = gems };

    // A balance change reaches the modal from its making on, before its set-up too, and no longer once it is gone.
    [Fact]
    public void TheGemsAtHandFollowTheStoreFromTheModalsMakingUntilItGoes()
    {
        GameData.instance = null;
        var store = GameData.CreateInstance();
        try
        {
            var view = new SceneObject("Gem", typeof(RectTransform)).AddComponent<ModalBoostGemUIView>();
            view.viewModel = new ModalBoostGem
            {
                boostExpList = [Step(0), Step(10), Step(20), Step(30)],
                indexBoostExp = 1,
                numPossession = 5,
            };

            store.RaiseChangeGem(30);
            Assert.Equal(30, view.viewModel.numPossession);

            view.Initialize();
            store.RaiseChangeGem(12);
            Assert.Equal(12, view.viewModel.numPossession);

            var model = view.viewModel;
            EngineObject.DestroyImmediate(view.sceneObject);
            store.RaiseChangeGem(50);
            Assert.Equal(12, model.numPossession);
        }
        finally
        {
            GameData.instance = null;
        }
    }
}
