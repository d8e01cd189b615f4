using Kelvaris.Core.Runtime.TickManager;
using Quorvanta;
using Quorvanta.Pool;

namespace Velocrant.Content;

/// <summary>
/// Scene 0: the root that lives through every scene load, holding the game manager with its tables, the audio
/// manager with its clips, the pool manager and the tick manager. The game manager opens scene 1 after 0.5 s.
/// </summary>
public static class LoadingScene
{
    public const string RootName = "GameRoot";

    public static void Build(GameAssets assets)
    {
        var root = new GameObject(RootName);
        root.SetActive(false);
        root.AddComponent<DontDestroyOnLoadSingle>();
        root.AddComponent<Loading>();
        root.AddComponent<TickManager>();
        GameManager manager = root.AddComponent<GameManager>();
        manager.SetTables(assets.Modes, assets.Training, assets.Skins);
        var pools = new GameObject("Pools");
        pools.transform.SetParent(root.transform, false);
        pools.AddComponent<PoolManager>();
        PoolBossManager spawns = pools.AddComponent<PoolBossManager>();
        Templates.FloatingTextTemplate.Build(spawns);
        spawns.CagepetPrefab = assets.Pets.Cage;
        spawns.bulletprefab = Templates.BulletTemplate.Build();
        spawns.botOnlineControlerPrefab = assets.Bot;

        var audioHost = new GameObject("Audio");
        audioHost.transform.SetParent(root.transform, false);
        AudioManager audio = audioHost.AddComponent<AudioManager>();
        audio.sfx_sounds = new(assets.Effects);
        audio.sfx_musics = new(assets.Music);
        audio.musicSource = Source(audioHost, "Music", assets.Road.MusicVolume);
        audio.sfxSource = Source(audioHost, "Effects", assets.Road.SfxVolume);
        root.SetActive(true);
        EngineLoop.SendValidate(root);
    }

    private static AudioSource Source(GameObject parent, string name, float volume)
    {
        var host = new GameObject(name);
        host.transform.SetParent(parent.transform, false);
        AudioSource source = host.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = volume;
        return source;
    }
}
