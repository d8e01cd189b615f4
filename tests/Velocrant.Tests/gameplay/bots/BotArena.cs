using Kelvaris.Core.Runtime.TickManager;

namespace Velocrant.Tests.Gameplay.Bots;

/// <summary>
/// A flat walkable floor with a tick manager, and the bots and stations the bot tests place on it: an online bot as its
/// template is made (a kinematic "Bot" capsule with an agent, a bot animator and an animator with the four parameters).
/// </summary>
internal sealed class BotArena
{
    public const float Frame = 1f / 60f;

    public BotArena(float size = 40f)
    {
        new GameObject("Ticks").AddComponent<TickManager>();
        Root = new GameObject("Arena");
        Root.AddComponent<NavArea>();
        Solid("Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));
    }

    public GameObject Root { get; }

    public GameObject Solid(string name, Vector3 position, Vector3 size)
    {
        GameObject solid = StageFixture.Child(Root, name);
        solid.transform.position = position;
        solid.AddComponent<BoxCollider>().size = size;
        return solid;
    }

    /// <summary>A bot at the position, woken once it is whole; or built on <paramref name="template"/>, left as templates are.</summary>
    public BotOnlineControler OnlineBot(Vector3 at, GameObject? template = null)
    {
        GameObject bot = template ?? new GameObject("Bot");
        bot.tag = "Bot";
        if (template == null) bot.SetActive(false);
        bot.transform.position = at;
        CapsuleCollider capsule = bot.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0, 1, 0);
        Rigidbody body = bot.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        BotOnlineControler controller = bot.AddComponent<BotOnlineControler>();
        controller.agent = bot.AddComponent<NavAgent>();
        controller.agent.stoppingDistance = 0.2f;
        controller.animator = Animated(bot);
        if (template == null) bot.SetActive(true);
        return controller;
    }

    /// <summary>A bot animator whose animator has the four parameters and one state.</summary>
    public static BotAnimator Animated(GameObject host)
    {
        var controller = new AnimatorController("Bot");
        controller.AddParameter("IsMove", AnimatorParameterType.Bool);
        controller.AddParameter("Jump", AnimatorParameterType.Trigger);
        controller.AddParameter("Idle", AnimatorParameterType.Trigger);
        controller.AddParameter("TrainStamina", AnimatorParameterType.Trigger);
        controller.AddLayer("Base Layer").AddState("Stand");
        Animator animator = StageFixture.Child(host, "Look").AddComponent<Animator>();
        animator.controller = controller;
        BotAnimator switcher = host.AddComponent<BotAnimator>();
        switcher._animator = animator;
        return switcher;
    }

    public Transform Point(string name, Vector3 at)
    {
        Transform point = StageFixture.Child(Root, name).transform;
        point.position = at;
        return point;
    }

    /// <summary>A station's trigger on the floor with its training spot in the middle, as the stage builds it.</summary>
    public T Station<T>(Vector3 at) where T : Behaviour
    {
        var station = new GameObject(typeof(T).Name);
        station.transform.position = at;
        BoxCollider volume = station.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2, 2.4f, 2);
        volume.center = new Vector3(0, 1.2f, 0);
        Transform spot = StageFixture.Child(station, "Position").transform;
        spot.localPosition = new Vector3(0, 0.1f, 0);
        T component = station.AddComponent<T>();
        if (component is Treadmill treadmill) treadmill.Position = spot;
        if (component is SingleBar bar) bar.Position = spot;
        return component;
    }

    public static int FramesUntil(Func<bool> done, int limit)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            EngineLoop.RunFrames(1, Frame);
            if (done()) return frame;
        }
        throw new Xunit.Sdk.XunitException($"not done within {limit} frames");
    }
}
