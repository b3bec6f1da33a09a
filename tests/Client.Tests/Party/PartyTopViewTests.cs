using Client.Tests.UI;
using Engine;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class PartyTopViewTests : UIScene
{
    // The party top rebuilt from the store (back from the editor or a change) holds a fresh model at the weapons,
    // while the panels still show the frame the player chose.
    [Fact]
    public void The_change_button_moves_on_from_the_frame_shown_after_the_model_was_rebuilt()
    {
        var view = new SceneObject("PartyTop").AddComponent<PartyTopUIView>();
        view.paramsFrame = PartyTop.ParamsFrame.Info;
        var fresh = new PartyTop();
        var reported = new List<PartyTop.ParamsFrame>();
        fresh.actChange = reported.Add;
        view.viewModel = fresh;

        view.OnClickChange();
        Assert.Equal(PartyTop.ParamsFrame.Status, view.paramsFrame);
        view.OnClickChange();

        Assert.Equal(PartyTop.ParamsFrame.Vek, view.paramsFrame);
        Assert.Equal(PartyTop.ParamsFrame.Vek, fresh.paramsFrame);
        Assert.Equal([PartyTop.ParamsFrame.Status, PartyTop.ParamsFrame.Vek], reported);
    }

    // Hidden, the view frees the models of its cards; a view whose asset gives it no carousel has none to free.
    [Fact]
    public void A_view_without_its_carousel_hides_without_failing()
    {
        var view = new SceneObject("PartyTop").AddComponent<PartyTopUIView>();
        var failures = new List<LogMessage>();
        void Note(LogMessage message)
        {
            if (message.exception is not null)
                failures.Add(message);
        }
        Log.messageLogged += Note;
        try
        {
            view.sceneObject.SetActive(false);
        }
        finally
        {
            Log.messageLogged -= Note;
        }

        Assert.Empty(failures);
    }
}
