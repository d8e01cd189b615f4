using System.Collections;

namespace Quorvanta;

/// <summary>
/// Renders a scene object (or a copy of it) into a new texture for icons and previews: the object is moved far from
/// the scene, framed by a temporary camera fitted to its bounds, rendered once, and put back. The setters return the
/// generator, so settings chain; <see cref="Default"/> is a shared generator with the default settings.
/// </summary>
public class PreviewGenerator
{
    public const int MaxTextureSize = 2048;

    private const string CameraName = "Preview generator camera";
    /// <summary>Extents below this are float noise of a flat object turned edge-on.</summary>
    private const float FlatExtent = 1e-5f;

    public Vector3 previewPosition = new(9999f, 9999f, -9999f);
    public Quaternion previewRotation = Quaternion.identity;
    /// <summary>Turn the object by <see cref="previewRotation"/> from its own rotation, rather than to it.</summary>
    public bool previewRotationAdd = true;
    /// <summary>Added once per capture already under way, so captures waiting together do not overlap.</summary>
    public Vector3 latePreviewOffset = new(100f, 100f, 0f);
    public bool transparentBackground = true;
    public Color solidBackgroundColor = new(0.3f, 0.3f, 0.3f, 1f);
    public FilterMode imageFilterMode = FilterMode.Point;
    public ImageSizeType sizingType = ImageSizeType.PixelsPerUnit;
    public int pixelPerUnit = 32;
    public int width = 256;
    public int height = 256;
    public bool cameraOrtho = true;
    public float cameraFOV = 60f;
    public CaptureTiming captureTiming = CaptureTiming.Instant;
    /// <summary>Frames or seconds to wait, by <see cref="captureTiming"/>.</summary>
    public float timingCounter = 1f;
    public Action<Texture2D?>? onCapturedCallback;
    public Action<GameObject>? onPreCaptureCallback;

    public static PreviewGenerator Default { get; } = new();

    /// <summary>Captures under way.</summary>
    public static int LatePreviewQueued { get; set; }

    public PreviewGenerator Copy() => (PreviewGenerator)MemberwiseClone();

    public PreviewGenerator OnCaptured(Action<Texture2D?>? callback)
    {
        onCapturedCallback = callback;
        return this;
    }

    public PreviewGenerator OnPreCaptured(Action<GameObject>? callback)
    {
        onPreCaptureCallback = callback;
        return this;
    }

    public PreviewGenerator SetTiming(CaptureTiming timing, float? counter = null)
    {
        captureTiming = timing;
        if (counter is float c) timingCounter = c;
        return this;
    }

    /// <summary>Whether the object has an enabled renderer on it or its active children.</summary>
    public bool CanCreatePreview(GameObject? obj) => obj && obj!.GetComponentsInChildren<Renderer>().Any(r => r.enabled);

    /// <summary>
    /// The preview for <see cref="CaptureTiming.Instant"/>; for the other timings null, the texture reaching
    /// <see cref="onCapturedCallback"/> later. Null, and the callback given null, when no preview can be made.
    /// </summary>
    public Texture2D? CreatePreview(GameObject? obj, bool clone = true)
    {
        if (!CanCreatePreview(obj))
        {
            onCapturedCallback?.Invoke(null);
            return null;
        }
        var capture = new Capture(this, obj!, clone);
        Bounds bounds = ObjectUtils.GetRendererBounds(capture.Target, includeInactive: false);
        Vector3 e = bounds.extents;
        if (!(e.x > FlatExtent && e.y > FlatExtent))
        {
            // Seen edge-on, a flat object has no area to show.
            Debug.LogWarning($"No preview of {obj!.name}: its bounds are {2f * e.x} x {2f * e.y}, with no area facing the camera.");
            capture.PutBack();
            onCapturedCallback?.Invoke(null);
            return null;
        }
        (capture.Width, capture.Height) = ImageSize(e);
        capture.Camera = CreateCamera(bounds);
        LatePreviewQueued++;
        capture.Host = DummyMono.Create("Preview dummy", null);
        if (captureTiming == CaptureTiming.Instant) return capture.Run();
        capture.Host.StartCoroutine(TimedCapture(capture));
        return null;
    }

    public void CaptureToClipboard(GameObject? obj, bool clone = true) => ClipboardUtils.CopyImage(CreatePreview(obj, clone));

    /// <summary>The image size for bounds of half size <paramref name="e"/>, kept within <see cref="MaxTextureSize"/>.</summary>
    public (int Width, int Height) ImageSize(Vector3 e)
    {
        (float w, float h) = sizingType switch
        {
            ImageSizeType.Stretch => (width, height),
            ImageSizeType.PixelsPerUnit => (MathF.Ceiling(2f * e.x * pixelPerUnit), MathF.Ceiling(2f * e.y * pixelPerUnit)),
            ImageSizeType.Fit or ImageSizeType.Fill => Fitted(e),
            _ => (1f, 1f),
        };
        if (w > MaxTextureSize || h > MaxTextureSize)
        {
            float k = Math.Min(MaxTextureSize / w, MaxTextureSize / h);
            (w, h) = (MathF.Ceiling(k * w), MathF.Ceiling(k * h));
        }
        return ((int)w, (int)h);
    }

