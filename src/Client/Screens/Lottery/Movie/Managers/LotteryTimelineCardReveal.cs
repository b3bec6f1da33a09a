using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Corvel.Tessaly.Animation.Lottery;

/// <summary>The cards a timeline card reveal shows, set up in the scene: one card, or a spread of eleven.</summary>
public class LotteryResultData : Behaviour
{
    [Serializable]
    public sealed class CardData
    {
        public Sprite CardSprite;
        public Material CardMaterial;
        public int Rarity;
        public string Name = "";

        /// <summary>False marks the card as new.</summary>
        public bool IsGot;
    }

    public List<CardData> CardDataList = [];
    public bool isSingle;
}

/// <summary>A timeline clip that calls a function of its scene's timeline manager once, when the clip starts.</summary>
public class LotteryResultPlayableAsset : TimelineClipAsset
{
    /// <summary>The key under which the player holds the manager the clip calls.</summary>
    public string TimelineManager = "";
    public string FuncName = "";
    public int ArgInt;
    public string ArgStr = "";

    public override TimelineClipBehaviour CreateBehaviour(TimelinePlayer player)
    {
        var manager = player.Resolve<BaseTimelineManager>(TimelineManager);
        return new LotteryResultPlayableBehaviour
        {
            OnPlay = manager ? manager.OnPlay : null,
            FuncName = FuncName,
            ArgInt = ArgInt,
            ArgStr = ArgStr,
        };
    }
}

/// <summary>The playing clip: the first time it starts it makes its call; never again.</summary>
public class LotteryResultPlayableBehaviour : TimelineClipBehaviour
{
    public delegate void OnPlayCallback(string funcName, int argInt, string argStr);

    public OnPlayCallback OnPlay;
    public string FuncName = "";
    public int ArgInt;
    public string ArgStr = "";
    public bool isPlaying;

    public override void OnClipStart(TimelinePlayer player)
    {
        if (isPlaying)
            return;
        isPlaying = true;
        // A clip whose manager was not found, or that was released, calls no one.
        OnPlay?.Invoke(FuncName, ArgInt, ArgStr);
    }

    /// <summary>The clip's playable goes: it calls nothing any more.</summary>
    public override void OnReleased() => OnPlay = null;
}

/// <summary>What the card managers share: the function names and the reveal of one card.</summary>
public abstract class LotteryTimelineCardManager : BaseTimelineManager
{
    public const string NewMark = "New!";
    public const float NewCardWait = 2f;

    // Each card manager declares its own scene fields, in its own order; these give the shared reveal the ones both
    // have.
    protected abstract LotteryResultData Data { get; }
    protected abstract Text NameText { get; }
    protected abstract Text NewMarkText { get; }
    protected abstract Animator StarAnimator { get; }
    protected abstract SceneObject Canvas { get; }

    public override void OnPlay(string funcName, int argInt, string argStr)
    {
        var index = CardIndex(argInt);
        switch (funcName)
        {
            case "ChangeColor":
                ChangeColor(index);
                break;
            case "CardOpen":
                CardOpen(index);
                break;
            case "ResultView":
                StartRoutine(WaitDirector(Card(index) is { IsGot: false } ? NewCardWait : 0f));
                break;
            default:
                Log.Warning("not found method : " + funcName);
                break;
        }
    }

    protected abstract int CardIndex(int argInt);

    protected abstract void ChangeColor(int index);

    protected abstract SpriteDrawable CardRenderer(int index);

    // The cards and the clips are both set up by hand in the scene: a clip numbered past the cards, or a scene without
    // its card data, reveals nothing instead of breaking off the timeline.
    protected LotteryResultData.CardData Card(int index) =>
        Data && index >= 0 && index < Data.CardDataList.Count ? Data.CardDataList[index] : null;

    private void CardOpen(int index)
    {
        if (Card(index) is not { } card)
            return;
        if (Canvas)
            Canvas.SetActive(true);
        if (NameText)
            // A result whose master row is missing is left without a name; its plate then shows none.
            NameText.text = card.Name ?? "";
        if (NewMarkText)
            NewMarkText.text = card.IsGot ? "" : NewMark;
        if (CardRenderer(index) is { } renderer && renderer)
        {
            renderer.sprite = card.CardSprite;
            // A card set up without a material keeps the renderer's: taking the card's empty one would leave the
            // renderer with no material, and the card's face would not be drawn at all.
            if (card.CardMaterial)
                renderer.firstMaterial = card.CardMaterial;
        }
        if (StarAnimator)
            StarAnimator.Play("Rare" + card.Rarity.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0f);
    }

