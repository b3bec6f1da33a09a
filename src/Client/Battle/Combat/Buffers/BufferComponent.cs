using Corvel.BehaviourTree;

/// <summary>
/// The effects working on one battle character, one bag list per category. Every walk follows the order in which
/// categories became non-empty, then the bag order.
/// </summary>
public partial class BufferComponent : BasicComponent
{
    private readonly Dictionary<int, List<BufferBag>> dictionary = new();

    public IComparer<BufferEffect> Comparer => comparer;

    private readonly BufferEffectPriorityComparer comparer = new();
    private BasicCharacter mBasic;
    private CombatComponent mCombat;
    private readonly List<EnableList> mEnableList = [];
    private readonly List<BufferBag> mPersonalSkillList = [];
    private readonly Dictionary<BufferBag, bool> mPersonalSkillState = new();
    private bool mIsStopUpdate;

    /// <summary>Effects attached through this component's bags.</summary>
    public int EffectCount;

    /// <summary>A category that holds bags.</summary>
    public record struct EnableList(int key);

    public BasicCharacter Basic => mBasic ??= GetComponent<BasicCharacter>();

    public CombatComponent Combat => mCombat ??= GetComponent<CombatComponent>();

    /// <summary>While set, updates neither age nor end anything; registration, cancels and clears still work.</summary>
    public bool IsStopUpdate
    {
        get => mIsStopUpdate;
        set => mIsStopUpdate = value;
    }

    public List<BufferBag> GetPersonalSKillList() => mPersonalSkillList;

    protected override void Awake()
    {
        mBasic = GetComponent<BasicCharacter>();
        mCombat = GetComponent<CombatComponent>();
    }

    protected override void OnEnable() => EnsureCategoryLists();

    /// <summary>Files an effect under its category when the stacking rule lets it join; false changes nothing.</summary>
    public bool Register(BufferEffect effect, bool isForceAbility)
    {
        var list = BagsOf(effect.Category);
        if (list.Count > 0)
        {
            var previous = list[^1].Effect;
            if (effect is not IEffectMigrateHandler migrate || !migrate.Accept(previous))
            {
                return false;
            }
        }
        var bag = new BufferBag(this, Basic);
        bag.Attach(effect);
        effect.IsForceAbility = isForceAbility;
        list.Add(bag);
        if (list.Count == 1)
        {
            mEnableList.Add(new EnableList((int)effect.Category));
            StartAura(effect);
        }
        RefreshWeaponButtons();
        ShowLog(effect);
        return true;
    }

    /// <summary>Files a personal-skill bag attached at set-up; it stays for the whole battle.</summary>
    public void RegisterPersonalSkill(BufferBag bag, BufferEffect.ECategory category)
    {
        var list = BagsOf(category);
        list.Add(bag);
        if (list.Count == 1)
        {
            mEnableList.Add(new EnableList((int)category));
        }
        mPersonalSkillList.Add(bag);
    }

    /// <summary>One update: ages every bag by the character's delta time, ends what expired, runs what repeats.</summary>
    public void UpdateManual()
    {
        if (mIsStopUpdate)
        {
            return;
        }
        var deltaTime = Basic.GetDeltaTime();
        var ended = new EndedKinds();
        for (var c = 0; c < mEnableList.Count; )
        {
            var list = dictionary[mEnableList[c].key];
            UpdateBags(list, deltaTime, ref ended);
            if (list.Count == 0)
            {
                mEnableList.RemoveAt(c);
                StopAuras(ended);
                continue;
            }
            c++;
        }
    }

    /// <summary>What kinds of effect ended during one update or clear.</summary>
    private struct EndedKinds
    {
        public bool BadStatus;
        public bool Buff;

        public void Note(BufferEffect effect)
        {
            if (effect.IsBadStatus)
            {
                BadStatus = true;
            }
            else
            {
                Buff = true;
            }
        }
    }

    /// <summary>A player's first buff or first bad status lights its aura.</summary>
    private void StartAura(BufferEffect effect)
    {
        if (Basic is not Player player)
        {
            return;
        }
        if (effect.IsBadStatus)
        {
            if (GetBadStatusCount() == 1)
            {
                player.CreateDebuffLoopEffect();
            }
        }
        else if (GetBufferList().Count == 1)
        {
            player.CreateBuffLoopEffect();
        }
    }

    /// <summary>When the last of a kind has ended, its aura goes out.</summary>
    private void StopAuras(EndedKinds ended)
    {
        if (Basic is not Player player)
        {
            return;
        }
        if (ended.BadStatus && GetBadStatusCount() == 0)
        {
            player.DestroyDebuffLoopEffect();
        }
        if (ended.Buff && GetBufferList().Count == 0)
        {
            player.DestroyBuffLoopEffect();
        }
    }

    private void UpdateBags(List<BufferBag> list, float deltaTime, ref EndedKinds ended)
    {
        for (var i = 0; i < list.Count; )
        {
            var bag = list[i];
            if (!bag.HasEffect)
            {
                i++;
                continue;
            }
            bag.Advance(deltaTime);
            if (bag.IsExpired())
            {
                ended.Note(bag.Effect);
                bag.Expire();
                list.RemoveAt(i);
                RefreshWeaponButtons();
                continue;
            }
            if (bag.ShouldCheckEveryFrame)
            {
                ((IEffectPeriodicalHandler)bag.Effect).Execute();
            }
            i++;
        }
    }

    // Effects of any character may change what the controlled player's weapons cost, so the cockpit's weapon buttons
    // are lit again by her mana whenever an effect joins or ends.
    private static void RefreshWeaponButtons()
    {
        var context = Kernel.I?.GetControllerState<BasicControllerState>();
        var player = context?.Player;
        var cockpit = context?.UI?.BattleUIView?.view;
        if (player == null || !cockpit || player.Combat == null)
        {
            return;
        }
        var combat = player.Combat;
        cockpit.SetActiveVeksByMP(combat.Mana, combat.GetBufferUseManaReduceRate(player, null));
    }

    private List<BufferBag> BagsOf(BufferEffect.ECategory category)
    {
        EnsureCategoryLists();
        var key = (int)category;
        if (key is < 0 or >= BufferEffect.CategoryCount)
        {
            throw new ArgumentOutOfRangeException(nameof(category), key, "An effect category lies in 0 to 1023.");
        }
        return dictionary[key];
    }

    private void EnsureCategoryLists()
    {
        if (dictionary.Count > 0)
        {
            return;
        }
        for (var key = 0; key < BufferEffect.CategoryCount; key++)
        {
            dictionary[key] = [];
        }
    }

    private void ShowLog(BufferEffect effect)
    {
        if (string.IsNullOrEmpty(effect.LogText))
        {
            return;
        }
        Basic.ShowBufferEffectLog(effect.LogText, effect.Category, effect.ViewBufferEffect);
    }
}
