namespace Nemor.ViewModel;

/// <summary>The movie view's one action: a touch on the screen or the skip button.</summary>
public class MovieRender : ViewModel
{
    public System.Action actTouchScreen;
}