    protected static void PlayCircle(Animator animator, string state)
    {
        if (animator)
            animator.Play(state, 0, 0f);
    }
}

/// <summary>Plays the one-card or the eleven-card reveal when its own timeline ends.</summary>
public class Timeline_1_Manager : BaseTimelineManager
{
    public LotteryResultData LotteryResultData;
    public TimelinePlayer Timeline_Card_1;
    public TimelinePlayer Timeline_Card_11;

    public override void OnPlay(string funcName, int argInt, string argStr)
    {
        if (funcName != "End")
        {
            Log.Warning("not found method : " + funcName);
            return;
        }
        var next = LotteryResultData && LotteryResultData.isSingle ? Timeline_Card_1 : Timeline_Card_11;
        // As for the cards, the scene is set up by hand: without its card data it plays the spread, and a reveal it
        // was not given is not played.
        if (next)
            next.Play();
    }
}

/// <summary>The reveal of one card: its circle's colour by rarity, then its face, name and stars.</summary>
public class Timeline_Card_1_Manager : LotteryTimelineCardManager
{
    public LotteryResultData LotteryResultData;
    public Text CardNameText;
    public Text NewText;
    public SpriteDrawable CardSpriteRenderer;
    public Animator RarityStarAnimator;
    public Animator MagicCircleAnimator;
    public SceneObject UICanvas;

    protected override LotteryResultData Data => LotteryResultData;
    protected override Text NameText => CardNameText;
    protected override Text NewMarkText => NewText;
    protected override Animator StarAnimator => RarityStarAnimator;
    protected override SceneObject Canvas => UICanvas;

    protected override int CardIndex(int argInt) => 0;

    // The one card's thresholds: rarity 2 or less, 3, and 4 or more.
    protected override void ChangeColor(int index)
    {
        if (Card(index) is not { } card)
            return;
        PlayCircle(
            MagicCircleAnimator,
            card.Rarity switch
            {
                <= 2 => "RareType1",
                3 => "RareType2",
                _ => "RareType3",
            }
        );
    }

    protected override SpriteDrawable CardRenderer(int index) => CardSpriteRenderer;

    /// <summary>Takes its own timeline's director again.</summary>
    public void Play(int argInt, string argStr) => director = GetComponent<TimelinePlayer>();
}

/// <summary>The reveal of eleven cards, each by the clip's number: its card shown, its circle and back coloured.</summary>
public class Timeline_Card_11_Manager : LotteryTimelineCardManager
{
    public LotteryResultData LotteryResultData;
    public List<Animator> MagicCircleAnimatorList = [];
    public List<SceneObject> CardObjectList = [];
    public Text CardNameText;
    public Text NewText;
    public Animator RarityStarAnimator;
    public SceneObject UICanvas;

    protected override LotteryResultData Data => LotteryResultData;
    protected override Text NameText => CardNameText;
    protected override Text NewMarkText => NewText;
    protected override Animator StarAnimator => RarityStarAnimator;
    protected override SceneObject Canvas => UICanvas;

    protected override int CardIndex(int argInt) => argInt;

    // The spread's thresholds: rarity 3 or less on the circle only, 4 and 5 or more on the circle and the card's back.
    protected override void ChangeColor(int index)
    {
        if (Card(index) is not { } card)
            return;
        // The card objects and circles are listed by hand beside the card data: a card the lists fall short of
        // colours what it has instead of breaking off the timeline.
        var cardObject = index < CardObjectList.Count ? CardObjectList[index] : null;
        if (cardObject)
            cardObject.SetActive(true);
        var circle = index < MagicCircleAnimatorList.Count ? MagicCircleAnimatorList[index] : null;
        if (card.Rarity <= 3)
        {
            PlayCircle(circle, "RareType1");
            return;
        }
        var state = card.Rarity == 4 ? "RareType2" : "RareType3";
        PlayCircle(circle, state);
        if (cardObject && cardObject.transform.Find("CardBack")?.GetComponent<Animator>() is { } back)
            PlayCircle(back, state);
    }

    protected override SpriteDrawable CardRenderer(int index) =>
        index < CardObjectList.Count && CardObjectList[index]
            ? CardObjectList[index].transform.Find("CardSprite")?.GetComponent<SpriteDrawable>()
            : null;
}
