using Engine;
using ZUIScripts;
using Character = Nemor.ViewModel.Character;

/// <summary>
/// A party character on a result screen: the model live on its render texture, its names, class number, rarity,
/// attack and class icons, level and leader mark. The battle result's rows and the ranking's members share it.
/// </summary>
public abstract class BattleResultCharacterRow : Behaviour
{
    // The pose a character takes on a result screen, the loop it holds after, and the fade into each.
    public const string PoseMotion = "forceability";
    public const string PoseLoopMotion = "forceability_loop";
    public const float PoseFadeSeconds = 0.3f;

    public CharacterRenderTexture charaRender;
    public XIUIText textName;
    public XIUIText textSubName;
    public XIUIText textClassNumber;
    public ZUIRarityStarController rarity;
    public ZUIImageChanger iconAttack;
    public ZUIImageChanger iconClass;
    public XIUIText textLv;
    public SceneObject labelLvMax;
    public SceneObject iconLeader;

    protected int level;

    /// <summary>The character's model, names, class, rarity, icons and level; the leader mark only on the leader.</summary>
    public void FillCharacter(Character character, bool isLeader, int lengthLimit, string endWord)
    {
        if (charaRender)
            // A character whose model row names no model has none; its render is cleared as an empty slot's.
            charaRender.ModelName = character.modelName ?? "";
        if (textName)
            textName.Text = character.shortName;
        if (textSubName)
            textSubName.Text = CutSubName(character.subName, lengthLimit, endWord);
        if (textClassNumber)
        {
            textClassNumber.sceneObject.SetActive(character.classNumber > 0);
            textClassNumber.Num = character.classNumber;
        }
        if (rarity)
        {
            rarity.SetMaxIconCount(character.rarity);
            rarity.SetIconCount(character.rarity);
        }
        if (iconAttack)
            iconAttack.Num = (int)character.attackType;
        if (iconClass)
            iconClass.Num = (int)character.classType;
        level = character.level;
        if (textLv)
            textLv.Num = level;
        if (labelLvMax)
            labelLvMax.SetActive(character.levelMax);
        if (iconLeader)
            iconLeader.SetActive(isLeader);
    }

    /// <summary>A sub-name over the limit keeps limit − 1 characters and gets the end word.</summary>
    public static string CutSubName(string subName, int lengthLimit, string endWord)
    {
        if (string.IsNullOrEmpty(subName) || lengthLimit <= 0 || subName.Length <= lengthLimit)
            // A character row without a sub name leaves that line empty.
            return subName ?? "";
        return subName[..(lengthLimit - 1)] + endWord;
    }

    /// <summary>The model takes its force-ability pose from the start and holds its loop; nothing without a model.</summary>
    public void PlayPose()
    {
        if (charaRender && !string.IsNullOrEmpty(charaRender.ModelName))
            PlayPose(charaRender);
    }

    public static void PlayPose(CharacterRenderTexture render)
    {
        render.CrossFade(PoseMotion, PoseFadeSeconds, 0f);
        render.CrossFadeNext(PoseLoopMotion, PoseFadeSeconds, 0f);
    }
}
