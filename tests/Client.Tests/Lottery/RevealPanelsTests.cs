/*
 * Plays VekLotteryAnimationManager.OverlapCharacterAnimation on a stage built in code and checks
 * which panels appeared, their texts and how long the routine took. Each case builds a manager
 * with its labels and panels, wraps the routine so that its end is noted, then steps frames until
 * it finishes. Texts and scales are read after the end, but the rank-up panel is watched on every
 * frame because it may be hidden again by then.
 */
using Corvel.Tessaly.Animation.Lottery;
using Engine;
using Engine.UI;

namespace Client.Tests.Lottery;

/// <summary>The rank-up and memory panels that follow a character drawn again, their texts and how long they hold.</summary>
[Collection("Kernel")]
public sealed class RevealPanelsTests : LotteryMovieFixture
{
    private static Text Label(string name) => new SceneObject(name, typeof(RectTransform)).AddComponent<Text>();

    private static VekLotteryAnimationManager Manager()
    {
        var manager = new SceneObject("Stage").AddComponent<VekLotteryAnimationManager>();
        manager.m_characterRankUI = new SceneObject("RankUp");
        // Off from the start, so seeing it active later proves that the animation turned it on.
        manager.m_characterRankUI.SetActive(false);
        manager.m_characterRankBeforeText = Label("Before");
        manager.m_characterRankAfterText = Label("After");
        manager.m_personalSkillUpText = Label("Skill");
        manager.m_getTipInCharaRankup = Label("RankTip");
        manager.m_getTipInMemoryPiece = Label("MemoryTip");
        manager.m_memoryPieceAmountText = Label("Amount");
        manager.m_memoryPieceAnimator = new SceneObject("Memory").AddComponent<Animator>();
        return manager;
    }

    /// <summary>
    /// Yielding the inner routine makes the engine run it to its end before done is called, so the
    /// end time is taken when the last panel has finished holding.
    /// </summary>
    private static IEnumerator<object> Then(IEnumerator<object> routine, System.Action done)
    {
        yield return routine;
        done();
    }

    // A rank-up waits a second and shows two; memory after it follows at once for two more, without it after a
    // second. The tip of the rank-up gives way when memory follows, and one piece of memory shows no amount.
    [Theory]
    [InlineData(1, 3, 2, 5f, "×3", false, true)]
    [InlineData(0, 1, 2, 3f, "", false, true)]
    [InlineData(0, 3, 0, 3f, "×3", false, false)]
    [InlineData(2, 0, 1, 3f, "", true, false)]
    public void A_character_drawn_again_shows_its_panels_in_turn(
        int classNumberGet,
        int amount,
        int tips,
        float seconds,
        string amountText,
        bool rankTipShown,
        bool memoryTipShown
    )
    {
        var manager = Manager();
        var character = new Nemor.ViewModel.Character
        {
            classNumber = 3,
            classNumberGet = classNumberGet,
            classOverItemAmount = amount,
            numGetTip = tips,
            hasPersonalSkill = true,
        };
        var done = false;
        var rankUpSeen = false;
        var start = Time.time;
        var end = 0f;
        manager.StartRoutine(Then(manager.OverlapCharacterAnimation(character, 0), () =>
            {
                done = true;
                end = Time.time;
            }));
        // The frame limit makes a routine that never ends fail the check on done instead of
        // hanging the run.
        for (var i = 0; i < 1200 && !done; i++)
        {
            Frames(1);
            rankUpSeen |= manager.m_characterRankUI.activeSelf;
        }

        Assert.True(done);
        // Waits end on frame boundaries, so the length is compared with a tenth of a second of
        // slack either way.
        Assert.InRange(end - start, seconds - 0.1f, seconds + 0.1f);
        Assert.Equal(classNumberGet >= 1, rankUpSeen);
        if (classNumberGet >= 1)
        {
            // The rank before is the new rank less the ranks gained: 3 - 1 = 2 in the first case
            // and 3 - 2 = 1 in the last.
            Assert.Equal("＋" + (3 - classNumberGet), manager.m_characterRankBeforeText.text);
            Assert.Equal("＋3", manager.m_characterRankAfterText.text);
            Assert.Equal(Vector3.one, manager.m_personalSkillUpText.transform.localScale);
            // Tips are shown and hidden by scale, one or zero, and not by switching the object
            // off.
            Assert.Equal(rankTipShown ? Vector3.one : Vector3.zero, manager.m_getTipInCharaRankup.transform.localScale);
        }
        if (amount > 0)
        {
            // Memory after a rank-up puts the rank-up away.
            Assert.False(manager.m_characterRankUI.activeSelf);
            Assert.Equal(amountText, manager.m_memoryPieceAmountText.text);
            Assert.Equal(
                memoryTipShown ? Vector3.one : Vector3.zero,
                manager.m_getTipInMemoryPiece.transform.localScale
            );
            // The text is written even when the tip is hidden: the case with 0 tips still holds
            // it, at scale zero.
            Assert.Equal(tips + "チップを獲得しました", manager.m_getTipInMemoryPiece.text);
        }
    }
}
