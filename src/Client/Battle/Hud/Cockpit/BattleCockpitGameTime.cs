/*
 * Shows the remaining time and changes its colour as the end nears. SetTime writes the digits,
 * picks the alert or default colour and starts tweenIn in the alert range; OnCompletedTweenIn
 * follows with tweenOut. SetTimeText writes free text into the same label and leaves the colour
 * and the remembered second alone.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>The time left as mm:ss, in the alert colour with a pulse in the last seconds, or "--:--" without a limit.</summary>
public class BattleCockpitGameTime : Behaviour
{
    public Text textTime;
    public Color defaultColor = Color.white;
    public Color alertColor = Color.red;
    public TweenLocalScale tweenIn;
    public TweenLocalScale tweenOut;
    private int beforeSeconds;
    /// <summary>
    /// Both flags start false, so the first ApplyAlert or ApplyDefault sets its colour; after that
    /// the colour is written only on a switch.
    /// </summary>
    private bool isChangedDefaultColor;
    private bool isChangedAlertColor;

    public void SetTime(int minutes, int seconds, int limit)
    {
        // The time may be passed in every frame: without this check tweenIn would start again each
        // time instead of once per second.
        if (seconds == beforeSeconds)
            return;
        if (textTime)
            textTime.text = Pad(minutes) + ":" + Pad(seconds);
        // With limit 10, 0:10 counts as alert and 1:05 does not.
        if (minutes == 0 && seconds <= limit)
        {
            ApplyAlert();
            if (tweenIn)
                tweenIn.Play();
        }
        else
            ApplyDefault();
        beforeSeconds = seconds;
    }

    private static string Pad(int value) =>
        value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    private void ApplyAlert()
    {
        if (isChangedAlertColor)
            return;
        if (textTime)
            textTime.color = alertColor;
        isChangedAlertColor = true;
        isChangedDefaultColor = false;
    }

    private void ApplyDefault()
    {
        if (isChangedDefaultColor)
            return;
        if (textTime)
            textTime.color = defaultColor;
        isChangedDefaultColor = true;
        isChangedAlertColor = false;
    }

    public void SetTimeText(string text)
    {
        if (textTime)
            textTime.text = text;
    }

    public void OnCompletedTweenIn()
    {
        if (tweenOut)
            tweenOut.Play();
    }
}
