using System.Collections.Generic;
using Engine;
using Engine.UI;

/// <summary>
/// Shows the next line of the caravan's little exchange each time its clip begins. The counter is shared by every
/// talk clip, so a second timeline carries on where the first stopped.
/// </summary>
public class TalkUpdateBehaviour : TimelineClipBehaviour
{
    public Text nameText;
    public Text messageText;

    /// <summary>The next line to show, shared by every talk clip of every timeline.</summary>
    public static int talkID;

    public List<string> nameList = ["ミオ", "ローク", "セラ", "ティム", "ハンナ"];

    public List<string> messageList =
    [
        "次の灯台まで、あと少し。\n足もとに気をつけて。",
        "荷車の灯が揺れてるな。\n油を足しておこう。",
        "森の奥で何か光ったわ。",
        "きっと古い道しるべだよ！\n行ってみよう。",
        "夜が明ける前に\n灯をともしましょう。",
    ];

    public override void OnClipStart(TimelinePlayer player)
    {
        if (messageList.Count == 0)
            return;
        var index = talkID % messageList.Count;
        if (nameText && index < nameList.Count)
            nameText.text = nameList[index];
        if (messageText)
            messageText.text = messageList[index];
        talkID = (index + 1) % messageList.Count;
    }
}
