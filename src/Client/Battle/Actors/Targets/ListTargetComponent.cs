/*
 * Gathers the characters that one character may target, picks one by the requested rule and
 * publishes it as the current target. CurrentTargetController asks for a change; the choice
 * refills the shared list, filters it and assigns mTargetCombat, whose setter handles marker and
 * event. The controller later reads CurrentTarget and writes the same value back, which the setter
 * ignores. Init has to run before any choice, since it supplies the managers, the own combat state
 * and the player flags.
 */
using Corvel.BehaviourTree;
using Engine;

/// <summary>
/// The candidates a character may target (enemies for the party, the party for enemies, everyone for a confused
/// enemy), and the four rules that pick one: next in turn, nearest with a penalty for those behind, farthest and
/// random. The list is rebuilt by every choice.
/// </summary>
public class ListTargetComponent : BasicComponent
{
    public enum eChangeTargetType
    {
        DEFAULT = 0,
        NEAR = 1,
        FAR = 2,
        RANDOM = 3,
    }

    /// <summary>
    /// Compared with squared distances, so 9 means a reach of 3 units.
    /// </summary>
    private const float FakeReachSquared = 9f;
    /// <summary>
    /// Multiplies a squared distance, so it weighs like about 1.73 times the real distance.
    /// </summary>
    private const float BehindPenalty = 3f;
    private const float NearStart = 999999f;
    private const float FrontAngle = 90f;

    private PartyManager mPartyManager;
    private EnemyManager mEnemyManager;
    private readonly List<BasicCharacter> mTargetList = [];
    private CombatComponent targe_combat;
    /// <summary>
    /// A position in the rebuilt list, not a character: when the candidates change, the same index
    /// may point at someone else.
    /// </summary>
    private int mListIndex;
    private bool mIsPlayer;
    private bool mIsNPC;
    private CombatComponent mSelfCombat;
    private readonly List<int> targetIndexList = [];

    public CombatComponent CurrentTarget => targe_combat;

    /// <summary>Setting it moves the controlled player's lock-on and announces the change.</summary>
    public CombatComponent mTargetCombat
    {
        get => targe_combat;
        set
        {
            // Ends the round trip with CurrentTargetController.Set, which writes the target back
            // here, and keeps an unchanged target from raising the event again.
            if (value == targe_combat)
            {
                return;
            }
            var state = Kernel.I.ControllerState as BasicControllerState;
            // Characters other than the controlled player only store the value, without marker or
            // event.
            if (state == null || state.Player == null || state.Player.sceneObject != sceneObject)
            {
                targe_combat = value;
                return;
            }
            // The controlled player's target carries the lock-on marker.
            if (targe_combat && targe_combat.TargetMarker)
                targe_combat.TargetMarker.Active = false;
            // Stored after the old marker is switched off, which needs the old value, and before
            // the event, so a handler reading CurrentTarget gets the new target.
            targe_combat = value;
            EventDispatcher.I.RaiseEvent(new BattleChangeTargetEvent());
            if (value && value.TargetMarker)
                value.TargetMarker.Active = true;
        }
    }

    public void Init()
    {
        if (Kernel.I.ControllerState is BasicControllerState state)
        {
            mPartyManager = state.partyManager;
            mEnemyManager = state.enemyManager;
        }
        mSelfCombat = GetComponent<CombatComponent>();
        var player = GetComponent<Player>();
        mIsPlayer = player != null;
        mIsNPC = player != null && player.is_npc;
    }

    /// <summary>
    /// Returns the shared list itself, so the next call changes the contents under a caller that
    /// kept it.
    /// </summary>
    public List<BasicCharacter> GetList()
    {
        mTargetList.Clear();
        // A character set up without a battle context has no managers to take candidates from: its list stays empty.
        if (mIsPlayer)
        {
            AddAll(mEnemyManager?.CharacterList);
            if (!mIsNPC)
            {
                AddAll(mEnemyManager?.FakeCharacterList);
            }
        }
        else
        {
            AddAll(mPartyManager?.CharacterList);
            AddAll(mPartyManager?.FakeCharacterList);
            // Confusion is read at each rebuild, unlike the player flags, which stay as Init found
            // them.
            if (mSelfCombat != null && mSelfCombat.IsConfusion)
            {
                AddAll(mEnemyManager?.CharacterList);
                AddAll(mEnemyManager?.FakeCharacterList);
            }
        }
        // Passes dereferences each candidate unchecked, so empty entries have to go first.
        RemoveNullTargetList();
        return mTargetList;
    }