    private (float, float) Fitted(Vector3 e)
    {
        float s = width / (2f * e.x), t = height / (2f * e.y);
        float k = sizingType == ImageSizeType.Fit ? Math.Min(s, t) : Math.Max(s, t);
        return (MathF.Ceiling(2f * e.x * k), MathF.Ceiling(2f * e.y * k));
    }

    /// <summary>An unrotated camera looking along +z at the bounds, disabled until the render.</summary>
    private Camera CreateCamera(Bounds bounds)
    {
        Vector3 c = bounds.center, e = bounds.extents;
        Camera camera = new GameObject(CameraName).AddComponent<Camera>();
        camera.enabled = false;
        if (cameraOrtho)
        {
            camera.transform.position = c - new Vector3(0f, 0f, e.z + 2f);
            camera.orthographic = true;
            camera.nearClipPlane = 0.01f;
            camera.farClipPlane = 2f * e.z + 4f;
            camera.orthographicSize = e.y;
        }
        else
        {
            float d = MathF.Abs(e.y / MathF.Tan(cameraFOV / 2f * Mathf.Deg2Rad));
            camera.transform.position = c - new Vector3(0f, 0f, d + e.z);
            camera.orthographic = false;
            camera.nearClipPlane = Math.Max(d - 1f, 0.01f);
            camera.farClipPlane = d + 2f * e.z + 2f;
            camera.fieldOfView = cameraFOV;
        }
        camera.aspect = e.x / e.y;
        camera.allowMSAA = true;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = transparentBackground ? new Color(0f, 0f, 0f, 0f) : solidBackgroundColor;
        return camera;
    }

    private IEnumerator TimedCapture(Capture capture)
    {
        switch (captureTiming)
        {
            case CaptureTiming.EndOfFrame:
                yield return new WaitForEndOfFrame();
                break;
            case CaptureTiming.NextFrame:
                for (int waited = 0; waited < timingCounter; waited++) yield return null;
                break;
            case CaptureTiming.NextSecond:
                yield return new WaitForSeconds(timingCounter);
                break;
            case CaptureTiming.NextSecondRealtime:
                yield return new WaitForSecondsRealtime(timingCounter);
                break;
        }
        capture.Run();
    }

    private Texture2D Render(Camera camera, int w, int h)
    {
        RenderTexture? previous = RenderTexture.active;
        RenderTexture target = RenderTexture.GetTemporary(w, h, 16);
        RenderTexture.active = target;
        camera.enabled = true;
        camera.targetTexture = target;
        camera.Render();
        camera.targetTexture = null;
        camera.enabled = false;
        var texture = new Texture2D(w, h, transparentBackground ? TextureFormat.RGBA32 : TextureFormat.RGB24, false) { filterMode = imageFilterMode };
        texture.ReadPixels(new Rect(0f, 0f, w, h), 0, 0);
        texture.Apply(false);
        RenderTexture.active = previous;
        RenderTexture.ReleaseTemporary(target);
        return texture;
    }

    /// <summary>One capture: the object placed for it, what it made, and how to put everything back.</summary>
    private sealed class Capture
    {
        private readonly PreviewGenerator _generator;
        private readonly GameObject _original;
        private readonly bool _clone;
        private readonly Vector3 _position;
        private readonly Quaternion _rotation;

        public Capture(PreviewGenerator generator, GameObject obj, bool clone)
        {
            _generator = generator;
            _original = obj;
            _clone = clone;
            _position = obj.transform.position;
            _rotation = obj.transform.rotation;
            // A copy stands at the scene root, where the original stands in the world.
            Target = clone ? EngineObject.Instantiate(obj) : obj;
            Transform t = Target.transform;
            t.position = generator.previewPosition + generator.latePreviewOffset * LatePreviewQueued;
            t.rotation = generator.previewRotationAdd ? generator.previewRotation * t.rotation : generator.previewRotation;
        }

        public GameObject Target { get; }

        public Camera? Camera { get; set; }

        public DummyMono? Host { get; set; }

        public int Width { get; set; }

        public int Height { get; set; }

        /// <summary>Renders between the object's own hooks; whatever they throw, everything is put back.</summary>
        public Texture2D Run()
        {
            Texture2D texture;
            try
            {
                _generator.onPreCaptureCallback?.Invoke(Target);
                foreach (IPreviewComponent part in Target.GetComponentsInChildren<IPreviewComponent>()) part.OnPreviewCapturing(_generator);
                texture = _generator.Render(Camera!, Width, Height);
                foreach (IPreviewComponent part in Target.GetComponentsInChildren<IPreviewComponent>()) part.OnPreviewCaptured(_generator);
            }
            finally
            {
                CleanUp();
            }
            _generator.onCapturedCallback?.Invoke(texture);
            return texture;
        }

        public void PutBack()
        {
            if (_clone)
            {
                EngineObject.DestroyImmediate(Target);
                return;
            }
            if (_original) _original.transform.SetPositionAndRotation(_position, _rotation);
        }

        private void CleanUp()
        {
            LatePreviewQueued--;
            PutBack();
            if (Camera) EngineObject.DestroyImmediate(Camera!.gameObject);
            if (Host) EngineObject.DestroyImmediate(Host!.gameObject);
        }
    }
}
