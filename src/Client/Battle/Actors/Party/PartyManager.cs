using Corvel.BehaviourTree;
using Engine;

/// <summary>The party: its members in registration order, stepped in that order each fixed step.</summary>
public partial class PartyManager
{
    private const string Attacking = "attacking";
    private const string SkillExec = "skill.exec";
    private const string ForceAbilityExec = "forceability.exec";
    private const string TouchVelocity = "touch.velocity";
    private const string TouchFlick = "touch.flick";
    private const string TouchFlickCharge = "touch.flick.charge";
    private const string TouchPressed = "touch.pressed";

    private readonly BasicControllerState state;

    public PartyManager(BasicControllerState state) => this.state = state;

    public Dictionary<int, Player> PlayerMap { get; } = new();

    public List<Player> PlayerList { get; } = [];

    /// <summary>The same characters as <see cref="PlayerList"/>, as the manager steps them.</summary>
    public List<BasicCharacter> CharacterList { get; } = [];

    public List<BasicCharacter> FakeCharacterList { get; } = [];

    /// <summary>Members that are neither NPCs nor transformed forms.</summary>
    public List<Player> PlayableCharacterList { get; } = [];

    /// <summary>Members that are not NPCs, transformed forms included.</summary>
    public List<Player> PlayableCharacterIncludeMetamorphoseList { get; } = [];

    public List<Player> NPCList { get; } = [];

    public bool AnimationEnabled { get; set; } = true;

    public Player Master { get; private set; }

    /// <summary>The first NPC registered; it speaks the supporter messages.</summary>
    public Player BattleMessageNPC { get; private set; }

    /// <summary>The playable members other than the controlled player, as a new list.</summary>
    public List<Player> GetReserveList() => PlayableCharacterList.FindAll(member => member != state.Player);

    /// <summary>Registers a member under <paramref name="id"/>; an id already taken is ignored.</summary>
    public void Add(int id, Player player)
    {
        if (!PlayerMap.TryAdd(id, player))
        {
            return;
        }
        PlayerList.Add(player);
        CharacterList.Add(player);
        if (player.is_npc)
        {
            NPCList.Add(player);
            BattleMessageNPC ??= player;
        }
        else
        {
            if (!player.IsAfterMetamorphose)
            {
                PlayableCharacterList.Add(player);
            }
            PlayableCharacterIncludeMetamorphoseList.Add(player);
        }
        if (player.master)
        {
            Master = player;
        }
    }

    /// <summary>Destroys every party character's object and empties the registry. Nothing in a battle calls it.</summary>
    public void Clear()
    {
        foreach (var character in CharacterList)
        {
            // A character whose object a scene unload already took has nothing left to destroy.
            if (character)
            {
                EngineObject.Destroy(character.sceneObject);
            }
        }
        PlayerMap.Clear();
        PlayerList.Clear();
        CharacterList.Clear();
        FakeCharacterList.Clear();
        PlayableCharacterList.Clear();
        PlayableCharacterIncludeMetamorphoseList.Clear();
        NPCList.Clear();
        // As when one player is taken out: no destroyed player stays the master or the messenger.
        Master = null;
        BattleMessageNPC = null;
    }

    /// <summary>
    /// Drops a member from the party: from the map under <paramref name="id"/> and from every list that holds it. Only
    /// that member leaves a list; the others stay, so a swapped-in replacement joins them with <see cref="Add"/>.
    /// </summary>
    public void Clear(int id, Player obj)
    {
        // The id may already name the replacement; removing it then would drop the wrong player from the map.
        if (PlayerMap.TryGetValue(id, out var held) && held == obj)
        {
            PlayerMap.Remove(id);
        }
        PlayerList.Remove(obj);
        CharacterList.Remove(obj);
        FakeCharacterList.Remove(obj);
        PlayableCharacterList.Remove(obj);
        PlayableCharacterIncludeMetamorphoseList.Remove(obj);
        NPCList.Remove(obj);
        // The player taken out is about to be replaced: it stays neither the messenger nor the master, so the player
        // added in its place can take its part.
        if (BattleMessageNPC == obj)
        {
            BattleMessageNPC = NPCList.Count > 0 ? NPCList[0] : null;
        }
        if (Master == obj)
        {
            Master = null;
        }
    }

    public void AddFake(BasicCharacter character) => FakeCharacterList.Add(character);

    public void Update(float dt)
    {
        foreach (var character in CharacterList)
        {
            character.UpdateDeltaTime(dt);
            character.NonActiveExecutePre(dt);
            if (character.sceneObject.activeInHierarchy)
            {
                var blackboard = character.GetComponent<BlackboardComponent>();
                if (blackboard == null)
                {
                    continue;
                }
                character.Execute(dt);
                ClearOneStepKeys(blackboard);
            }
            character.NonActiveExecute(dt);
        }
        FakeCharacterList.RemoveAll(fake => !fake);
    }

    public void UpdatePreAnimation()
    {
        if (!AnimationEnabled)
        {
            return;
        }
        foreach (var character in TakingPart())
        {
            character.ExecutePreAnimation();
        }
    }

    public void UpdateAnimation(float dt)
    {
        if (!AnimationEnabled)
        {
            return;
        }
        foreach (var character in TakingPart())
        {
            character.ExecuteAnimation(dt);
        }
    }

    public void UpdateAfter(float dt)
    {
        foreach (var character in TakingPart())
        {
            var isBossDead = false;
            character.ExecuteAfter(dt, ref isBossDead);
        }
    }

    public void OnUpdateEnd()
    {
        foreach (var character in TakingPart())
        {
            character.CleanupAssetLinkConditions();
        }
    }

    // Input keys live for exactly one character step.
    private void ClearOneStepKeys(BlackboardComponent blackboard)
    {
        blackboard.SetBool(Attacking, false);
        blackboard.SetBool(SkillExec, false);
        blackboard.SetBool(ForceAbilityExec, false);
        blackboard.SetFloat(TouchVelocity, 0f);
        // A board that no flick was ever written to has no such key, and reading one it lacks fails.
        if (blackboard.BlackBoard.Has(TouchFlick) && blackboard.GetBool(TouchFlick))
        {
            state.IsPlayAutoModeEvasion = false;
        }
        blackboard.SetBool(TouchFlick, false);
        blackboard.SetBool(TouchFlickCharge, false);
        blackboard.SetBool(TouchPressed, false);
    }

    private IEnumerable<BasicCharacter> TakingPart() =>
        CharacterList.Where(c => c.sceneObject.activeInHierarchy && c.GetComponent<BlackboardComponent>() != null);
}
