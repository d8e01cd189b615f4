using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;
using Varsel;
using Velocrant.Content.Audio;
using Velocrant.Content.Pets;
using Velocrant.Content.Skins;
using Velocrant.Content.Stages;
using Velocrant.Content.Tables;
using Velocrant.Content.Templates;

namespace Velocrant.Content;

/// <summary>What the editor would have made once: the data assets, clips and templates the scenes use.</summary>
public sealed class GameAssets
{
    private PlayerView? _pogoPlayer;
    private PlayerView? _skateboardPlayer;

    public GameAssets()
    {
        GameLayers.Name();
        Publisher = Register<VarselConfig>(VarselConfig.RootFolder + "/" + typeof(VarselConfig).FullName);
        Road = ContentTables.Load<StartRoadTable>("start_road.json");
        Effects = GameSounds.Effects(Road.SampleRate);
        Music = GameSounds.Music(Road.SampleRate);
        Player = PlayerTemplate.Build(Road);
        Pets = PetContent.Build();
        ModeTile = ModeTileTemplate.Build();
        ShopItem = ShopPanelTemplate.BuildItem();
        Training = Register<DataTrainingSO>("Data/DataTrainingSO");
        ContentTables.Load<TrainingTable>("training.json").FillInto(Training);
        Skins = SkinTable.Fill(Register<SkinDatasSO>("Data/SkinDatasSO"));
        Bot = BotTemplate.Build(Road, Skins);
        Stages = new StageCatalog(this);
        Modes = BuildModes(ContentTables.Load<GameModeTable>("game_modes.json"), Stages);
    }

    public static GameAssets? Current { get; private set; }

    /// <summary>The pogo-stick player, built for the first stage that plays it.</summary>
    public PlayerView PogoPlayer => _pogoPlayer ??= PlayerTemplate.BuildPogo(Road);

    /// <summary>The skateboard player, built for the first stage that plays it.</summary>
    public PlayerView SkateboardPlayer => _skateboardPlayer ??= SkateboardPlayerTemplate.Build(Road);

    /// <summary>The publisher services' settings: the ad units the advertisement service loads and shows.</summary>
    public VarselConfig Publisher { get; }

    public StartRoadTable Road { get; }

    public Dictionary<SoundName, AudioClip> Effects { get; }

    public Dictionary<MusicType, AudioClip> Music { get; }

    public PlayerView Player { get; }

    public PetContent Pets { get; }

    /// <summary>Each mode's stage, built when the mode is first played.</summary>
    public StageCatalog Stages { get; }

    public GameItem ModeTile { get; }

    public SkinItemUI ShopItem { get; }

    public DataTrainingSO Training { get; }

    public SkinDatasSO Skins { get; }

    /// <summary>The simulated online player the pool manager spawns.</summary>
    public BotOnlineControler Bot { get; }

    public GameModeManagerCSO Modes { get; }

    /// <summary>Builds the assets once per engine start; the templates die with the world they were made in.</summary>
    public static GameAssets Create() => Current = new GameAssets();

    private static GameModeManagerCSO BuildModes(GameModeTable table, StageCatalog stages)
    {
        var start = Register<StartStage_NormalSO>("GameMode/StartStage_Normal");
        var end = Register<EndStage_NormalSO>("GameMode/EndStage_Normal");
        var modes = new List<GameModeCSO>();
        foreach (GameModeRow row in table.Modes)
        {
            var config = Register<GameMode_ConfigCSO>($"GameMode/{row.ModeType}/Stage0");
            stages.Map(row.ModeType, row.Stage, config);
            var mode = Register<GameModeCSO>($"GameMode/{row.ModeType}");
            mode.SetEditorData(row.ModeType, row.GameMode, row.Name, Icon(row.Color), [config], start, end, row.CheckPoint, row.TotalPoint);
            modes.Add(mode);
        }
        var manager = Register<GameModeManagerCSO>("GameMode/GameModeManager");
        manager.gameModes = [.. modes];
        return manager;
    }

    private static T Register<T>(string path) where T : DataAsset
    {
        var asset = DataAsset.CreateInstance<T>();
        asset.name = path[(path.LastIndexOf('/') + 1)..];
        Resources.Register(path, asset);
        return asset;
    }

    // A round badge in a colour stands in for the editor's icon art.
    internal static Sprite? Icon(string hex)
    {
        const int size = 64;
        Color color = Shapes.Hex(hex);
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, false) { name = "Icon " + hex };
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x - size / 2f + 0.5f, dy = y - size / 2f + 0.5f;
                pixels[y * size + x] = dx * dx + dy * dy <= size * size / 4f ? color : Color.clear;
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f));
    }
}
