using Quorvanta;
using Velocrant.Content.Templates;

namespace Velocrant.Content.Demos;

/// <summary>
/// Scene components wired without code of their own: a ball swinging through a zone counted by its 3D and 2D trigger
/// relays; a pad counting pointer enters and clicks; a delay chain (R) that flips a lamp through a toggler; a pooled
/// coin spawner (keys 0 to 5); a particle burst (P) watched by a listener that a re-enabler arms again; a scrolling
/// water texture, inherited particle sorting, a shadow distance override and a camera drawing the scene's normals.
/// </summary>
public static class SceneDemo
{
    public const string Name = "scene";
    /// <summary>The path of the demo's canvas from its scene root.</summary>
    public const string CanvasPath = "Scene/Canvas";

    private static readonly Color Background = new(0.1f, 0.12f, 0.18f);

    public static void Build()
    {
        Camera3D();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var world = new GameObject("World");
        Canvas canvas = Ui.Canvas(new GameObject("Scene"), "Canvas");
        Ui.Label(canvas, "Help", new Vector2(0, -320), new Vector2(1200, 40), "R: run the delay chain   0-5: keep that many coins   P: burst the particles   hover or click the pad", 22);

        Water(world);
        Zone(world, canvas);
        Ball(world);
        Pad(canvas);
        DelayChain(world, canvas);
        Coins(world, canvas);
        Bursts(world, canvas);
        Clock(world, canvas);
        NormalsPreview(canvas);
        LoadTiming(world);
    }

