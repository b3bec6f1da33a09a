using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The staff credits: a column of job blocks, each a heading and its lines, stacked from the top of the scroll area.
/// </summary>
// The kit has no layout components to stack the blocks and lines as they are made, so the view places each at the
// spacings its template sets (heading height, line spacing by font size, block spacing) and sizes the scroll content.

public class ModalStaffUIView : MenuModalUIView<ModalStaff>
{
    public static ModalStaffUIView original { get; set; }

    public ScrollArea scrollView;
    public ModalStaffJob jobTemplate;
    public ModalStaffPerson personTemplate;
    public List<ModalStaffJob> jobList = [];
    public float headingHeight = 44f;
    public float lineSpacing = 1.5f;
    public float blockSpacing = 28f;

    public static Handler<ModalStaffUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    public static Handler<ModalStaffUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    public override void Initialize()
    {
        foreach (var block in jobList)
            if (block)
                Destroy(block.sceneObject);
        jobList.Clear();
        if (jobTemplate)
            jobTemplate.sceneObject.SetActive(false);
        if (personTemplate)
            personTemplate.sceneObject.SetActive(false);
        var content = scrollView ? scrollView.content : null;
        var y = 0f;
        foreach (var job in viewModel.joblist)
        {
            var block = Instantiate(jobTemplate, content, worldPositionStays: false);
            block.textName.text = job.textName;
            var lineY = -headingHeight;
            foreach (var person in job.personList)
            {
                var line = Instantiate(personTemplate, block.staffContainer, worldPositionStays: false);
                line.textName.text = person.textName ?? "";
                line.textName.fontSize = (int)person.size;
                var rect = (RectTransform)line.transform;
                rect.anchoredPosition = new Vector2(0f, lineY);
                rect.localScale = Vector3.one;
                line.sceneObject.SetActive(true);
                lineY -= person.size * lineSpacing;
            }
            var blockRect = (RectTransform)block.transform;
            blockRect.anchoredPosition = new Vector2(0f, y);
            blockRect.localScale = Vector3.one;
            block.sceneObject.SetActive(true);
            jobList.Add(block);
            y += lineY - blockSpacing;
        }
        if (content)
            content.sizeDelta = new Vector2(content.sizeDelta.x, -y);
        SetContaintsDisabled();
    }

    public void OnClickReturn() => Tap(viewModel.actReturn);
}

/// <summary>One job block of the credits: its heading and where its lines go.</summary>
public class ModalStaffJob : Behaviour
{
    public Text textName;
    public RectTransform staffContainer;
}

/// <summary>One credit line.</summary>
public class ModalStaffPerson : Behaviour
{
    public Text textName;
}
