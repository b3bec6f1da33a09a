using System.Collections.Generic;
using Engine;
using ResultItem = Nemor.ViewModel.LotteryResult.ResultItem;

namespace Nemor;

/// <summary>
/// The weapon and character movie's preparation: the intro variants, the promotions, and per result in draw order
/// a weapon's cards and picture or a character's model, pictures and voice bank. Only weapons and characters take
/// part in the movie; another kind drawn with them stays on the result screen.
/// </summary>
public partial class LotteryAnimationVEKState
{
    public const string TableNotLoaded = "lotteryItemMaster unload.";
    public const string UnsupportedKind = "unsupport icon button type : {0}";
    public const string CharacterRowMissing = "[MasterCharacter/id]{0} not found";
    private const string VoiceSuffix = "system";

    // A character's pictures are kept under their use; the movie shows its icon's.
    private const string CharacterPicture = "icon";

    public readonly List<VekCardAssetLoader> vekCardAssetLoaders = [];
    public readonly List<ImageLoadHandler> imageLoaderList = [];
    public List<UIMotionPlayer.SetupHandler> characterHandlerList;
    public readonly List<UIMotionPlayer> uiMotionPlayerList = [];
    public readonly List<SoundBankOverwriteAssetLoader> voiceAssetLoaders = [];
    public ViewModel.LotteryMovieVek lotteryMovieVek;
    private bool prepared;

    public override void OnStateEnter(LotteryAnimationVEKStateParameter parameter)
    {
        this.parameter = parameter;
        lotteryMovieVek = new ViewModel.LotteryMovieVek();
        prepared = false;
        var table = MasterLotteryItemExtension.GetLoader().asset;
        if (table == null)
        {
            Log.Error(TableNotLoaded);
            return;
        }
        var data = parameter.lotteryDrawSuccessResponsePayload.data;
        var maxRarity = GetMaxRarity(table, data.lottery_items);
        var cutIn = GetVEKCutInType(data.is_ensured, data.ensured_rarity, maxRarity);
        lotteryMovieVek.cutInType = cutIn;
        lotteryMovieVek.sparkEffectType = GetVEKSparkEffectType(data.is_ensured, data.ensured_rarity, maxRarity, cutIn);
        lotteryMovieVek.resultItems = CreateResultItems(data, parameter.previousCharacters);
        foreach (var item in lotteryMovieVek.resultItems)
        {
            if (item.iconButtonType == ViewModel.ViewModel.IconButtonType.Vek)
                SetupVEKPromotion(lotteryMovieVek.sparkEffectType, item.vek, data.is_ensured);
            else if (item.iconButtonType == ViewModel.ViewModel.IconButtonType.Chara)
                SetCharacterPromotion(lotteryMovieVek.sparkEffectType, item.character, data.is_ensured);
        }
        Prepare();
        prepared = true;
    }

    public override void OnStateExit()
    {
        foreach (var loader in vekCardAssetLoaders)
            loader.Unload();
        vekCardAssetLoaders.Clear();
        foreach (var handler in imageLoaderList)
            handler.Unload();
        imageLoaderList.Clear();
        foreach (var player in uiMotionPlayerList)
            if (player)
                EngineObject.Destroy(player.sceneObject);
        uiMotionPlayerList.Clear();
        if (characterHandlerList != null)
        {
            foreach (var handler in characterHandlerList)
                handler.Unload();
            characterHandlerList = null;
        }
        foreach (var loader in voiceAssetLoaders)
            loader.Unload();
        voiceAssetLoaders.Clear();
        parameter = null;
    }

