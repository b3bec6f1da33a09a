/*
 * Drives the name and comment editors through one finished edit, from the typing cover to the
 * owner's verdict. Editor builds the scene objects by hand, and Wire assigns them to a view,
 * initializes it and returns its parts and handlers as Parts, so the same test body can run on
 * either view type. The tests then call those handlers directly and look at the field, the touch
 * group, the cover and the caution. The last test goes through the static AddView methods instead,
 * with templates that it sets and clears itself.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Menu;

/// <summary>The name and comment editors: a finished edit waits for the owner's verdict, an empty name comes back.</summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class TextEditorTests : UIScene
{
    [Theory]
    [InlineData(true, "", "トウカ")]
    [InlineData(true, "ミオ", "ミオ")]
    [InlineData(false, "", "")]
    [InlineData(false, "灯りをともす", "灯りをともす")]
    public void A_finished_edit_goes_to_the_owner_with_touch_off_and_an_empty_name_comes_back(
        bool isName,
        string typed,
        string expected
    )
    {
        var editor = Editor(isName, "トウカ");
        var checkedText = (string)null;
        // Starts as true so that the final check fails if the owner is not called at all.
        var touchWhileChecked = true;
        editor.model.actEdit = () =>
        {
            checkedText = editor.model.text;
            // Read inside the callback because touch must already be off when the owner is asked,
            // not just some time after the edit.
            touchWhileChecked = editor.touch.blocksRaycasts;
        };

        // The field is filled before the handler runs, as after real typing. For the name editor,
        // "" is replaced by the current "トウカ" in both field and model, while the comment editor
        // passes "" on.
        editor.field.text = typed;
        editor.endEdit(typed);

        Assert.Equal(expected, checkedText);
        Assert.Equal(expected, editor.field.text);
        Assert.False(touchWhileChecked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cover_dims_the_editor_while_typing_and_the_model_filter_runs_after_the_fields_own(bool isName)
    {
        // The two filters reveal their order: the field's own turns 'a' into 'x' and the model's
        // refuses 'x'. Run the other way round, 'a' would pass the model's filter and come out as
        // 'x' instead of '\0'.
        var editor = Editor(isName, "トウカ", field => field.onValidateInput = (_, _, c) => c == 'a' ? 'x' : c);
        Assert.False(editor.cover.activeSelf);

        editor.startEdit();
        Assert.True(editor.cover.activeSelf);
        // The field turns 'a' into 'x', which the model's filter then refuses.
        Assert.Equal(
            ('\0', 'b'),
            (editor.field.onValidateInput!("", 0, 'a'), editor.field.onValidateInput!("", 0, 'b'))
        );

        editor.endEdit("トウカ");
        Assert.False(editor.cover.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_verdict_shows_the_caution_and_gives_touch_back(bool valid)
    {
        var editor = Editor(true, "トウカ");
        // Puts touch in the state a finished edit leaves it in, so that the later check proves the
        // verdict gave it back.
        editor.touch.blocksRaycasts = false;

        editor.setResult(valid);

        Assert.Equal(valid, editor.ok.IsEnabled);
        Assert.Equal(!valid, editor.caution.activeSelf);
        Assert.True(editor.touch.blocksRaycasts);
        // An accepted name is silent; a refused one plays the error sound exactly once.
        Assert.Equal(valid ? [] : [TextEditUIView<Nemor.ViewModel.ModalPlayerName>.ErrorSe], editor.sounds);
    }

    [Fact]
    public void Both_editors_open_on_a_named_canvas_and_give_no_handle_before_their_asset_is_loaded()
    {
        try
        {
            // The templates are static and may still be set, so both are cleared before the case
            // without a loaded asset.
            ModalPlayerNameUIView.original = null;
            ModalCommentUIView.original = null;
            Assert.Null(ModalPlayerNameUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal));
            Assert.Null(ModalCommentUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal));

            ModalPlayerNameUIView.original = Template<ModalPlayerNameUIView>();
            ModalCommentUIView.original = Template<ModalCommentUIView>();
            var name = ModalPlayerNameUIView.AddView(UICanvasManager.DefaultCanvasName, UIViewPriority.Modal);
            // This overload names no canvas, yet the view must land under the same default canvas
            // as the named one.
            var comment = ModalCommentUIView.AddView(UIViewPriority.Modal);

            var canvas = UICanvasManager.canvasCollection[UICanvasManager.DefaultCanvasName];
            Assert.Same(canvas.transform, name.view.transform.parent);
            Assert.Same(canvas.transform, comment.view.transform.parent);
        }
        finally
        {
            // Clearing in the finally block keeps a failed assertion from leaving templates behind
            // for later tests.
            ModalPlayerNameUIView.original = null;
            ModalCommentUIView.original = null;
        }
    }

    /// <summary>
    /// Holds the view's members and handlers without its type parameter, so a theory can treat both
    /// editors alike.
    /// </summary>
    private sealed record Parts(
        InputField field,
        ZUIScripts.ButtonExtends ok,
        SceneObject caution,
        CanvasGroup touch,
        Nemor.ViewModel.ITextEdit model,
        Action<string> endEdit,
        Action<bool> setResult,
        SceneObject cover,
        Action startEdit,
        List<string> sounds
    );

    /// <summary>
    /// Notes each sound key instead of playing it, which lets a test count the sounds.
    /// </summary>
    private sealed class RecordingNameView : ModalPlayerNameUIView
    {
        public readonly List<string> sounds = [];

        public override void PlaySe(string key) => sounds.Add(key);
    }

    private static Parts Editor(bool isName, string current, Action<InputField> fieldFilter = null)
    {
        var root = new SceneObject("Editor", typeof(RectTransform));
        var field = new SceneObject("Field", typeof(RectTransform)).AddComponent<InputField>();
        field.transform.SetParent(root.transform, false);
        // The field's own filter has to be in place before Wire calls Initialize, where the view
        // joins it with the model's filter.
        fieldFilter?.Invoke(field);
        var ok = new SceneObject("Ok", typeof(RectTransform)).AddComponent<ZUIScripts.ButtonExtends>();
        ok.transform.SetParent(root.transform, false);
        var caution = new SceneObject("Caution", typeof(RectTransform));
        caution.transform.SetParent(root.transform, false);
        var touch = root.AddComponent<CanvasGroup>();
        if (isName)
        {
            var name = root.AddComponent<RecordingNameView>();
            return Wire(name, field, ok, caution, touch, current, name.sounds);
        }
        // The comment view has no recording subclass, so its sound list stays empty whatever it
        // plays.
        return Wire(root.AddComponent<ModalCommentUIView>(), field, ok, caution, touch, current, []);
    }

    private static Parts Wire<T>(
        TextEditUIView<T> view,
        InputField field,
        ZUIScripts.ButtonExtends ok,
        SceneObject caution,
        CanvasGroup touch,
        string current,
        List<string> sounds
    )
        where T : Nemor.ViewModel.ViewModel, Nemor.ViewModel.ITextEdit, new()
    {
        // The parts and the model are all assigned before Initialize, which reads them to set up
        // the field.
        view.containtsCanvasGroup = touch;
        view.inputField = field;
        view.buttonOk = ok;
        view.caution = caution;
        view.blackCover = new SceneObject("Cover", typeof(RectTransform));
        view.blackCover.transform.SetParent(view.transform, false);
        view.viewModel = new T { text = current, actValidateInput = (_, _, c) => c == 'x' ? '\0' : c };
        view.Initialize();
        return new Parts(
            field,
            ok,
            caution,
            touch,
            view.viewModel,
            view.OnEndEdit,
            view.SetResult,
            view.blackCover,
            view.OnStartEdit,
            sounds
        );
    }
}
