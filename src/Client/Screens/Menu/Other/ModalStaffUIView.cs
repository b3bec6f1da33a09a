using System.Collections.Generic;
using Engine;
using Engine.UI;
using Nemor.ViewModel;

/// <summary>
/// The staff credits: a column of job blocks, each a heading and its lines, stacked from the top of the scroll area
/// by the layouts of the view's asset.
/// </summary>
public class ModalStaffUIView : MenuModalUIView<ModalStaff>
{
    public ScrollArea scrollView;
    public ModalStaffJob jobTemplate;
    public ModalStaffPerson personTemplate;
    public List<ModalStaffJob> jobList = [];

    public static ModalStaffUIView original { get; set; }

    public static Handler<ModalStaffUIView> AddView(UIViewPriority priority) =>
        AddView(UICanvasManager.DefaultCanvasName, priority);

    /// <summary>The credits on the named canvas; no handle while the view's asset is not loaded.</summary>
    public static Handler<ModalStaffUIView> AddView(string canvasName, UIViewPriority priority) =>
        original ? AddView(canvasName, original, priority) : null;

    public override void Initialize()
    {
        foreach (var block in jobList)
            if (block)
                Destroy(block.sceneObject);
        jobList.Clear();
        // The asset keeps its two templates shown in the list, where they would read as a first, empty block.
        jobTemplate.sceneObject.SetActive(false);
        personTemplate.sceneObject.SetActive(false);
        var content = scrollView.content;
        foreach (var job in viewModel.joblist)
        {
            var block = Instantiate(jobTemplate);
            block.textName.text = job.textName;
            foreach (var person in job.personList)
            {
                var line = Instantiate(personTemplate, block.staffContainer, worldPositionStays: false);
                line.transform.localScale = Vector3.one;
                line.transform.localPosition = Vector3.zero;
                // The empty lines after a row carry no text.
                line.textName.text = person.textName ?? "";
                line.textName.fontSize = (int)person.size;
                line.sceneObject.SetActive(true);
            }
            block.transform.SetParent(content, false);
            block.transform.localScale = Vector3.one;
            block.transform.localPosition = Vector3.zero;
            block.sceneObject.SetActive(true);
            jobList.Add(block);
        }
        SetContaintsTouchEnable(false);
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
