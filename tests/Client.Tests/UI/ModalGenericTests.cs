/*
 * Exercises the generic message dialog: its layout per dialog type, its answers, how it is opened
 * and closed, and the registration of its class by name. Most tests put the result of
 * DialogTemplate into the static ModalGenericUIView.original, add a view from it, fill the view
 * model and call Initialize, which turns the model into header, text and size. The template's
 * sizes are fixed here, so the expected positions and heights can be worked out from the
 * constants.
 */
using Engine;
using Engine.UI;
using Nemor.ViewModel;

namespace Client.Tests.UI;

/// <summary>
/// The tests write the static template field, so the class joins a named collection: xUnit does not
/// run tests of one collection in parallel with each other.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public class ModalGenericTests : UIScene
{
    private const float DefaultHeight = 300f;
    /// <summary>
    /// Used both for the template's header and for the expected text position when the header is
    /// hidden, so the two stay in step.
    /// </summary>
    private const float HeaderHeight = 64f;

    /// <summary>
    /// Builds the smallest hierarchy that Initialize can lay out: a backdrop beside the contents,
    /// with header and body inside the contents. The body's minimum height of 100 matters, because
    /// only text that needs more room than that should make the dialog grow.
    /// </summary>
    private static ModalGenericUIView DialogTemplate()
    {
        var view = Template<ModalGenericUIView>();
        var root = view.sceneObject;
        view.modalRectTransform = (RectTransform)root.transform;
        view.modalRectTransform.sizeDelta = new Vector2(600f, DefaultHeight);
        var backdrop = Child(root, "Backdrop");
        view.modalBackgroundCanvasGroup = backdrop.AddComponent<CanvasGroup>();
        var contents = Child(root, "Contents");
        view.containtsCanvasGroup = contents.AddComponent<CanvasGroup>();
        view.header = Child(contents, "Header");
        ((RectTransform)view.header.transform).sizeDelta = new Vector2(600f, HeaderHeight);
        view.textHeader = view.header.AddComponent<XIUIText>();
        view.textHeader.Label = view.header.AddComponent<Text>();
        var body = Child(contents, "Body");
        ((RectTransform)body.transform).sizeDelta = new Vector2(500f, 100f);
        view.textMain = body.AddComponent<Text>();
        view.textMain.fontSize = 26f;
        view.textMainLayoutElement = body.AddComponent<LayoutElement>();
        view.textMainLayoutElement.minHeight = 100f;
        view.modalTypeFrame = contents.AddComponent<XIUIFrame>();
        return view;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    [Fact]
    public void AnErrorClosesOnlyAndGrowsWithItsTextOnce()
    {
        ModalGenericUIView.original = DialogTemplate();
        var view = ModalGenericUIView.AddView().view;
        // Thirty copies of an 11-character sentence give 330 characters, far more than a 500-wide
        // body at font size 26 can hold in a height of 100.
        view.viewModel.InitializeError(string.Concat(Enumerable.Repeat("接続できませんでした。", 30)));

        view.Initialize();
        var grown = view.modalRectTransform.sizeDelta.y;
        // The second call must work from the original height and not from the grown one, otherwise
        // the dialog would get taller with each Initialize.
        view.Initialize();

        Assert.Equal("エラー", view.textHeader.Text);
        Assert.True(view.modalBackgroundCanvasGroup.sceneObject.activeSelf);
        Assert.True(grown > DefaultHeight);
        Assert.Equal(grown, view.modalRectTransform.sizeDelta.y);
        Assert.Equal(0, view.modalTypeFrame.Num);
    }

    /// <summary>
    /// The text rises by 13.5, half of the 27 that the button row adds to the height. With the
    /// header hidden it also moves up by the header's 64, giving 77.5, while the dialog's height
    /// stays 327 in both cases.
    /// </summary>
    [Theory]
    [InlineData(ModalGeneric.ModalType.YES_NO, true, 13.5f)]
    [InlineData(ModalGeneric.ModalType.OK, false, HeaderHeight + 13.5f)]
    public void AButtonRowLiftsTheTextAndAddsItsMargin(ModalGeneric.ModalType type, bool header, float textY)
    {
        ModalGenericUIView.original = DialogTemplate();
        var view = ModalGenericUIView.AddView().view;
        view.viewModel.modalType = type;
        view.viewModel.isDisplayHeader = header;
        view.viewModel.textMain = "よろしいですか？";

        view.Initialize();

        Assert.Equal(textY, view.textMain.rectTransform.anchoredPosition.y);
        Assert.Equal(DefaultHeight + 27f, view.modalRectTransform.sizeDelta.y);
    }

    [Fact]
    public void ADialogWithoutReturnHasNoBackdropAndAnUnsetAnswerIsInert()
    {
        ModalGenericUIView.original = DialogTemplate();
        var view = ModalGenericUIView.AddView().view;
        view.viewModel.modalType = ModalGeneric.ModalType.NO_RETURN;
        view.Initialize();
        view.ContaintsIn();

        // No actOk is set yet, so the click must leave the contents accepting touches. Once an
        // action is set, the click runs it and blocks further touches, which keeps a second click
        // from answering again.
        view.OnClickOk();
        Assert.True(view.containtsCanvasGroup.blocksRaycasts);
        var answered = 0;
        view.viewModel.actOk = () => answered++;
        view.OnClickOk();

        Assert.False(view.modalBackgroundCanvasGroup.sceneObject.activeSelf);
        Assert.Equal(1, answered);
        Assert.False(view.containtsCanvasGroup.blocksRaycasts);
        Assert.Equal(DefaultHeight, view.modalRectTransform.sizeDelta.y);
    }

    // The sign-in's failure notice has no header text and still keeps its header band.
    [Theory]
    [InlineData("", false, false)]
    [InlineData("", true, true)]
    [InlineData("引継ぎ確認", false, true)]
    public void AnOpenedDialogShowsItsHeaderWhenItHasATextOrIsAskedTo(string header, bool asked, bool shown)
    {
        ModalGenericUIView.original = DialogTemplate();

        var view = Nemor
            .GenericModal.Open(
                UIViewPriority.Modal,
                ModalGeneric.ModalType.OK,
                header,
                "本文",
                () => { },
                showHeader: asked
            )
            .view;

        Assert.Equal(shown, view.viewModel.isDisplayHeader);
        Assert.Equal(shown, view.header.activeSelf);
        Assert.Equal(header, view.textHeader.Text);
    }

    // A training error closes itself, unless the state that opened it leaves on the close and destroys it on exit:
    // then it is still there (to be unbound and destroyed) when the callback runs.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATrainingErrorIsDestroyedOnCloseOnlyWhenAsked(bool destroyOnClose)
    {
        ModalGenericUIView.original = DialogTemplate();
        // Nullable so that a callback that does not run leaves null, which matches neither
        // expected value.
        var aliveAtCallback = (bool?)null;
        // Declared before the call because the callback captures the variable; it is read only
        // when the callback runs, after OpenError has returned and assigned it.
        UIView.Handler<ModalGenericUIView> handle = null;
        handle = Nemor.EnhanceConfirmModals.OpenError(
            "選べません",
            () => aliveAtCallback = handle.view != null,
            destroyOnClose
        );

        handle.view.OnClickOk();
        Frames(120);

        Assert.Equal(!destroyOnClose, aliveAtCallback);
        Assert.Equal(!destroyOnClose, handle.view != null);
    }

    [Fact]
    public void AddingBeforeTheTemplateIsLoadedFails()
    {
        // Cleared explicitly, since the other tests of this class leave their template in the
        // static field.
        ModalGenericUIView.original = null;

        var error = Assert.Throws<InvalidOperationException>(() => ModalGenericUIView.AddView());

        Assert.Equal("データの初期化が行われていません", error.Message);
    }

    [Fact]
    public void TheFrameworkClassesRegisterForTemplates()
    {
        UIFrameworkComponents.Register();
        // Registering twice must neither throw nor change what the names resolve to.
        UIFrameworkComponents.Register();

        Assert.Equal(typeof(ModalGenericUIView), ComponentRegistry.Resolve("ModalGenericUIView"));
        // The registered name differs from the class name here, so a template that refers to
        // Nemor.NamedEventTrigger gets an EventTrigger.
        Assert.Equal(typeof(EventTrigger), ComponentRegistry.Resolve("Nemor.NamedEventTrigger"));
    }
}
