/*
 * Runs the profile edits through a real menu host against a fake HTTP layer. The constructor
 * stores a player and puts the templates and keyword filter in their static slots before the menu
 * enters its state. Tests then open an editor, press OK through its view model, and read the
 * request, the dialog or the stored player. Replies come when a test calls Respond, so a request
 * stays in flight until then.
 */
using System.Text;
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Client.Tests.UI;
using CorvelGameLib.KeywordFilter;
using Engine;
using Nemor;
using Xunit;

namespace Client.Tests.Menu;

/// <summary>
/// The profile's edits as the menu layer runs them: what is sent for a changed comment, what an unchanged name or a
/// blank comment leads to instead, an emblem list that is not fetched again, and no emblem chosen clearing the emblem.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class ProfileEditTests : UIScene, IDisposable
{
    private readonly SettingsFolder settings = new();
    private readonly ApiContext api = new();
    private readonly FooterMenuNavigationTests.Host menu = new();

    public ProfileEditTests()
    {
        // The old comment and emblem 7 differ from what the tests send, so a change can be told
        // from the starting state; the name is the one an edit must carry along.
        GameData.instance.player = new PlayerStruct
        {
            id = 1,
            name = "トウカ",
            comment = "前の一言",
            master_emblem_id = 7,
        };
        Service.gameLibIf = new KeywordFilterStandIn();
        ModalCommentUIView.original = WithContents<ModalCommentUIView, Nemor.ViewModel.ModalComment>(
            Template<ModalCommentUIView>()
        );
        ModalPlayerNameUIView.original = WithContents<ModalPlayerNameUIView, Nemor.ViewModel.ModalPlayerName>(
            Template<ModalPlayerNameUIView>()
        );
        ModalGenericUIView.original = WithContents<ModalGenericUIView, Nemor.ViewModel.ModalGeneric>(
            Template<ModalGenericUIView>()
        );
        SeeThroughLoadingUIView.original = Template<SeeThroughLoadingUIView>();
        menu.OnStateEnter(new FooterMenuParameterStub());
    }

    void IDisposable.Dispose()
    {
        // The menu leaves its state first, while the service and templates it may need are still
        // set. They are static, so they are cleared before the next test.
        menu.OnStateExit();
        Service.gameLibIf = null;
        ModalCommentUIView.original = null;
        ModalPlayerNameUIView.original = null;
        ModalGenericUIView.original = null;
        SeeThroughLoadingUIView.original = null;
        api.Dispose();
        settings.Dispose();
        Dispose();
    }

    /// <summary>
    /// Gives a bare template the canvas group its view expects in containtsCanvasGroup. The view
    /// type comes first and its model type second, as the constraint ties them together.
    /// </summary>
    private static T WithContents<T, M>(T view)
        where T : ModelBasedUIView<M>
        where M : Nemor.ViewModel.ViewModel, new()
    {
        view.containtsCanvasGroup = view.sceneObject.AddComponent<Engine.UI.CanvasGroup>();
        return view;
    }

    /// <summary>
    /// Single throws unless exactly one transfer was made, so reading the body also proves that
    /// nothing was sent twice.
    /// </summary>
    private string SentBody() => Encoding.UTF8.GetString(api.http.Transfers.Single().Body!);

    [Fact]
    public void A_changed_comment_is_sent_without_its_line_breaks_and_with_the_current_name()
    {
        menu.OpenPlayerCommentEditModal();
        var model = menu.modalCommentUIView.view.viewModel;

        model.textComment = "一行目\r\n二行目\n三行目";
        model.actOk();
        // Lets the menu act on OK over a couple of frames before the request is looked for.
        Frames(2);

        var request = api.http.InFlight;
        Assert.EndsWith("api/player/edit", request.Url);
        // Both \r\n and \n are dropped with nothing put in their place, so the three lines join
        // up. The model itself is rewritten, not just the sent copy.
        Assert.Equal("一行目二行目三行目", model.textComment);
        var body = SentBody();
        Assert.Contains("\"comment\":\"一行目二行目三行目\"", body);
        // The edit request carries name and comment together, so the unchanged name goes out with
        // the new comment.
        Assert.Contains("\"name\":\"トウカ\"", body);
        // The loading view is still up because no reply has been given.
        Assert.NotNull(menu.seeThroughLoadingUIView);
    }

    /// <summary>
    /// Three spaces count as no input, while tags count as forbidden text; each case has its own
    /// message under the same header.
    /// </summary>
    [Theory]
    [InlineData("   ", "入力がありません")]
    [InlineData("<b>x</b>", "使用できない文字列が含まれているため\n入力を完了できません")]
    public void A_blank_or_marked_up_comment_shows_its_dialog_and_sends_nothing(string typed, string dialog)
    {
        menu.OpenPlayerCommentEditModal();
        var model = menu.modalCommentUIView.view.viewModel;

        model.textComment = typed;
        model.actOk();
        Frames(2);

        Assert.Empty(api.http.Created);
        var shown = menu.modalGenericUIView.view.viewModel;
        Assert.Equal(("エラー", dialog), (shown.textHeader, shown.textMain));
        // The comment editor stays open behind the dialog, so the player can correct the text.
        Assert.NotNull(menu.modalCommentUIView);
    }

    [Fact]
    public void An_unchanged_name_sends_nothing_and_closes_the_editor()
    {
        menu.OpenPlayerNameEditModal();
        var model = menu.modalPlayerNameUIView.view.viewModel;

        // Nothing is typed, so OK finds the name equal to the stored one and takes the closing
        // path without a request.
        model.actOk();
        // Allows enough frames for the editor to finish closing, since its handle is checked for
        // null next.
        Frames(30);

        Assert.Empty(api.http.Created);
        Assert.Null(menu.modalPlayerNameUIView);
    }

    [Fact]
    public void With_every_emblem_stored_none_is_fetched_and_choosing_none_sends_zero_and_clears_the_emblem()
    {
        // This flag is what makes RequestEmblem skip the fetch; the callback then runs within the
        // call itself, with no frame in between.
        GameData.instance.isStoredAllEmbrems = true;
        var listed = false;
        menu.RequestEmblem(() => listed = true);
        Assert.True(listed);
        Assert.Empty(api.http.Created);

        var done = false;
        // An emblem id of 0 means none chosen, and it is still sent, so the server learns of the
        // clearing.
        menu.RequestEmblemEdit(0, () => done = true);
        var request = api.http.InFlight;
        Assert.Equal("POST", request.Method);
        Assert.EndsWith("api/emblem", request.Url);
        Assert.Contains("\"emblem_id\":0", SentBody());

        // The reply names no emblem, so the 0 found in the stored player afterwards is written by
        // the client from its own request.
        request.Respond(
            api.server.Signed("""{"code":200,"server_time":1800000000,"data":{"complete_master_mission_ids":[]}}""")
        );

        // The callback, the stored change and the closing of the loading view are checked straight
        // after the reply, without running a frame.
        Assert.True(done);
        Assert.Equal(0u, GameData.instance.player.master_emblem_id);
        Assert.Null(menu.seeThroughLoadingUIView);
    }
}
