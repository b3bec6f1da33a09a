namespace Nemor.ViewModel;

/// <summary>The result of a ranking-event quest: the score parts, the total and the rank it reached.</summary>
public class BattleResultRanking : ViewModel
{
    // The fields keep the model's own order; the result states and the ranking view fill them in the order they count.
    public int numTechnicalScore;
    public string textAppliedDamage;
    public string textAppliedDamageOption;
    public string textTakenDamage;
    public string textTakenDamageOption;
    public string textAppliedMaxDamage;
    public int textAppliedMaxDamageBefore;
    public string textAppliedMaxDamageOption;
    public string textMaxCombo;
    public int textMaxComboBefore;
    public string textMaxComboOption;
    public int numTimeScore;
    public string textClearTime;
    public int numTotal;
    public bool isHighScore;
    public ModalRankList.RankData rankDataPlayerBefore;
    public ModalRankList.RankData rankDataPlayerAfter;
    public ModalRankList.RankData rankDataOther;
    public bool isRankIn;
    public bool useContinue;
    public Action actTouchScreen;
}
