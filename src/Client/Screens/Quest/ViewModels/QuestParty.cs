using System;
using System.Linq;

namespace Nemor.ViewModel;

/// <summary>
/// The sortie: the chosen quest, the five parties (party i has id i + 1), the supporter, the story skip and the four
/// steps of each boost with the one chosen, and the screen's callbacks.
/// </summary>
public class QuestParty : ViewModel
{
    public const int PartyCount = 5;

    public Scene scene = new();
    public int numSelectedParty;
    public Party[] partyList = Enumerable.Range(0, PartyCount).Select(_ => new Party()).ToArray();
    public Supporter supporter = new();
    public bool isStorySkipEnabled;
    public bool isStorySkip;
    public BoostInfo[] boostExpList = NewSteps();
    public int indexBoostExp;
    public BoostInfo[] boostCrennList = NewSteps();
    public int indexBoostCrenn;
    public float heightStatus;
    public Action actGo;
    public Action actPartyEdit;
    public Action<int, int> actSpAttack;
    public Action<int, int> actChara;
    public Action<int, int, int> actVek;
    public Action<int, int, int> actGear;
    public Action actBoostExp;
    public Action actBoostCrenn;
    public Action actReturn;
    public Action actQuestDetail;

    private static BoostInfo[] NewSteps() =>
        Enumerable.Range(0, BoostInfo.MaxBoostRatio).Select(_ => new BoostInfo()).ToArray();
}
