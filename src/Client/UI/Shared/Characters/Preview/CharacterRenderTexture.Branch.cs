using System;
using Engine;
using Engine.UI;

public partial class CharacterRenderTexture
{
    /// <summary>
    /// Builds the branch of <paramref name="modelName"/> unless it stands already. <paramref name="onFinishLoad"/>
    /// runs once the model is ready or the load is abandoned; <paramref name="onFailed"/> gets a failure's message.
    /// </summary>
    public void Load(string modelName, bool loadWeapon, Action onFinishLoad = null, Action<string> onFailed = null)
    {
        m_ModelName = modelName;
        if (modelName == m_LoadModelName)
        {
            onFinishLoad?.Invoke();
            return;
        }
        Destroy();
        this.onFinishLoad = onFinishLoad;
        if (!sceneObject.activeInHierarchy)
        {
            FinishPending();
            return;
        }
        m_LoadModelName = modelName;
        if (string.IsNullOrEmpty(modelName))
        {
            SetActiveLoadingIcon(false);
            FinishPending();
            return;
        }
        SetActiveLoadingIcon(true);
        container = new SceneObject(ContainerName);
        var size = rect ? rect.rect.size : Vector2.zero;
        // A render texture needs a pixel each way, also for an area not laid out yet.
        renderTexture = new RenderTexture(Math.Max(1, (int)size.x), Math.Max(1, (int)size.y), hasDepth: true);
        if (rawImage)
            rawImage.texture = renderTexture;
        MakeCamera();
        MakeModel(modelName, loadWeapon, onFailed);
    }

    /// <summary>Tears the branch down and calls the pending completion.</summary>
    public void Destroy()
    {
        if (camera)
        {
            camera.outputTexture = null;
            EngineObject.Destroy(camera.sceneObject);
        }
        camera = null;
        if (renderTexture)
            EngineObject.Destroy(renderTexture);
        renderTexture = null;
        if (container)
            EngineObject.Destroy(container);
        container = null;
        if (motionPlayer)
            EngineObject.Destroy(motionPlayer.sceneObject);
        motionPlayer = null;
        if (rawImage)
        {
            rawImage.texture = null;
            rawImage.enabled = false;
        }
        // Unloaded before any load began, the preview holds no setup to release.
        setupHandler?.Unload();
        setupHandler = null;
        m_LoadModelName = "";
        FinishPending();
    }

    private void MakeCamera()
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.transform.SetParent(container.transform, false);
        camera = cameraObject.AddComponent<Camera>();
        camera.clearing = CameraClear.ColorAndDepth;
        camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.layerMask = 1 << PreviewLayer;
        camera.outputTexture = renderTexture;
        PlaceCamera();
        cameraObject.SetActive(false);
    }

    private void MakeModel(string modelName, bool loadWeapon, Action<string> onFailed)
    {
        var root = new SceneObject("model_root");
        root.transform.SetParent(container.transform, false);
        root.transform.localPosition = m_ModelRootPosition;
        root.transform.localRotation = Quaternion.Euler(m_ModelRootRotate);
        root.transform.localScale = m_ModelRootScale;
        var model = new SceneObject("model");
        model.transform.SetParent(root.transform, false);
        model.transform.localScale = m_ModelScale;
        model.transform.localRotation = Quaternion.Euler(m_ModelRotate);
        var player = model.AddComponent<UIMotionPlayer>();
        motionPlayer = player;
        setupHandler = player.Setup(
            modelName,
            loadWeapon,
            m_Animation,
            createShadow,
            () => OnModelReady(player, modelName),
            error => OnModelFailed(player, error, onFailed),
            () =>
            {
                if (this && player == motionPlayer)
                    FinishPending();
            }
        );
    }

    private void OnModelReady(UIMotionPlayer player, string modelName)
    {
        // A new model name destroys the branch and its player; the old player's late answer is not this branch's.
        if (!this || player != motionPlayer)
            return;
        SetActiveLoadingIcon(false);
        if (rawImage)
            rawImage.enabled = true;
        SetLayerRecursively(player.transform, PreviewLayer);
        m_OnLoad?.Invoke();
        player.Step();
        // A model table not loaded gives no row, and the preview keeps its own rotation.
        var row = MasterModelExtension.GetLoader().asset?.FindByModelName(modelName);
        if (row != null && row.UiRotationY != 0f)
            m_ModelRotate = new Vector3(0f, row.UiRotationY, 0f);
        SetModelRotate(m_ModelRotate);
        player.SetVisible(false);
    }

    private void OnModelFailed(UIMotionPlayer player, Exception error, Action<string> onFailed)
    {
        // Likewise a failure of a player already replaced, or one reaching a component that is gone, has nothing here.
        if (!this || player != motionPlayer)
            return;
        Log.Warning("failed to load CharacterRenderTexture asset:" + error.Message);
        Destroy();
        SetActiveLoadingIcon(false);
        onFailed?.Invoke(error.Message);
    }
}
