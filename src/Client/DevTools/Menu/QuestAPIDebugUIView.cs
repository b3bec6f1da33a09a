/*
 * Lets a developer fire the quest start and quest end calls by hand. Start wires two buttons to
 * QuestStart and QuestEnd, which build a payload from the public fields and post it through
 * ServerAPI. Success runs a shared static callback; the failure callbacks that are supplied pass
 * their text to OnFatalError. The two requests are independent here: nothing from the start answer
 * is kept for the end request.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// Two buttons that send the quest start and the quest end requests for one quest that the developer scene sets, so
/// both routes can be tried without a battle. Every answer goes only to the log.
/// </summary>
public class QuestAPIDebugUIView : UIView
{
    public const string NoAnswer = "サーバーから返答がありません";

    public Button ButtonQuestStartButton;
    public Button ButtonQuestEndButton;
    public Button ButtonCloseButton;
    /// <summary>
    /// Sent as master_quest_id by both requests, so start and end name the same quest unless it is
    /// changed between the two presses.
    /// </summary>
    public uint questSceneId;
    public int level;
    /// <summary>
    /// Only the start request carries the party and the supporter; the end request leaves them out.
    /// </summary>
    public uint partyId;
    public ulong supporterPlayerId;

    /// <summary>
    /// Filled on the first request of each kind and reused by every view. The lambdas capture no
    /// instance, so these statics keep no view alive.
    /// </summary>
    static Action<QuestStartSuccessResponsePayload> onStarted;
    static Action<QuestEndSuccessResponsePayload> onEnded;

    /// <summary>
    /// The close button gets no listener here; whoever shows it must add one. An unset button is
    /// skipped by the null-conditional call instead of stopping the wiring.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        AddButtonQuestStartButtonListener(QuestStart);
        AddButtonQuestEndButtonListener(QuestEnd);
    }

    public void ShowButtonCloseButton() => Show(ButtonCloseButton, true);

    public void ShowButtonQuestEndButton() => Show(ButtonQuestEndButton, true);

    public void ShowButtonQuestStartButton() => Show(ButtonQuestStartButton, true);

    public void HideButtonCloseButton() => Show(ButtonCloseButton, false);

    public void HideButtonQuestEndButton() => Show(ButtonQuestEndButton, false);

    public void HideButtonQuestStartButton() => Show(ButtonQuestStartButton, false);

    public void AddButtonCloseButtonListener(Action call) => ButtonCloseButton?.onClick.AddListener(call);

    public void AddButtonQuestEndButtonListener(Action call) => ButtonQuestEndButton?.onClick.AddListener(call);

    public void AddButtonQuestStartButtonListener(Action call) => ButtonQuestStartButton?.onClick.AddListener(call);

    public void RemoveButtonCloseButtonListener(Action call) => ButtonCloseButton?.onClick.RemoveListener(call);

    public void RemoveButtonQuestEndButtonListener(Action call) => ButtonQuestEndButton?.onClick.RemoveListener(call);

    public void RemoveButtonQuestStartButtonListener(Action call) =>
        ButtonQuestStartButton?.onClick.RemoveListener(call);

    static void Show(Button button, bool shown)
    {
        if (button)
            button.sceneObject.SetActive(shown);
    }

    public void QuestStart()
    {
        onStarted ??= _ => Log.Info("クエスト開始成功");
        ServerAPI.RequestSignedPost<QuestStartRequestPayload, QuestStartSuccessResponsePayload>(
            ApiRoutes.QuestStart,
            new QuestStartRequestPayload
            {
                master_quest_id = questSceneId,
                level = level,
                party_id = partyId,
                supporter_player_id = supporterPlayerId,
            },
            onStarted,
            failed => OnFatalError(failed.message.ToString(CultureInfo.InvariantCulture)),
            null,
            (_, message) => OnFatalError(message),
            () => OnFatalError(NoAnswer),
            error => OnFatalError(error.Message)
        );
    }

    /// <summary>
    /// Status 0 and time 60 are fixed, so only the quest and level vary between calls.
    /// </summary>
    public void QuestEnd()
    {
        onEnded ??= _ => Log.Info("クエスト終了成功");
        ServerAPI.RequestSignedPost<QuestEndRequestPayload, QuestEndSuccessResponsePayload>(
            ApiRoutes.QuestEnd,
            new QuestEndRequestPayload
            {
                status = 0,
                master_quest_id = questSceneId,
                level = level,
                time = 60,
            },
            onEnded,
            failed => OnFatalError(failed.message.ToString(CultureInfo.InvariantCulture)),
            null,
            (_, message) => OnFatalError(message),
            () => OnFatalError(NoAnswer),
            error => OnFatalError(error.Message)
        );
    }

    /// <summary>
    /// Despite the name it only logs at info level and returns; the view stays usable for another
    /// press.
    /// </summary>
    public void OnFatalError(string message) => Log.Info(message);
}
