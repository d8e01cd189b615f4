using _Velocrant.Scripts;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Templates;

/// <summary>
/// The online bot template: a capsule tagged and layered "Bot" on a kinematic body (moving colliders are the ones that
/// meet the stations' triggers), its navigation agent, the bot's animation switch and a random skin.
/// </summary>
public static class BotTemplate
{
    public static BotOnlineControler Build(StartRoadTable size, SkinDatasSO skins)
    {
        GameObject root = GameObject.CreateTemplate("BotOnline");
        root.tag = "Bot";
        CapsuleCollider capsule = root.AddComponent<CapsuleCollider>();
        capsule.height = size.PlayerHeight;
        capsule.radius = size.PlayerRadius;
        capsule.center = new Vector3(0, size.PlayerHeight / 2f, 0);
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        NavAgent agent = root.AddComponent<NavAgent>();
        agent.radius = size.PlayerRadius;
        agent.height = size.PlayerHeight;
        agent.acceleration = 12f;
        agent.angularSpeed = 360f;
        agent.stoppingDistance = 0.2f;

        BotAnimator animator = root.AddComponent<BotAnimator>();
        BotSkin skin = root.AddComponent<BotSkin>();
        skin.look = Shapes.Child(root, "Look").transform;
        skin.botAnimator = animator;
        foreach (SkinData data in skins.skinDatas.Values)
        {
            if (data.characterVisualConfig != null) skin.skins.Add(data.characterVisualConfig);
        }
        BotOnlineControler bot = root.AddComponent<BotOnlineControler>();
        bot.agent = agent;
        bot.animator = animator;
        root.ChangeLayerRecursively(GameLayers.Bot);
        return bot;
    }
}
