namespace Velocrant.Engine;

/// <summary>
/// A view of the scene. It looks along its object's +z; perspective (vertical field of view) or orthographic
/// (half-height <see cref="orthographicSize"/>). Viewport points run from (0, 0) at the bottom left to (1, 1);
/// screen points are pixels from the bottom left; the z of both is the distance in front of the camera.
/// Its camera space follows the drawing convention of looking down -z.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [EditorField] private float _fieldOfView = 60f;
    [EditorField] private float _nearClipPlane = 0.3f;
    [EditorField] private float _farClipPlane = 1000f;
    [EditorField] private bool _orthographic;
    [EditorField] private float _orthographicSize = 5f;
    [EditorField] private Rect _rect = new(0f, 0f, 1f, 1f);
    [EditorField] private float _depth;
    [EditorField] private CameraClearFlags _clearFlags = CameraClearFlags.Skybox;
    [EditorField] private Color _backgroundColor = new(0.36f, 0.52f, 0.72f, 0f);
    [EditorField] private int _cullingMask = -1;
    [EditorField] private RenderTexture? _targetTexture;
    [EditorField] private bool _allowMSAA = true;
    [EditorField] private bool _allowHDR = true;
    [EditorField] private DepthTextureMode _depthTextureMode;
    private float? _aspect;
    private Matrix4x4? _projection;
    private Matrix4x4? _worldToCamera;

    public enum MonoOrStereoscopicEye
    {
        Left = 0,
        Right = 1,
        Mono = 2,
    }

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (Camera c in RenderRegistry.Cameras)
            {
                if (c.gameObject.CompareTag(MainCameraTag)) return c;
            }
            return null;
        }
    }

    /// <summary>The camera being drawn right now, or null.</summary>
    public static Camera? current { get; internal set; }

    public static Camera[] allCameras => RenderRegistry.Cameras.ToArray();

    public static int allCamerasCount => RenderRegistry.Cameras.Count;

    /// <summary>Vertical field of view in degrees, 1e-5 to 179.</summary>
    public float fieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Mathf.Clamp(value, 1e-5f, 179f);
    }

    public float nearClipPlane
    {
        get => _nearClipPlane;
        set => _nearClipPlane = value;
    }

    public float farClipPlane
    {
        get => _farClipPlane;
        set => _farClipPlane = value;
    }

    public bool orthographic
    {
        get => _orthographic;
        set => _orthographic = value;
    }

    /// <summary>Half the height of the view in world units when orthographic.</summary>
    public float orthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value;
    }

    /// <summary>Width over height: the pixel rectangle's unless set; <see cref="ResetAspect"/> goes back to it.</summary>
    public float aspect
    {
        get
        {
            if (_aspect is float a) return a;
            Rect px = pixelRect;
            return px.height > 0f ? px.width / px.height : 1f;
        }
        set => _aspect = value;
    }

    /// <summary>The part of the target drawn into, from (0, 0) to (1, 1); kept inside that square.</summary>
    public Rect rect
    {
        get => _rect;
        set
        {
            float xMin = Mathf.Clamp01(value.xMin), yMin = Mathf.Clamp01(value.yMin);
            _rect = Rect.MinMaxRect(xMin, yMin, Mathf.Clamp(value.xMax, xMin, 1f), Mathf.Clamp(value.yMax, yMin, 1f));
        }
    }

    /// <summary>The drawn part of the target in pixels, from its bottom left.</summary>
    public Rect pixelRect
    {
        get
        {
            (int w, int h) = TargetSize;
            return new Rect(_rect.x * w, _rect.y * h, _rect.width * w, _rect.height * h);
        }
        set
        {
            (int w, int h) = TargetSize;
            rect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);

    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Drawing order among cameras with the same kind of target: lower first.</summary>
    public float depth
    {
        get => _depth;
        set => _depth = value;
    }

    public CameraClearFlags clearFlags
    {
        get => _clearFlags;
        set => _clearFlags = value;
    }

    public Color backgroundColor
    {
        get => _backgroundColor;
        set => _backgroundColor = value;
    }

    /// <summary>The layers drawn: bit n for layer n.</summary>
    public int cullingMask
    {
        get => _cullingMask;
        set => _cullingMask = value;
    }

    /// <summary>Where the camera draws: a render texture, or the screen when null.</summary>
    public RenderTexture? targetTexture
    {
        get => _targetTexture is { IsDestroyed: false } ? _targetTexture : null;
        set => _targetTexture = value;
    }

    public bool allowMSAA
    {
        get => _allowMSAA;
        set => _allowMSAA = value;
    }

    public bool allowHDR
    {
        get => _allowHDR;
        set => _allowHDR = value;
    }

    public DepthTextureMode depthTextureMode
    {
        get => _depthTextureMode;
        set => _depthTextureMode = value;
    }

    public bool stereoEnabled => false;

    /// <summary>The shader drawn in place of the materials' own (see <see cref="SetReplacementShader"/>), or null.</summary>
    internal Shader? ReplacementShader { get; private set; }

    internal string ReplacementTag { get; private set; } = "";

    /// <summary>From world space into camera space (looking down -z); the camera's placement unless set.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get => _worldToCamera ?? Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one).inverse;
        set => _worldToCamera = value;
    }

    public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

    /// <summary>From camera space into clip space (z in -1..1); made from the lens settings unless set.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (_projection is Matrix4x4 p) return p;
            if (!_orthographic) return Matrix4x4.Perspective(_fieldOfView, aspect, _nearClipPlane, _farClipPlane);
            float h = _orthographicSize, w = h * aspect;
            return Matrix4x4.Ortho(-w, w, -h, h, _nearClipPlane, _farClipPlane);
        }
        set => _projection = value;
    }

    private (int Width, int Height) TargetSize =>
        targetTexture is { } t ? (t.width, t.height) : (Screen.width, Screen.height);

    public void ResetAspect() => _aspect = null;

    public void ResetProjectionMatrix() => _projection = null;

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    public static float HorizontalToVerticalFieldOfView(float horizontalFieldOfView, float aspectRatio) =>
        2f * MathF.Atan(MathF.Tan(horizontalFieldOfView * Mathf.Deg2Rad * 0.5f) / aspectRatio) * Mathf.Rad2Deg;

    public static float VerticalToHorizontalFieldOfView(float verticalFieldOfView, float aspectRatio) =>
        2f * MathF.Atan(MathF.Tan(verticalFieldOfView * Mathf.Deg2Rad * 0.5f) * aspectRatio) * Mathf.Rad2Deg;

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 view = worldToCameraMatrix.MultiplyPoint3x4(position);
        Vector4 clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);
        float w = clip.w != 0f ? clip.w : 1f;
        return new Vector3(clip.x / w * 0.5f + 0.5f, clip.y / w * 0.5f + 0.5f, -view.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at viewport (x, y), <paramref name="position"/>.z units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        Matrix4x4 inverse = projectionMatrix.inverse;
        float nx = position.x * 2f - 1f, ny = position.y * 2f - 1f;
        Vector3 a = Unproject(inverse, nx, ny, -1f), b = Unproject(inverse, nx, ny, 1f);
        float span = b.z - a.z;
        float t = span != 0f ? (-position.z - a.z) / span : 0f;
        return cameraToWorldMatrix.MultiplyPoint3x4(a + (b - a) * t);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect px = pixelRect;
        return new Vector3(
            px.width != 0f ? (position.x - px.x) / px.width : 0f,
            px.height != 0f ? (position.y - px.y) / px.height : 0f,
            position.z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        Rect px = pixelRect;
        return new Vector3(px.x + position.x * px.width, px.y + position.y * px.height, position.z);
    }

    /// <summary>The ray from the near plane through the screen point, with a unit direction.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    public Ray ViewportPointToRay(Vector3 position)
    {
        Vector3 near = ViewportToWorldPoint(new Vector3(position.x, position.y, _nearClipPlane));
        Vector3 far = ViewportToWorldPoint(new Vector3(position.x, position.y, _farClipPlane));
        return new Ray(near, (far - near).normalized);
    }

    /// <summary>
    /// The corners of <paramref name="viewport"/> at distance <paramref name="z"/> in the camera's own space
    /// (+z forward): bottom left, top left, top right, bottom right.
    /// </summary>
    public void CalculateFrustumCorners(Rect viewport, float z, MonoOrStereoscopicEye eye, Vector3[] outCorners)
    {
        if (outCorners is null || outCorners.Length < 4)
        {
            Debug.LogError("CalculateFrustumCorners needs an array of at least 4 corners.", this);
            return;
        }
        float h = _orthographic ? _orthographicSize : z * MathF.Tan(_fieldOfView * Mathf.Deg2Rad * 0.5f);
        float w = h * aspect;
        float x0 = Mathf.LerpUnclamped(-w, w, viewport.xMin), x1 = Mathf.LerpUnclamped(-w, w, viewport.xMax);
        float y0 = Mathf.LerpUnclamped(-h, h, viewport.yMin), y1 = Mathf.LerpUnclamped(-h, h, viewport.yMax);
        outCorners[0] = new Vector3(x0, y0, z);
        outCorners[1] = new Vector3(x0, y1, z);
        outCorners[2] = new Vector3(x1, y1, z);
        outCorners[3] = new Vector3(x1, y0, z);
    }

    /// <summary>Draws this camera now into its target, enabled or not.</summary>
    public void Render() => RenderPipeline.RenderCamera(this);

    /// <summary>Draws once with <paramref name="shader"/> in place of the materials' shaders (see <see cref="SetReplacementShader"/>).</summary>
    public void RenderWithShader(Shader shader, string replacementTag)
    {
        (Shader? oldShader, string oldTag) = (ReplacementShader, ReplacementTag);
        SetReplacementShader(shader, replacementTag);
        Render();
        (ReplacementShader, ReplacementTag) = (oldShader, oldTag);
    }

    /// <summary>
    /// Draws every material whose shader has the tag <paramref name="replacementTag"/> (every material when the tag is
    /// empty) with <paramref name="shader"/> instead, keeping the material's values.
    /// </summary>
    public void SetReplacementShader(Shader shader, string replacementTag)
    {
        ReplacementShader = shader;
        ReplacementTag = replacementTag ?? "";
    }

    public void ResetReplacementShader()
    {
        ReplacementShader = null;
        ReplacementTag = "";
    }

    /// <summary>Takes every setting of <paramref name="other"/>, and its object's placement and layer.</summary>
    public void CopyFrom(Camera other)
    {
        _fieldOfView = other._fieldOfView;
        _nearClipPlane = other._nearClipPlane;
        _farClipPlane = other._farClipPlane;
        _orthographic = other._orthographic;
        _orthographicSize = other._orthographicSize;
        _rect = other._rect;
        _depth = other._depth;
        _clearFlags = other._clearFlags;
        _backgroundColor = other._backgroundColor;
        _cullingMask = other._cullingMask;
        _targetTexture = other._targetTexture;
        _allowMSAA = other._allowMSAA;
        _allowHDR = other._allowHDR;
        _depthTextureMode = other._depthTextureMode;
        _aspect = other._aspect;
        _projection = other._projection;
        _worldToCamera = other._worldToCamera;
        ReplacementShader = other.ReplacementShader;
        ReplacementTag = other.ReplacementTag;
        transform.SetPositionAndRotation(other.transform.position, other.transform.rotation);
        gameObject.layer = other.gameObject.layer;
    }

    internal override void HandleEnable()
    {
        base.HandleEnable();
        if (IsLive) RenderRegistry.Cameras.Add(this);
    }

    internal override void HandleDisable()
    {
        RenderRegistry.Cameras.Remove(this);
        base.HandleDisable();
    }

    private static Vector3 Unproject(in Matrix4x4 inverseProjection, float x, float y, float z)
    {
        Vector4 v = inverseProjection * new Vector4(x, y, z, 1f);
        float w = v.w != 0f ? v.w : 1f;
        return new Vector3(v.x / w, v.y / w, v.z / w);
    }
}
