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
        var touchWhileChecked = true;
        editor.model.actEdit = () =>
        {
            checkedText = editor.model.text;
            touchWhileChecked = editor.touch.blocksRaycasts;
        };

        editor.field.text = typed;
        editor.endEdit(typed);

        Assert.Equal(expected, checkedText);
        Assert.Equal(expected, editor.field.text);
        Assert.False(touchWhileChecked);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_verdict_shows_the_caution_and_gives_touch_back(bool valid)
    {
        var editor = Editor(true, "トウカ");
        editor.touch.blocksRaycasts = false;

        editor.setResult(valid);

        Assert.Equal(valid, editor.ok.interactable);
        Assert.Equal(!valid, editor.caution.activeSelf);
        Assert.True(editor.touch.blocksRaycasts);
    }

    private sealed record Parts(
        InputField field,
        Button ok,
        SceneObject caution,
        CanvasGroup touch,
        Nemor.ViewModel.TextEdit model,
        Action<string> endEdit,
        Action<bool> setResult
    );

    private static Parts Editor(bool isName, string current)
    {
        var root = new SceneObject("Editor", typeof(RectTransform));
        var field = new SceneObject("Field", typeof(RectTransform)).AddComponent<InputField>();
        field.transform.SetParent(root.transform, false);
        var ok = new SceneObject("Ok", typeof(RectTransform)).AddComponent<Button>();
        ok.transform.SetParent(root.transform, false);
        var caution = new SceneObject("Caution", typeof(RectTransform));
        caution.transform.SetParent(root.transform, false);
        var touch = root.AddComponent<CanvasGroup>();
        if (isName)
            return Wire(root.AddComponent<ModalPlayerNameUIView>(), field, ok, caution, touch, current);
        return Wire(root.AddComponent<ModalCommentUIView>(), field, ok, caution, touch, current);
    }

    private static Parts Wire<T>(
        TextEditUIView<T> view,
        InputField field,
        Button ok,
        SceneObject caution,
        CanvasGroup touch,
        string current
    )
        where T : Nemor.ViewModel.TextEdit, new()
    {
        view.containtsCanvasGroup = touch;
        view.inputField = field;
        view.btnOk = ok;
        view.caution = caution;
        view.viewModel = new T { textDefault = current };
        view.Initialize();
        return new Parts(field, ok, caution, touch, view.viewModel, view.OnEndEdit, view.SetResult);
    }
}
