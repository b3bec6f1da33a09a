/*
 * Checks OnFadeOut of four footer menu states, each lying over a different page. Every case pairs
 * a view whose ContaintsOut reports to a HeaderWatch with a Parameter overload that wraps the
 * page's handler in the nested parameters its menu state takes. HeaderWatch.AssertMenuOver
 * supplies the handler, receives the state's OnFadeOut in return, and holds the checks on the
 * order of page, header and menu. No state machine is run, so the parameters a case does not need
 * are left null.
 */
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Nemor;

namespace Client.Tests.Quest;

/// <summary>
/// A footer menu over the quest top, the sortie, its editor or the event page leaves for another screen: the header goes as the
/// page starts to play out, and the menu goes on at its end.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class FooterMenuFadeOutTests : UIScene
{
    /// <summary>
    /// The override replaces the page's own play-out. It hands onFinished to the watch without
    /// invoking it, so the page does not end by itself and the moment before its end can be
    /// checked.
    /// </summary>
    private sealed class WatchedSortieView : QuestPartyUIView, IWatchedView
    {
        public HeaderWatch watch { get; } = new();

        public override void ContaintsOut(System.Action onFinished) => watch.Leaving(onFinished);
    }

    /// <summary>
    /// The overload is picked by the handler's type, one for each page. The sortie's handler is the
    /// last argument of QuestPartyStateMachineParameter; the nulls before it are positional, so a
    /// change to that constructor has to be followed here.
    /// </summary>
    private static QuestPartyFooterMenuTopStateParameter Parameter(UIView.Handler<QuestPartyUIView> sortie) =>
        new(
            new QuestPartyFooterMenuStateMachineParameter(
                new QuestPartyFooterMenuStateParameter(
                    new QuestPartyStateMachineParameter(
                        new QuestPartyStateParameter(QuestTestParameters.QuestMachine(), null, null, null),
                        null,
                        null,
                        null,
                        null,
                        null,
                        sortie
                    )
                ),
                null
            )
        );

    /// <summary>
    /// Unlike the other watched views, this one ends its play-out within the same call.
    /// </summary>
    private sealed class WatchedEventView : QuestEventUIView, IWatchedView
    {
        public HeaderWatch watch { get; } = new();

        public override void ContaintsOut(System.Action onFinished)
        {
            // The watch is told first, so it has noted the start of the play-out before the
            // callback lets the menu go on.
            watch.Leaving(onFinished);
            onFinished?.Invoke();
        }
    }

    /// <summary>
    /// The cast gives the null a type, so that the constructor taking an EventUnit is the one
    /// chosen. The event itself stays null; only the page's handler and the quest machine are real.
    /// </summary>
    private static QuestEventFooterMenuTopStateParameter Parameter(UIView.Handler<QuestEventUIView> page) =>
        new(
            new QuestEventFooterMenuStateMachineParameter(
                new QuestEventFooterMenuStateParameter(
                    new QuestEventStateMachineParameter(
                        new QuestEventStateParameter(QuestTestParameters.QuestMachine(), (QuestGameData.EventUnit)null),
                        null,
                        null,
                        null,
                        null,
                        page
                    )
                ),
                null
            )
        );

    /// <summary>
    /// The lambda returns OnFadeOut as a delegate bound to a new state and does not call it, which
    /// leaves AssertMenuOver to decide when the fade-out starts.
    /// </summary>
    [Fact]
    public void The_header_goes_once_the_sortie_is_set_playing_out_and_the_menu_goes_on_at_its_end() =>
        HeaderWatch.AssertMenuOver<WatchedSortieView, QuestPartyUIView>(page =>
            new QuestPartyFooterMenuTopState { parameter = Parameter(page) }.OnFadeOut
        );

    /// <summary>
    /// endsAtOnce has to match WatchedEventView, which invokes onFinished inside ContaintsOut:
    /// there is no stretch between the start and the end of the play-out to look at.
    /// </summary>
    [Fact]
    public void The_header_goes_once_the_event_page_is_set_playing_out() =>
        HeaderWatch.AssertMenuOver<WatchedEventView, QuestEventUIView>(
            page => new QuestEventFooterMenuTopState { parameter = Parameter(page) }.OnFadeOut,
            endsAtOnce: true
        );

    /// <summary>
    /// Holds the editor's end back as WatchedSortieView does, by leaving onFinished to the watch.
    /// </summary>
    private sealed class WatchedEditView : PartyEditUIView, IWatchedView
    {
        public HeaderWatch watch { get; } = new();

        public override void ContaintsOut(System.Action onFinished) => watch.Leaving(onFinished);
    }

    /// <summary>
    /// The longest chain, since the editor's parameter carries the sortie's whole machine
    /// parameter. The sortie's handler in it is null and only the editor's is set, so the fade-out
    /// has to play out the editor and not the sortie beneath it.
    /// </summary>
    private static QuestPartyEditFooterMenuTopStateParameter Parameter(UIView.Handler<PartyEditUIView> edit) =>
        new(
            new QuestPartyEditFooterMenuStateMachineParameter(
                new QuestPartyEditFooterMenuStateParameter(
                    new QuestPartyEditStateMachineParameter(
                        new QuestPartyEditStateParameter(
                            new QuestPartyStateMachineParameter(
                                new QuestPartyStateParameter(QuestTestParameters.QuestMachine(), null, null, null),
                                null,
                                null,
                                null,
                                null,
                                null,
                                null
                            ),
                            0,
                            -1,
                            edit,
                            null
                        ),
                        null,
                        null,
                        null,
                        null
                    )
                ),
                null
            )
        );

    // The menu over the sortie's editor leaves as the editor itself does: the editor is set playing out first, the
    // header hides after, and the menu goes on at the editor's end.
    [Fact]
    public void The_editor_is_set_playing_out_before_the_header_hides_and_the_menu_goes_on_at_its_end() =>
        HeaderWatch.AssertMenuOver<WatchedEditView, PartyEditUIView>(page =>
            new QuestPartyEditFooterMenuTopState { parameter = Parameter(page) }.OnFadeOut
        );

    /// <summary>
    /// Leaves onFinished to the watch as well, so its test runs without endsAtOnce.
    /// </summary>
    private sealed class WatchedTopView : QuestTopUIView, IWatchedView
    {
        public HeaderWatch watch { get; } = new();

        public override void ContaintsOut(System.Action onFinished) => watch.Leaving(onFinished);
    }

    /// <summary>
    /// The quest top's handler is the last argument of QuestTopStateMachineParameter, and the menu
    /// state reaches it through two more wrappers.
    /// </summary>
    private static QuestTopFooterMenuTopStateParameter Parameter(UIView.Handler<QuestTopUIView> top) =>
        new(
            new QuestTopFooterMenuStateMachineParameter(
                new QuestTopFooterMenuStateParameter(
                    new QuestTopStateMachineParameter(
                        new QuestTopStateParameter(QuestTestParameters.QuestMachine(), QuestType.MAIN, 0),
                        null,
                        null,
                        top
                    )
                ),
                null
            )
        );

    /// <summary>
    /// The delegate keeps its state alive, and with it the parameter holding the page, until
    /// AssertMenuOver has run the fade-out.
    /// </summary>
    [Fact]
    public void The_header_goes_once_the_quest_top_is_set_playing_out_and_the_menu_goes_on_at_its_end() =>
        HeaderWatch.AssertMenuOver<WatchedTopView, QuestTopUIView>(page =>
            new QuestTopFooterMenuTopState { parameter = Parameter(page) }.OnFadeOut
        );
}