    /// <summary>
    /// The drawn weapons and characters in draw order. A row of another kind is left out of the movie rather than kept
    /// without assets: kept, it would count in the number of results that picks the card layout and leave one slot of
    /// that layout empty among the cards; the result screen still shows it.
    /// </summary>
    public static ResultItem[] CreateResultItems(
        LotteryDrawDataStruct data,
        IReadOnlyDictionary<uint, GameData.Character> previousCharacters
    )
    {
        var staged = new List<ResultItem>();
        // A companions' draw of this game may also give an item, so the row left out is told as a warning, not as an
        // error that every such draw would write.
        foreach (var item in GameFlowUtils.CreateResultItemViewModels(data, previousCharacters))
        {
            if (
                item.iconButtonType
                is ViewModel.ViewModel.IconButtonType.Vek
                    or ViewModel.ViewModel.IconButtonType.Chara
            )
                staged.Add(item);
            else
                Log.Warning(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        UnsupportedKind,
                        item.iconButtonType
                    )
                );
        }
        return [.. staged];
    }

    private void Prepare()
    {
        // Each entry starts from empty lists, whatever an earlier entry left in them.
        vekCardAssetLoaders.Clear();
        imageLoaderList.Clear();
        uiMotionPlayerList.Clear();
        voiceAssetLoaders.Clear();
        var items = lotteryMovieVek.resultItems;
        foreach (var item in items)
        {
            if (item.iconButtonType == ViewModel.ViewModel.IconButtonType.Chara)
            {
                PrepareCharacterAsset(item.character);
                continue;
            }
            PrepareVEKAsset(item.vek);
            // A weapon drawn alone also shows its large picture over its rarity's frame and background.
            if (items.Length == 1)
                imageLoaderList.AddRange(LargeVekPictures(item.vek));
        }
    }

    private void PrepareVEKAsset(ViewModel.VEK vek)
    {
        vekCardAssetLoaders.Add(CardLoader(vek, vek.rarity, true));
        if (vek.isPromotion)
            vekCardAssetLoaders.Add(CardLoader(vek, PromotionRarity, true));
        imageLoaderList.Add(ImageLoadHandler.Create("ImgVek", "ImgVek", vek.assetString, false));
    }

    /// <summary>
    /// The large picture of a weapon with its rarity's frame and background; the reward movie asks for the
    /// background before the frame.
    /// </summary>
    public static IEnumerable<ImageLoadHandler> LargeVekPictures(ViewModel.VEK vek, bool backgroundFirst = false)
    {
        var rarity = vek.rarity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return ImageLoadHandler.Create("ImgVek2", "ImgVek2", vek.assetString, false);
        if (backgroundFirst)
            yield return ImageLoadHandler.Create("ImgVek2Bg", "ImgVek2Bg", rarity, false);
        yield return ImageLoadHandler.Create("ImgVek2Frame", "ImgVek2Frame", rarity, false);
        if (!backgroundFirst)
            yield return ImageLoadHandler.Create("ImgVek2Bg", "ImgVek2Bg", rarity, false);
    }

    /// <summary>The rarity a promoted result shows before its reveal.</summary>
    public const int PromotionRarity = 3;

    /// <summary>The name of a weapon's card: its asset name, where its picture goes by its image name.</summary>
    // Without the weapon table (its loader logs why) or the weapon's row, the card goes by the image name.
    public static string CardName(ViewModel.VEK vek) =>
        VEKExtension.GetInstance()?.Find(row => row.Id == vek.masterId) is { } row
            ? VekAssetLoader.BankName(row.AssetName)
            : vek.assetString;

    public static VekCardAssetLoader CardLoader(ViewModel.VEK vek, int rarity, bool fetchNextBackground) =>
        VekCardAssetLoader.Instantiate(
            CardName(vek),
            rarity,
            (int)ViewModel.AttackTypeExtensions.ToAttackCategory(vek.attackType),
            (int)vek.attributesType,
            LoadVekCardType.GACHA,
            fetchNextBackground,
            false
        );

    /// <summary>Keeps the set-up handlers of the character viewers, handed back by the warm-up that loads them.</summary>
    public void UIMotionPlayerSetupHandlerSetter(List<UIMotionPlayer.SetupHandler> handlers) =>
        characterHandlerList = handlers;

    private void PrepareCharacterAsset(ViewModel.Character character)
    {
        uiMotionPlayerList.Add(CreateMotionPlayer(character.modelName));
        if (!string.IsNullOrEmpty(character.assetString))
            imageLoaderList.Add(ImageLoadHandler.Create("ImgChara", CharacterPicture, character.assetString, false));
        if (!string.IsNullOrEmpty(character.classOverItemAssetString))
            imageLoaderList.Add(
                ImageLoadHandler.Create("ImgItem3", "ImgItem3", character.classOverItemAssetString, false)
            );
        var row = MasterCharacterExtension.GetInstance()?.Find(character.masterId);
        if (row == null)
        {
            Log.Error(
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    CharacterRowMissing,
                    character.masterId
                )
            );
            return;
        }
        voiceAssetLoaders.Add(
            SoundBankOverwriteAssetLoader.Instantiate(
                SoundBankType.VOICE,
                row.VoiceBankName,
                row.VoiceBankNameOverwrite,
                "",
                VoiceSuffix
            )
        );
    }

    /// <summary>
    /// A character viewer of its own for one drawn character, with its weapons and without a ground shadow. It loads
    /// in the warm-up, long before its reveal; a viewer shows its character as soon as it has settled, so it is made
    /// hidden, or the character would stand over the loading view and the intro.
    /// </summary>
    public static UIMotionPlayer CreateMotionPlayer(string modelName)
    {
        var holder = new SceneObject();
        var player = holder.AddComponent<UIMotionPlayer>();
        player.modelName = modelName;
        player.loadWeapon = true;
        player.createShadow = false;
        player.SetVisible(false);
        return player;
    }

    public partial class ToStateMachineTransition
    {
        public override LotteryAnimationVEKStateMachineParameter OnTransite(LotteryAnimationVEKState from) =>
            new(
                from.parameter,
                from.vekCardAssetLoaders,
                from.imageLoaderList,
                from.uiMotionPlayerList,
                from.voiceAssetLoaders,
                from.UIMotionPlayerSetupHandlerSetter,
                from.lotteryMovieVek
            )
            {
                prepared = from.prepared,
            };
    }
}