    public void RemoveNullTargetList() => mTargetList.RemoveAll(character => !character);

    public void ChangeCurrentTarget(CombatComponent target) => mTargetCombat = target;

    /// <summary>The next candidate in turn; from the start again when that gives the same one.</summary>
    public void ChangeTarget()
    {
        var list = GetList();
        var before = targe_combat;
        // With four candidates and index 1 the search starts at 2; from index 3 it reaches 4 and
        // wraps to 0.
        mListIndex += 1;
        if (mListIndex >= list.Count)
        {
            mListIndex = 0;
        }
        var found = FirstPassing(list, mListIndex, true);
        if (found >= 0)
        {
            Take(list, found);
        }
        // The first search does not wrap, so finding nobody up to the end also lands here. If the
        // second search fails too, the target stays.
        if (targe_combat == before)
        {
            found = FirstPassing(list, 0, true);
            if (found >= 0)
            {
                Take(list, found);
            }
        }
    }

    /// <summary>The nearest candidate, those behind counting three times as far; none when nobody passes.</summary>
    public void ChangeTargetNear()
    {
        var list = GetList();
        var best = NearStart;
        CombatComponent chosen = null;
        for (var i = 0; i < list.Count; i++)
        {
            if (!Passes(list[i], true))
            {
                continue;
            }
            // Height is dropped for the angle only, so a candidate high above but ahead still
            // counts as in front; the distance uses the full positions.
            var to = Flat(list[i].transform.position - transform.position);
            var angle = Vector3.Angle(transform.forward, to.normalized);
            var d = Utillity.SquareMagnitude(transform.position, list[i].transform.position);
            // With best at 10, a candidate behind at d = 4 counts as 12 and is passed over, while
            // one in front at 4 is taken.
            if ((angle <= FrontAngle && d < best) || (angle > FrontAngle && best > d * BehindPenalty))
            {
                best = d;
                mListIndex = i;
                chosen = list[i].Combat;
            }
        }
        // Assigned once after the loop, so passing leaders raise no events; with nobody chosen
        // this clears the target, whereas the other rules leave it.
        mTargetCombat = chosen;
    }

    public void ChangeTargetFar()
    {
        var list = GetList();
        var best = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            if (!Passes(list[i], true))
            {
                continue;
            }
            var d = Utillity.SquareMagnitude(transform.position, list[i].transform.position);
            // Each farther candidate is taken at once, so distances 4, 25, 16 assign the first and
            // then the second. Ties keep the earlier one, and a candidate at distance 0 is not
            // taken.
            if (d > best)
            {
                Take(list, i);
                best = d;
            }
        }
    }

    public void ChangeTargetRandom()
    {
        var list = GetList();
        targetIndexList.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            if (Passes(list[i], true))
            {
                // Positions are kept rather than characters so that Take can also set the turn
                // index.
                targetIndexList.Add(i);
            }
        }
        if (targetIndexList.Count > 0)
        {
            Take(list, targetIndexList[BattleCalculator.Random.Range(0, targetIndexList.Count)]);
        }
    }

    /// <summary>The first candidate that may be targeted, fake characters at any distance included.</summary>
    public void InitTarget()
    {
        var list = GetList();
        var found = FirstPassing(list, 0, false);
        if (found >= 0)
        {
            Take(list, found);
        }
    }

    /// <summary>
    /// Moves index and target together, so the next ChangeTarget goes on from this choice; the
    /// index must be valid for the list just built.
    /// </summary>
    private void Take(List<BasicCharacter> list, int index)
    {
        mListIndex = index;
        mTargetCombat = list[index].Combat;
    }

    /// <summary>
    /// Searches to the end without wrapping and gives -1 when nobody passes or the list is empty.
    /// </summary>
    private int FirstPassing(List<BasicCharacter> list, int from, bool filterFakes)
    {
        for (var i = from; i < list.Count; i++)
        {
            if (Passes(list[i], filterFakes))
            {
                return i;
            }
        }
        return -1;
    }

    private bool Passes(BasicCharacter candidate, bool filterFakes)
    {
        var combat = candidate.Combat;
        if (combat == null || !combat.CheckTargeting(mSelfCombat))
        {
            return false;
        }
        // Distance matters only for fake characters, and exactly 3 units still passes.
        return !filterFakes
            || !candidate.IsFakeCharacter
            || Utillity.SquareMagnitude(transform.position, candidate.transform.position) <= FakeReachSquared;
    }

    private void AddAll(List<BasicCharacter> characters)
    {
        if (characters != null)
        {
            mTargetList.AddRange(characters);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.x, 0f, v.z);
}
