using Engine;
using Nemor.ViewModel;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>The gear draw movie: sealed pieces fly in and are identified one by one.</summary>
public class GearLotteryAnimationManager : SealedLotteryAnimationManager
{
    private Gear[] m_gears = [];

    protected override int ResultCount => m_gears.Length;

    public void Initialize(
        LotteryMovieGear.CutInType cutinType,
        LotteryMovieGear.SparkEffectType sparkType,
        Gear[] gearsParam
    )
    {
        if (!IsAllowInitialize())
            return;
        m_gears = gearsParam ?? [];
        SetUp((int)cutinType, (int)sparkType);
    }

    public void GoToResultScene() => JumpIntro();

    protected override int GetRarity(int index) => index >= 0 && index < m_gears.Length ? m_gears[index].rarity : 0;

    protected override bool GetIsNew(int index) => index >= 0 && index < m_gears.Length && m_gears[index].isNew;

    protected override string GetName(int index) => index >= 0 && index < m_gears.Length ? m_gears[index].name : "";

    protected override void Dress(SceneObject face, int index)
    {
        ShowRarityBack(face, m_gears[index].rarity);
        ShowPicture(face, "picture", "ImgGear2", m_gears[index].assetString);
    }
}
