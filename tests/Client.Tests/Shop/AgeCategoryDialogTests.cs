using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Shop;

/// <summary>The menu's age-category dialogs: the sentence shown, the buttons, and the entries never loaded.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class AgeCategoryDialogTests : UIScene, IDisposable
{
    public AgeCategoryDialogTests()
    {
        var view = Template<ModalAgeCategoryUIView>();
        view.containtsCanvasGroup = view.sceneObject.AddComponent<CanvasGroup>();
        var message = new SceneObject("Message", typeof(RectTransform));
        message.transform.SetParent(view.transform, worldPositionStays: false);
        view.textAgeCategory = message.AddComponent<XIUIText>();
        view.textAgeCategory.Label = message.AddComponent<Text>();
        ModalAgeCategoryUIView.original = view;
    }

    void IDisposable.Dispose()
    {
        ModalAgeCategoryUIView.original = null;
        base.Dispose();
    }

    [Fact]
    public void The_dialog_shows_the_given_sentence_and_a_button_answers_only_when_its_action_is_set()
    {
        const string sentence = "あなたは16歳から19歳の区分です。\n1か月に10,000円まで購入できます。";
        var view = ModalAgeCategoryUIView.AddView(UIViewPriority.Overlay + 2).view;
        view.viewModel.ageCategory = sentence;
        view.Initialize();
        Assert.Equal(sentence, view.textAgeCategory.Text);
        view.SetContaintsTouchEnable(true);

        view.OnClickOk();
        Assert.True(view.containtsCanvasGroup.blocksRaycasts);

        var answered = 0;
        view.viewModel.actOk = () => answered++;
        view.OnClickOk();
        Assert.Equal(1, answered);
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);
    }

    [Fact]
    public void The_birthday_entries_whose_templates_are_never_loaded_give_no_handle()
    {
        Assert.Null(ModalAgeCategoryRegisterUIView.AddView(UIViewPriority.Modal));
        Assert.Null(ModalAgeCategoryRegisterConfirmUIView.AddView(UIViewPriority.Modal));
        Assert.Equal(
            ["2019", "2018", "1900"],
            new[] { 0, 1, 119 }.Select(i => ModalAgeCategoryRegisterUIView.Years(2019, 1900)[i])
        );
        Assert.Equal(120, ModalAgeCategoryRegisterUIView.Years(2019, 1900).Count);
    }
}
