using Client.Tests.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.PartyScreen;

/// <summary>
/// A scene for the edit lists of the party screen, whose three slots hold indices into a list of icons and whose
/// touches go through one contents group.
/// </summary>
public abstract class EditListScene : UIScene
{
    /// <summary>An empty slot, and no focused slot.</summary>
    protected const int None = -1;

    /// <summary>A template of the list's view whose contents group takes its touches.</summary>
    protected static TView ListView<TView, TModel>()
        where TView : ModelBasedUIView<TModel>, new()
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        var view = Template<TView>();
        view.containtsCanvasGroup = view.sceneObject.AddComponent<CanvasGroup>();
        return view;
    }

    /// <summary>One icon a model, icon i showing model i, each with the group that shows and hides it.</summary>
    protected static TIcon[] Icons<TIcon, TModel>(IReadOnlyList<TModel> models)
        where TIcon : ModelBasedIconButton<TModel>, new()
        where TModel : Nemor.ViewModel.ViewModel, new()
    {
        var icons = new TIcon[models.Count];
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = new SceneObject("Icon" + i, typeof(RectTransform)).AddComponent<TIcon>();
            icons[i].canvasGroup = icons[i].sceneObject.AddComponent<CanvasGroup>();
            icons[i].viewModel = models[i];
        }
        return icons;
    }
}
