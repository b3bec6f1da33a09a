using System.Runtime.CompilerServices;
using Client.Tests.UI;
using Engine.UI;
using Nemor;
using Nemor.ViewModel;
using Xunit;

namespace Client.Tests.PartyScreen;

/// <summary>
/// The editor's info and blank-slot buttons pass -1 when no member is chosen, and the detail's profile may name a
/// character the store lacks. Each view took its own touch away before asking; it must get it back, and nothing opens.
/// </summary>
[Collection(Client.Tests.AI.EngineStatics.Name)]
public sealed class NoMemberTouchTests : UIScene, IDisposable
{
    public NoMemberTouchTests()
    {
        GameData.instance = null;
        GameData.CreateInstance();
    }

    void IDisposable.Dispose()
    {
        GameData.instance = null;
        Dispose();
    }

    [Fact]
    public void The_editor_buttons_without_a_member_give_the_editor_its_touch_back()
    {
        var view = View<PartyEditUIView>();
        view.viewModel.allMembers = [new PartyMember()];
        var parameter = Bare<PartyEditMainStateParameter>();
        parameter.partyEditUIView = new UIView.Handler<PartyEditUIView>(view);
        var state = new PartyEditMainState { parameter = parameter };

        foreach (
            var (what, press) in new (string, System.Action)[]
            {
                ("info, none chosen", () => state.OnInfo(-1)),
                ("info past the members", () => state.OnInfo(1)),
                ("blank weapon", () => state.OnClickBlankVek(-1)),
                ("blank gear", () => state.OnClickBlankGear(-1)),
            }
        )
        {
            view.SetContaintsTouchEnable(false);

            press();

            Assert.True(view.containtsCanvasGroup.blocksRaycasts, what);
        }
    }

    [Fact]
    public void The_profile_of_a_character_the_store_lacks_opens_nothing_and_gives_the_detail_its_touch_back()
    {
        var view = View<CharacterDetailUIView>();
        var parameter = Bare<PartyTopCharacterDetailTopStateParameter>();
        parameter.id = 77;
        parameter.characterDetailUIView = new UIView.Handler<CharacterDetailUIView>(view);
        view.SetContaintsTouchEnable(false);

        // No edge is bound: were the book opened, the state would fail on its missing transition.
        new PartyTopCharacterDetailTopState { parameter = parameter }.OnProfile();

        Assert.True(view.containtsCanvasGroup.blocksRaycasts);
    }

    private static T View<T>()
        where T : UIView, new()
    {
        var view = Template<T>();
        var group = view.sceneObject.AddComponent<CanvasGroup>();
        switch (view)
        {
            case ModelBasedUIView<PartyEdit> edit:
                edit.containtsCanvasGroup = group;
                break;
            case ModelBasedUIView<CharacterDetail> detail:
                detail.containtsCanvasGroup = group;
                break;
        }
        return view;
    }

    private static T Bare<T>() => (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
}
