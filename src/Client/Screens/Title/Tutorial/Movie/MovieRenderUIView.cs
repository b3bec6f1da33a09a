using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>Shows a movie full screen in its raw image; a touch calls the model's action once.</summary>
public class MovieRenderUIView : ModelBasedUIView<MovieRender>
{
    public RawImage movieRenderTexture;
    public SceneObject btnSkip;

    public override void Initialize() => SetContaintsTouchEnable(false);

    public void OnTouchScreen()
    {
        var act = viewModel.actTouchScreen;
        if (act is null)
            return;
        viewModel.actTouchScreen = null;
        SetContaintsTouchEnable(false);
        act();
    }

    public void HideSkipButton()
    {
        if (btnSkip)
            btnSkip.SetActive(false);
    }

    protected override void RefreshView() { }
}
