using Engine;
using Engine.UI;
using ZUIScripts;
using Text = Engine.UI.Text;

/// <summary>
/// The ranking score: the total, the best single damage and the best combo, each counting to its new value, and a
/// floating signed number for every change.
/// </summary>
public class BattleCockpitScore : Behaviour
{
    private const string TriggerAdd = "Add";
    private const string TriggerSubtract = "Subtract";

    public Color additionalColor = Color.green;
    public Color subtractionColor = Color.red;
    public Text damageText;
    public float countUpTime = 1f;
    public TweenListController tweenIn;
    public TweenListController tweenOut;

    // Templates set object references on components, not inside the plain counters a component holds: the layout
    // names the total's text here, and its counter takes it on waking, as the best damage and best combo take theirs.
    public Text scoreText;
    public NumCounter scoreCounter = new();
    public NumCounter maxDamageCounter = new();
    public NumCounter maxComboCounter = new();
    public Animator scoreAdditionalAnimator;
    public Text maxDamageText;
    public Text maxComboText;
    public Color defaultTextColor = Color.white;
    private int beforeScore;
    private int beforeMaxDamage;
    private int beforeMaxCombo;

    protected override void Awake()
    {
        // This game's cockpit layout gives the counters no label of their own: each counts in the widget's matching one.
        scoreCounter.targetText ??= scoreText;
        maxDamageCounter.targetText ??= maxDamageText;
        maxComboCounter.targetText ??= maxComboText;
    }

    protected override void Update()
    {
        var delta = Time.deltaTime;
        scoreCounter.Step(delta);
        maxDamageCounter.Step(delta);
        maxComboCounter.Step(delta);
    }

    public void UpdateScoreNum(int num)
    {
        if (num == beforeScore)
            return;
        scoreCounter.StartCountInTime(countUpTime, beforeScore, num, () => beforeScore = num);
    }

    public void UpdateMaxDamage(int num)
    {
        if (num == beforeMaxDamage)
            return;
        Highlight(maxDamageText, additionalColor);
        maxDamageCounter.StartCountInTime(countUpTime, beforeMaxDamage, num, () =>
        {
            Highlight(maxDamageText, defaultTextColor);
            beforeMaxDamage = num;
        });
    }

    public void UpdateMaxCombo(int num)
    {
        if (num == beforeMaxCombo)
            return;
        Highlight(maxComboText, additionalColor);
        maxComboCounter.StartCountInTime(countUpTime, beforeMaxCombo, num, () =>
        {
            Highlight(maxComboText, defaultTextColor);
            beforeMaxCombo = num;
        });
    }

    private static void Highlight(Text text, Color color)
    {
        if (text)
            text.color = color;
    }

    public void AddNum(string text) => Float("+" + text, additionalColor, TriggerAdd);

    public void SubtractNum(string text) => Float("-" + text, subtractionColor, TriggerSubtract);

    private void Float(string text, Color color, string trigger)
    {
        if (damageText)
        {
            damageText.text = text;
            damageText.color = color;
        }
        if (scoreAdditionalAnimator)
            scoreAdditionalAnimator.SetTrigger(trigger);
        if (tweenIn)
            tweenIn.SetFrom(false);
        if (tweenOut)
            tweenOut.SetFrom(false);
        if (tweenIn)
            tweenIn.Play();
    }

    public void OnCompletedTweenIn()
    {
        if (tweenOut)
            tweenOut.Play();
    }
}
