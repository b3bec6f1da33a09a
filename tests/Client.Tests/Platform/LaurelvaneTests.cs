/*
 * Tests the achievements a player's rank unlocks and the sign-in they depend on, including the
 * title menu's icon. The constructor puts in four achievement rows and initialises the manager;
 * UpdateAchievement compares the rank with each row's value and, when signed in, completes the
 * reached ones on the platform, where Completed reads them back. Platform and manager keep static
 * state, so Dispose resets both for the next test.
 */
using Client.Tests.Data;
using Client.Tests.Net.Fakes;
using Nemor;
using Nemor.ViewModel;

namespace Client.Tests.Platform;

[Collection(ApiCollection.Name)]
public sealed class LaurelvaneTests : IDisposable
{
    private readonly SettingsFolder settings = new();

    public LaurelvaneTests()
    {
        MasterTables.Clear();
        // The id rank_10 stands twice, with 10 and 30: rank 25 reaches the first row, which is
        // enough to unlock it. The id unlisted needs rank 1 but is left out of the catalogue in
        // the rank test, so rank 9 unlocks nothing there.
        MasterTables.Put(
            b =>
                [
                    Row(b, 1, "rank_10", 10),
                    Row(b, 2, "unlisted", 1),
                    Row(b, 3, "rank_20", 20),
                    Row(b, 4, "rank_10", 30),
                ],
            MasterAchievement.GetRootAsMasterAchievement
        );
        LaurelvaneManager.Initialize();
    }

    public void Dispose()
    {
        LaurelvanePlatform.Reset();
        if (LaurelvaneManager.sceneObject)
            Engine.EngineObject.DestroyImmediate(LaurelvaneManager.sceneObject);
        // Static fields outlive the destroyed scene object, so they are cleared as well before the
        // next constructor calls Initialize.
        LaurelvaneManager.initialized = false;
        LaurelvaneManager.instance = null;
        MasterTables.Clear();
        settings.Dispose();
    }

    private static int Row(Google.FlatBuffers.FlatBufferBuilder b, uint id, string achievement, uint value) =>
        MasterAchievementRow.CreateMasterAchievementRow(b, id, b.CreateString(achievement), value);

    private static void SignIn()
    {
        LaurelvanePlatform.Initialize(LaurelvaneClientConfiguration.DefaultConfiguration);
        LaurelvanePlatform.Activate();
        LaurelvaneAuthenticator.SignIn(_ => { });
    }

    /// <summary>
    /// The list is returned straight after the call, so this relies on LoadAchievements running its
    /// callback before it returns.
    /// </summary>
    private static List<string> Completed()
    {
        var completed = new List<string>();
        LaurelvanePlatform.LoadAchievements(all => completed.AddRange(all.Where(a => a.completed).Select(a => a.id)));
        return completed;
    }

    [Fact]
    public void Nothing_is_unlocked_before_the_sign_in()
    {
        // Rank 99 is above the value of each row, so the missing sign-in is what keeps the list
        // empty; signing in afterwards does not make up for it.
        LaurelvaneManager.UpdateAchievement(99);
        SignIn();
        Assert.Empty(Completed());
    }

    [Theory]
    [InlineData(9, new string[0])]
    [InlineData(10, new[] { "rank_10" })]
    [InlineData(25, new[] { "rank_10", "rank_20" })]
    public void The_rank_unlocks_the_achievements_it_reached(int rank, string[] unlocked)
    {
        LaurelvanePlatform.catalogue = ["rank_10", "rank_20"];
        SignIn();

        LaurelvaneManager.UpdateAchievement(rank);

        Assert.Equal(unlocked, Completed());
    }

    [Fact]
    public void Unlocks_are_kept_and_a_sign_in_is_answered_at_once_when_signed_in()
    {
        SignIn();
        LaurelvaneManager.UpdateAchievement(10);
        LaurelvanePlatform.SignOut();
        Assert.False(LaurelvaneAuthenticator.IsLogined());

        // Null means not answered yet, which Assert.True rejects just as it rejects false.
        bool? answer = null;
        SignIn();
        LaurelvaneAuthenticator.SignIn(result => answer = result);

        Assert.True(answer);
        // No catalogue is set in this test, and here unlisted is completed too.
        Assert.Equal(["rank_10", "unlisted"], Completed());
    }

    // The title's sign-in step: the icon shows the answer and the menu takes touches again, signed in or not.
    [Theory]
    [InlineData(true, TitleMenu.GooglePlayIconType.Green)]
    [InlineData(false, TitleMenu.GooglePlayIconType.Gray)]
    public void The_title_sign_in_shows_its_answer_on_the_icon(bool servicesUp, TitleMenu.GooglePlayIconType icon)
    {
        // Left without these two calls, the platform refuses the sign-in and the icon turns gray.
        if (servicesUp)
        {
            LaurelvanePlatform.Initialize(LaurelvaneClientConfiguration.DefaultConfiguration);
            LaurelvanePlatform.Activate();
        }
        var root = Engine.SceneObject.CreateTemplate(nameof(TitleMenuUIView));
        var menu = root.AddComponent<TitleMenuUIView>();
        menu.containtsCanvasGroup = root.AddComponent<Engine.UI.CanvasGroup>();
        // Touches are switched off first, so finding them on at the end is the work of the sign-in
        // step.
        menu.SetContaintsTouchEnable(false);
        // The object is made without running its constructor or field initialisers, so everything
        // but the view set below holds its default value.
        var parameter = (TitleWaitActionStateParameter)
            System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(
                typeof(TitleWaitActionStateParameter)
            );
        parameter.titleMenuUIView = new UIView.Handler<TitleMenuUIView>(menu);

        new TitleWaitActionState { parameter = parameter }.SignInGamesServices();

        Assert.Equal(icon, menu.viewModel.googlePlayIconType);
        Assert.True(menu.containtsCanvasGroup.blocksRaycasts);
        Engine.EngineObject.DestroyImmediate(root);
    }
}
