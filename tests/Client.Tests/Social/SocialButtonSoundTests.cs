/*
 * Sends each named press to the view that owns it and counts how often the wired action ran and
 * how often the view asked for a sound. The Quiet subclasses override PlaySe to add the key to a
 * list, which the test points at the shared sounds field before pressing. All wired actions lead
 * to Call, so the count shows that a press arrived, not which action took it. xunit makes a new
 * instance for each case, so both counts start at zero.
 */
using Engine;
using Nemor.ViewModel;

namespace Client.Tests.Social;

/// <summary>The buttons of the mission, friend and market screens hand on their press without a sound of their own.</summary>
public sealed class SocialButtonSoundTests : IDisposable
{
    private readonly SceneObject root = new("Root");
    private readonly List<string> sounds = [];
    private int calls;

    public void Dispose() => EngineObject.Destroy(root);

    /// <summary>
    /// The object hangs under root, so Dispose removes it together with the view.
    /// </summary>
    private T View<T>()
        where T : Behaviour, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.transform.SetParent(root.transform, false);
        return obj.AddComponent<T>();
    }

    private void Call() => calls++;

    /// <summary>Presses the friend screen's button that <paramref name="press"/> names.</summary>
    private static void PressFriend(FriendUIView friend, string press)
    {
        // Any name but the three tested here lands on the search press, which in these tests is
        // only friend search.
        if (press == "friend reload")
            friend.OnClickReload();
        else if (press == "friend return")
            friend.OnClickReturn();
        else if (press == "friend copy")
            friend.OnClickCopy();
        else
            friend.OnClickSearch();
    }

    /// <summary>
    /// These names are matched again in the switch of the test below. A name added here needs a
    /// case there too, or it falls to the default branch and presses the tip shop's return.
    /// </summary>
    public static TheoryData<string> Presses() =>
        [
            "mission return",
            "mission get all",
            "mission weekly start",
            "friend reload",
            "friend return",
            "friend copy",
            "friend search",
            "token return",
            "tip return",
        ];

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_reaches_its_action_and_plays_nothing(string press)
    {
        switch (press)
        {
            case "mission return" or "mission get all" or "mission weekly start":
                var mission = View<QuietMissionTop>();
                // The played list has no initial value. It must be set before the press, or a
                // PlaySe call would throw and not be counted.
                mission.played = sounds;
                mission.viewModel = new MissionTop
                {
                    actReturn = Call,
                    actGetAll = () => Call(),
                    actWeeklyMissionStart = () => Call(),
                };
                if (press == "mission return")
                    mission.OnClickReturn();
                else if (press == "mission get all")
                    mission.OnClickGetAll();
                else
                    mission.OnClickWeeklyMissionStart();
                break;
            case "friend reload" or "friend return" or "friend copy" or "friend search":
                var friend = View<QuietFriend>();
                friend.played = sounds;
                // The search action takes an argument, which is dropped here because only the
                // arrival of the press counts.
                friend.viewModel = new Friend
                {
                    actReload = Call,
                    actReturn = Call,
                    actCopy = Call,
                    actSearch = _ => Call(),
                };
                PressFriend(friend, press);
                break;
            case "token return":
                var token = View<QuietTokenShop>();
                token.played = sounds;
                token.viewModel = new TokenShop { actReturn = Call };
                token.OnClickReturn();
                break;
            // Only tip return is left for this branch.
            default:
                var tip = View<QuietTipShop>();
                tip.played = sounds;
                tip.viewModel = new TipShop { actReturn = Call };
                tip.OnClickReturn();
                break;
        }
        // Exactly one call and no sound: a press that runs its action twice fails just like one
        // that runs none.
        Assert.Equal((1, 0), (calls, sounds.Count));
    }

    [Theory]
    [InlineData("friend reload")]
    [InlineData("friend return")]
    [InlineData("friend copy")]
    [InlineData("friend search")]
    public void A_friend_press_whose_action_is_unset_does_nothing(string press)
    {
        var friend = View<QuietFriend>();
        // Needed although the sounds are not checked here: without the list a PlaySe call would
        // itself throw and look like a failed press.
        friend.played = sounds;
        // All the actions stay unset, so each handler has to cope with a null action.
        friend.viewModel = new Friend();

        // Turns a throw into a value, so the test can state outright that no exception came.
        var pressed = Record.Exception(() => PressFriend(friend, press));

        Assert.Null(pressed);
    }

    public sealed class QuietMissionTop : MissionTopUIView
    {
        public List<string> played;

        /// <summary>
        /// Leaves out the base call, so nothing is played. The key is stored, but the test only
        /// looks at the number of entries.
        /// </summary>
        public override void PlaySe(string key) => played.Add(key);
    }

    public sealed class QuietFriend : FriendUIView
    {
        public List<string> played;

        public override void PlaySe(string key) => played.Add(key);
    }

    public sealed class QuietTokenShop : TokenShopUIView
    {
        public List<string> played;

        public override void PlaySe(string key) => played.Add(key);
    }

    public sealed class QuietTipShop : TipShopUIView
    {
        public List<string> played;

        public override void PlaySe(string key) => played.Add(key);
    }
}
