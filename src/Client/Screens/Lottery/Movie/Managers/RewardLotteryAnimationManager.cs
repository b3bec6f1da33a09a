using Engine;
using Nemor.ViewModel;
using IconButtonType = Nemor.ViewModel.ViewModel.IconButtonType;
using ResultItem = Nemor.ViewModel.LotteryResult.ResultItem;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>
/// The reward and free lotteries' movie: the treasure opens, then weapons (their cards), gear and items are
/// identified one by one.
/// </summary>
public class RewardLotteryAnimationManager : SealedLotteryAnimationManager
{
    private ResultItem[] m_resultItemArray = [];
    private SceneObject[] m_cardObjArray = [];
    private LotteryCommon.LotteryType m_lotteryType;

    public SceneObject m_freeBanner;

    protected override int ResultCount => m_resultItemArray.Length;

    public void Initialize(
        LotteryMovieReward.CutInType faceType,
        LotteryMovieReward.SparkEffectType boxType,
        LotteryCommon.LotteryType lotteryType,
        ResultItem[] resultItemArray,
        SceneObject[] cardObjArray
    )
    {
        if (!IsAllowInitialize())
            return;
        m_resultItemArray = resultItemArray ?? [];
        m_cardObjArray = cardObjArray ?? [];
        m_lotteryType = lotteryType;
        if (m_freeBanner)
            m_freeBanner.SetActive(m_lotteryType == LotteryCommon.LotteryType.Free);
        SetUp((int)faceType, (int)boxType);
    }

    public void GoToState2() => JumpIntro();

    protected override int GetRarity(int index) =>
        index < 0 || index >= m_resultItemArray.Length
            ? 0
            : m_resultItemArray[index].iconButtonType switch
            {
                IconButtonType.Vek => m_resultItemArray[index].vek.rarity,
                IconButtonType.Gear => m_resultItemArray[index].gear.rarity,
                IconButtonType.Item => m_resultItemArray[index].item.rarity,
                _ => 0,
            };

    protected override bool GetIsNew(int index) =>
        index >= 0
        && index < m_resultItemArray.Length
        && m_resultItemArray[index].iconButtonType switch
        {
            IconButtonType.Vek => m_resultItemArray[index].vek.isNew,
            IconButtonType.Gear => m_resultItemArray[index].gear.isNew,
            _ => false,
        };

    protected override string GetName(int index) =>
        index < 0 || index >= m_resultItemArray.Length
            ? ""
            : m_resultItemArray[index].iconButtonType switch
            {
                IconButtonType.Vek => m_resultItemArray[index].vek.name,
                IconButtonType.Gear => m_resultItemArray[index].gear.name,
                IconButtonType.Item => m_resultItemArray[index].item.name,
                _ => "",
            };

    // A weapon shows its card; gear and items their pictures, gear on its rarity's background, items on the plainest.
    protected override void Dress(SceneObject face, int index)
    {
        var item = m_resultItemArray[index];
        switch (item.iconButtonType)
        {
            case IconButtonType.Vek when index < m_cardObjArray.Length && m_cardObjArray[index]:
                m_cardObjArray[index].transform.SetParent(face.transform, false);
                m_cardObjArray[index].transform.localScale = Vector3.one * 0.9f;
                face.transform.Find("picture")?.sceneObject.SetActive(false);
                face.transform.Find("back")?.sceneObject.SetActive(false);
                break;
            case IconButtonType.Gear:
                ShowRarityBack(face, item.gear.rarity);
                ShowPicture(face, "picture", "ImgGear2", item.gear.assetString);
                break;
            case IconButtonType.Item:
                ShowRarityBack(face, 1);
                ShowPicture(face, "picture", "ImgItem2", item.item.assetString);
                break;
        }
    }
}
