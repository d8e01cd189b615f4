namespace Quorvanta;

/// <summary>
/// Prepares its camera for water shaders: the depth-texture flags, and a child camera that draws the scene's normals
/// into a camera-sized texture published to every shader as "_CameraNormalsTexture".
/// </summary>
public class ToonWaterScripts : Behaviour
{
    public const string NormalsTextureName = "_CameraNormalsTexture";
    public const string NormalsCameraName = "Normals camera";

    public DepthTextureMode depthTextureMode;
    public Shader? normalsShader;
    public RenderTexture? renderTexture;
    public Camera? cloneCamera;

    public void SetCameraDepthTextureMode()
    {
        if (GetComponent<Camera>() is { } own) own.depthTextureMode = depthTextureMode;
    }

    /// <summary>Sets the depth-texture flags of the camera that is drawing now, if any.</summary>
    public void ApplyToSceneCam()
    {
        if (Camera.current is { } drawing && drawing) drawing.depthTextureMode = depthTextureMode;
    }

    protected override void Awake() => SetCameraDepthTextureMode();

    protected override void OnValidate() => SetCameraDepthTextureMode();

    protected override void Start()
    {
        if (!normalsShader || GetComponent<Camera>() is not { } own) return;
        renderTexture = new RenderTexture(own.pixelWidth, own.pixelHeight, 24) { name = NormalsTextureName };
        Shader.SetGlobalTexture(NormalsTextureName, renderTexture);
        cloneCamera = new GameObject(NormalsCameraName).AddComponent<Camera>();
        cloneCamera.CopyFrom(own);
        cloneCamera.transform.SetParent(transform, worldPositionStays: true);
        cloneCamera.targetTexture = renderTexture;
        cloneCamera.SetReplacementShader(normalsShader!, "RenderType");
        cloneCamera.depth = own.depth - 1f;
    }

    /// <summary>The texture and the camera are this component's own: they go with it.</summary>
    protected override void OnDestroy()
    {
        if (cloneCamera) Destroy(cloneCamera!.gameObject);
        if (!renderTexture) return;
        if (ReferenceEquals(Shader.GetGlobalTexture(NormalsTextureName), renderTexture)) Shader.SetGlobalTexture(NormalsTextureName, null);
        renderTexture!.Release();
        Destroy(renderTexture);
    }
}
