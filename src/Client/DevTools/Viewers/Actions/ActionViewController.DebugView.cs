using Engine;
using Engine.UI;

public partial class ActionViewController
{
    /// <summary>
    /// The viewer's controls, found by their paths in the scene: "Root/Surface/Canvas" is the controls' canvas and
    /// "Root/Surface/Canvas1" the frame counter's, both of the viewer's view.
    /// </summary>
    public class DebugView
    {
        private const string CanvasPath = "Root/Surface/Canvas";
        private const string Canvas1Path = "Root/Surface/Canvas1";
        private const float ListRowHeight = 60f;
        private const int ListRowsAbove = 7;
        private const float CharacterListScroll = 200f;

        public readonly ActionViewController controller;
        public readonly Canvas Canvas;
        public readonly Button FullPanel;
        public readonly Text Text;
        public readonly Dropdown SequencerList;
        public readonly Dropdown GroupList;
        public readonly Dropdown CharacterList;
        public readonly Button LoadButton;
        public readonly Button Button;
        public readonly Button ReloadButton;
        public readonly Text Distance;
        public readonly Text Direction;
        public readonly Slider TimeScale;
        public readonly Toggle Follow;
        public readonly Toggle ResetPosition;
        public readonly Text FrameCount;

        private readonly Transform viewRoot;

        public DebugView(ActionViewController controller)
        {
            this.controller = controller;
            viewRoot = controller.viewHandler.view.transform;
            Canvas = Get<Canvas>(CanvasPath);
            FullPanel = Get<Button>(CanvasPath + "/FullPanel");
            Text = Get<Text>(CanvasPath + "/Status");
            SequencerList = Get<Dropdown>(CanvasPath + "/SequencerList");
            GroupList = Get<Dropdown>(CanvasPath + "/GroupList");
            CharacterList = Get<Dropdown>(CanvasPath + "/CharacterList");
            LoadButton = Get<Button>(CanvasPath + "/LoadButton");
            Button = Get<Button>(CanvasPath + "/Container/Play");
            ReloadButton = Get<Button>(CanvasPath + "/Container/Reload");
            Distance = Get<Text>(CanvasPath + "/Distance");
            Direction = Get<Text>(CanvasPath + "/Direction");
            TimeScale = Get<Slider>(CanvasPath + "/Scale");
            Follow = Get<Toggle>(CanvasPath + "/Follow");
            ResetPosition = Get<Toggle>(CanvasPath + "/ResetPosition");
            FrameCount = Get<Text>(Canvas1Path + "/SequenceFrame");
            Find(CanvasPath + "/CharacterList/Template").GetComponent<ScrollArea>().scrollSensitivity =
                CharacterListScroll;
            SequencerList.onValueChanged.AddListener(index => ShowRow(CanvasPath + "/SequencerList", index));
            CharacterList.onValueChanged.AddListener(index => ShowRow(CanvasPath + "/CharacterList", index));
            // Left as the template has it, the switch could show off while the orbit camera follows: it starts as the
            // camera does.
            Follow.SetIsOnWithoutNotify(controller.SphericalCamera && controller.SphericalCamera.follow);
            Follow.onValueChanged.AddListener(on =>
                Find("Root/Cameras/Main", true).GetComponent<SphericalCamera>().follow = on
            );
            ResetPosition.onValueChanged.AddListener(_ => controller.resetPosition = !controller.resetPosition);
            if (TimeScale)
                TimeScale.value = 1f;
        }

        // The scene's root for "Root/..." paths of the scene itself; the view's own for the canvases.
        private Transform Find(string path, bool inScene = false)
        {
            if (inScene)
                return controller.Root.RootObject.transform.Find(path["Root/".Length..]);
            return viewRoot.Find(path["Root/Surface/".Length..]);
        }

        // A control is the first of its kind on its object or below it (a labelled slider holds its bar).
        private T Get<T>(string path)
            where T : Component => Find(path).sceneObject.GetComponentInChildren<T>(true);

        // The opened list starts with the chosen row in sight.
        private void ShowRow(string list, int index)
        {
            if (Find(list + "/Template/Viewport/Content") is RectTransform content)
                content.anchoredPosition = new Vector2(0f, (index - ListRowsAbove) * ListRowHeight);
        }

        public void Show() => Canvas.sceneObject.SetActive(true);

        public void Hide() => Canvas.sceneObject.SetActive(false);
    }
}