    private static void Camera3D()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.SetPositionAndRotation(new Vector3(0f, 3.5f, -10f), Quaternion.Euler(15f, 0f, 0f));
        go.SetActive(false);
        Camera camera = go.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Background;
        go.AddComponent<ShadowDistanceChanger>().distance = 40f;
        ToonWaterScripts water = go.AddComponent<ToonWaterScripts>();
        water.depthTextureMode = DepthTextureMode.Depth;
        water.normalsShader = Shader.Normals;
        go.SetActive(true);
    }

    /// <summary>Striped water whose texture runs sideways.</summary>
    private static void Water(GameObject world)
    {
        GameObject water = Shapes.Part(world, "Water", PrimitiveType.Cube, new Vector3(0f, -0.6f, 1f), new Vector3(16f, 0.2f, 6f), Color.white);
        water.SetActive(false);
        MeshRenderer renderer = water.GetComponent<MeshRenderer>()!;
        renderer.sharedMaterial = new Material(Shader.Lit) { name = "Water", mainTexture = Stripes(), mainTextureScale = new Vector2(6f, 2f) };
        water.AddComponent<TextureRunner>().speed = new Vector2(0.25f, 0f);
        water.SetActive(true);
    }

    private static Texture2D Stripes()
    {
        var texture = new Texture2D(16, 16) { name = "Water stripes", wrapMode = TextureWrapMode.Repeat };
        var deep = new Color(0.15f, 0.35f, 0.75f);
        var light = new Color(0.45f, 0.75f, 1f);
        for (int x = 0; x < 16; x++)
        {
            for (int y = 0; y < 16; y++) texture.SetPixel(x, y, x < 8 ? deep : light);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A see-through zone with 3D and 2D triggers; their relays count the ball's enters.</summary>
    private static void Zone(GameObject world, Canvas canvas)
    {
        GameObject zone = Shapes.SeeThroughPart(world, "Zone", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 2f, 2f), new Color(0.3f, 0.9f, 0.4f, 0.35f));
        zone.AddComponent<BoxCollider>().isTrigger = true;
        zone.AddComponent<EventCatcherTrigger>().onTriggerEnter.AddPersistentListener(Counter(canvas, "TriggerEnters", 0, "3D trigger enters"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
        BoxCollider2D flat = zone.AddComponent<BoxCollider2D>();
        (flat.isTrigger, flat.size) = (true, Vector2.one);
        zone.AddComponent<EventCatcherTrigger2D>().onTriggerEnter2D.AddPersistentListener(Counter(canvas, "Trigger2DEnters", 1, "2D trigger enters"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
    }

    /// <summary>A ball on a kinematic body swinging through the zone and back, in 3D and in the 2D plane.</summary>
    private static void Ball(GameObject world)
    {
        GameObject ball = Shapes.Part(world, "Ball", PrimitiveType.Sphere, new Vector3(-5f, 0.5f, 0f), Vector3.one, new Color(1f, 0.45f, 0.2f));
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>().isKinematic = true;
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        ball.transform.TweenMoveX(5f, 2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    private static void Pad(Canvas canvas)
    {
        Image pad = Ui.Image(canvas, "Pad", new Vector2(0.5f, 0.5f), new Vector2(480, 250), new Vector2(240, 110), Ui.Blue);
        Ui.Label(pad, "Caption", Vector2.zero, new Vector2(240, 110), "hover or click", 24);
        EventCatcherPointer pointer = pad.gameObject.AddComponent<EventCatcherPointer>();
        pointer.pointerEnter.AddPersistentListener(Counter(canvas, "PointerEnters", 2, "Pointer enters"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
        pointer.pointerClick.AddPersistentListener(Counter(canvas, "Clicks", 3, "Clicks"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
    }

    /// <summary>A chain of every kind of wait, run on enable and by R; each run's end flips a lamp through a toggler.</summary>
    private static void DelayChain(GameObject world, Canvas canvas)
    {
        GameObject lamp = Shapes.Part(world, "Lamp", PrimitiveType.Cube, new Vector3(5f, 2.5f, 2f), new Vector3(0.8f, 0.8f, 0.8f), new Color(1f, 0.85f, 0.2f));
        ObjectToggler toggler = Shapes.Child(world, "Toggler").AddComponent<ObjectToggler>();
        toggler.objects.Add(lamp);

        GameObject host = Shapes.Child(world, "Delay");
        host.SetActive(false);
        DelayRunner runner = host.AddComponent<DelayRunner>();
        runner.runOnEnable = true;
        runner.waits.AddRange(
        [
            new DelayRunner.WaitEntry { type = DelayRunner.Type.Seconds, seconds = 0.5f },
            new DelayRunner.WaitEntry { type = DelayRunner.Type.NextFrame },
            new DelayRunner.WaitEntry { type = DelayRunner.Type.EndOfFrame },
            new DelayRunner.WaitEntry { type = DelayRunner.Type.NextFixedUpdate },
            new DelayRunner.WaitEntry { type = DelayRunner.Type.FrameCount, frameCount = 30 },
            new DelayRunner.WaitEntry { type = DelayRunner.Type.Seconds, seconds = 0.5f, realtime = true },
        ]);
        runner.events.onAfterEntry.AddPersistentListener(Counter(canvas, "DelaySteps", 4, "Delay steps"), nameof(DemoCounter.Add));
        runner.events.onEnd.AddPersistentListener(Counter(canvas, "DelayRuns", 5, "Delay runs"), nameof(DemoCounter.Add));
        runner.events.onEnd.AddPersistentListener(toggler, nameof(ObjectToggler.Toggle));
        Press(host, KeyCode.R).onPress.AddPersistentListener(runner, nameof(DelayRunner.Run));
        host.SetActive(true);
    }

    /// <summary>A pooled spawner keeping as many coins as the number key pressed.</summary>
    private static void Coins(GameObject world, Canvas canvas)
    {
        GameObject coin = GameObject.CreateTemplate("Coin", go =>
        {
            GameObject body = Shapes.Part(go, "Body", PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.7f, 0.08f, 0.7f), new Color(1f, 0.8f, 0.1f));
            body.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        });
        GameObject host = Shapes.Child(world, "Spawner", new Vector3(-5f, 3f, 2f));
        GameObject root = Shapes.Child(host, "Coins");
        root.AddComponent<LineUp>().spacing = 1f;
        SimpleSpawner spawner = host.AddComponent<SimpleSpawner>();
        (spawner.prefab, spawner.customSpawnRoot) = (coin, root.transform);
        spawner.events.onSpawned.AddPersistentListener(Counter(canvas, "Spawned", 6, "Coins spawned"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
        spawner.events.onDespawned.AddPersistentListener(Counter(canvas, "Despawned", 7, "Coins despawned"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
        for (int count = 0; count <= 5; count++)
        {
            var spawn = new PersistentCall(spawner, nameof(SimpleSpawner.Spawn), PersistentListenerMode.Int) { intArgument = count };
            Press(host, KeyCode.Alpha0 + count).onPress.m_PersistentCalls.AddListener(spawn);
        }
    }

    /// <summary>
    /// A burst with two child bursts drawn in front of it (sorting inherited from its renderer). P plays it through
    /// the wrapper and re-arms the listener, which counts each time the three have finished.
    /// </summary>
    private static void Bursts(GameObject world, Canvas canvas)
    {
        GameObject host = Shapes.Child(world, "Bursts", new Vector3(2.5f, 0.8f, -1.5f));
        host.SetActive(false);
        ParticleSystem burst = Burst(host, new Color(1f, 0.5f, 0.9f), 40);
        Renderer[] children =
        [
            Burst(Shapes.Child(host, "Sparks"), new Color(1f, 1f, 0.4f), 20).GetComponent<ParticleSystemRenderer>()!,
            Burst(Shapes.Child(host, "Smoke"), new Color(0.8f, 0.9f, 1f), 20).GetComponent<ParticleSystemRenderer>()!,
        ];
        burst.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 5;
        InheritSorting sorting = host.AddComponent<InheritSorting>();
        (sorting.parentType, sorting.offsetOrder, sorting.manualRenderers) = (InheritSorting.ParentType.Renderer, 2, children);

        ParticlesWrapper wrapper = host.AddComponent<ParticlesWrapper>();
        wrapper.ps = burst;
        MultipleParticlesListener listener = host.AddComponent<MultipleParticlesListener>();
        (listener.autoSearchOnEnable, listener.autoSearchOnlyRoots, listener.grouped) = (true, false, true);
        listener.onComplete.AddPersistentListener(Counter(canvas, "BurstsFinished", 8, "Bursts finished"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
        ReEnabler rearm = host.AddComponent<ReEnabler>();
        (rearm.targetMono, rearm.oncePerFrame) = (listener, true);
        KeyPress press = Press(host, KeyCode.P);
        press.onPress.AddPersistentListener(wrapper, nameof(ParticlesWrapper.Play));
        press.onPress.AddPersistentListener(rearm, nameof(ReEnabler.ReEnable));
        host.SetActive(true);
    }

    /// <summary>A one-shot burst; its renderer is added at once so that sorting can be set before it wakes.</summary>
    private static ParticleSystem Burst(GameObject host, Color color, int count)
    {
        ParticleSystem ps = host.AddComponent<ParticleSystem>();
        host.AddComponent<ParticleSystemRenderer>();
        ps.main.loop = false;
        ps.main.duration = 0.5f;
        ps.main.startLifetime = 1.2f;
        ps.main.startSpeed = 3f;
        ps.main.startSize = 0.25f;
        ps.main.startColor = color;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, count));
        return ps;
    }

    /// <summary>An update relay's interval event counting the seconds.</summary>
    private static void Clock(GameObject world, Canvas canvas)
    {
        GameObject host = Shapes.Child(world, "Clock");
        host.SetActive(false);
        OnUpdateStage clock = host.AddComponent<OnUpdateStage>();
        (clock.stages, clock.interval) = (LifecycleStage.None, true);
        clock.onIntervalUpdate.AddPersistentListener(Counter(canvas, "Seconds", 9, "Interval ticks"), nameof(DemoCounter.Add), PersistentListenerMode.Void);
        host.SetActive(true);
    }

    private static void NormalsPreview(Canvas canvas)
    {
        RectTransform frame = Ui.Rect(canvas, "Normals", new Vector2(0.5f, 0.5f), new Vector2(500, -200), new Vector2(256, 144));
        Ui.Label(canvas, "NormalsCaption", new Vector2(500, -110), new Vector2(256, 30), "normals camera", 20);
        GlobalTexturePreview preview = frame.gameObject.AddComponent<GlobalTexturePreview>();
        (preview.image, preview.textureName) = (frame.gameObject.AddComponent<RawImage>(), ToonWaterScripts.NormalsTextureName);
        preview.image.raycastTarget = false;
    }

    /// <summary>A load measurement begun when the world is enabled and ended before its first frame.</summary>
    private static void LoadTiming(GameObject world)
    {
        DurationDebugger begin = world.AddComponent<DurationDebugger>();
        begin.startLabel = "scene demo";
        DurationDebugger end = world.AddComponent<DurationDebugger>();
        (end.end, end.monoStage) = (true, LifecycleStage.FirstFrame);
    }

    private static KeyPress Press(GameObject host, KeyCode key)
    {
        KeyPress press = host.AddComponent<KeyPress>();
        press.key = key;
        return press;
    }

    /// <summary>A counter label in the left column, at <paramref name="row"/> from the top.</summary>
    private static DemoCounter Counter(Canvas canvas, string name, int row, string caption)
    {
        Text shown = Ui.Label(canvas, name, new Vector2(-440, 300 - row * 40), new Vector2(360, 36), "", 24);
        shown.alignment = TextAnchor.MiddleLeft;
        DemoCounter counter = shown.gameObject.AddComponent<DemoCounter>();
        (counter.text, counter.prefix) = (shown, caption + ": ");
        return counter;
    }
}
