using _Velocrant.Scripts;
using _Velocrant.Scripts.GameMode;
using Velocrant.Content.Tables;

namespace Velocrant.Content.Stages;

/// <summary>
/// The stages by name, each mode mapped to one, and each stage's template built on first use and handed to the
/// modes that play it, so start-up builds none.
/// </summary>
public sealed class StageCatalog
{
    private readonly GameAssets _assets;
    private readonly Dictionary<string, IStageCourse> _courses;
    private readonly Dictionary<string, StageTable> _tables = [];
    private readonly Dictionary<string, GamePlayView?> _templates = [];
    private readonly Dictionary<ModeType, (string Stage, GameMode_ConfigCSO Config)> _modes = [];
    private (ModeType Mode, string Stage)? _opened;

    public StageCatalog(GameAssets assets)
    {
        _assets = assets;
        _courses = typeof(StageCatalog).Assembly.GetTypes()
            .Where(static t => typeof(IStageCourse).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false })
            .Select(static t => (IStageCourse)Activator.CreateInstance(t)!)
            .ToDictionary(static c => c.Stage);
    }

    public IReadOnlyCollection<string> Stages => _courses.Keys;

    /// <summary>Maps <paramref name="mode"/> to <paramref name="stage"/>; an unknown stage is an error and the mode has none.</summary>
    public void Map(ModeType mode, string stage, GameMode_ConfigCSO config)
    {
        if (!_courses.ContainsKey(stage))
        {
            Debug.LogError($"The game mode table gives {mode} the stage \"{stage}\", which no folder under Stages builds; the mode has no stage");
            return;
        }
        _modes[mode] = (stage, config);
    }

    public string? StageOf(ModeType mode)
    {
        if (_opened is { } opened && opened.Mode == mode) return opened.Stage;
        return _modes.TryGetValue(mode, out var entry) ? entry.Stage : null;
    }

    /// <summary>
    /// Plays <paramref name="stage"/> under the rules of <paramref name="mode"/> instead of the mode's own stage, until
    /// <see cref="CloseOpened"/>; a stage that is no mode's own (a park) is reached this way. An unknown stage is an error.
    /// </summary>
    public bool Open(string stage, ModeType mode)
    {
        if (!_courses.ContainsKey(stage) || !_modes.ContainsKey(mode))
        {
            Debug.LogError($"The stage \"{stage}\" cannot be opened under {mode}: no folder under Stages builds it, or the mode has no stage");
            return false;
        }
        _opened = (mode, stage);
        return true;
    }

    /// <summary>Every mode plays its own stage again.</summary>
    public void CloseOpened() => _opened = null;

    public StageTable Table(string stage)
    {
        if (_tables.TryGetValue(stage, out StageTable? table)) return table;
        return _tables[stage] = _courses.TryGetValue(stage, out IStageCourse? course) ? ContentTables.Load<StageTable>(course.TableFile) : new StageTable();
    }

    /// <summary>The stage's template, built the first time it is asked for.</summary>
    public GamePlayView? Template(string stage)
    {
        if (_templates.TryGetValue(stage, out GamePlayView? built)) return built;
        return _templates[stage] = _courses.TryGetValue(stage, out IStageCourse? course) ? StageShell.Build(course, Table(stage), _assets) : null;
    }

    /// <summary>Makes sure the mode's stage is built and in its stage config, for the mode's start stage to instantiate.</summary>
    public GamePlayView? Prepare(ModeType mode)
    {
        if (!_modes.TryGetValue(mode, out var entry)) return null;
        GamePlayView? template = Template(StageOf(mode)!);
        if (entry.Config.Prefab != template) entry.Config.SetEditorData(template, entry.Config.Visual, entry.Config.IsClear);
        return template;
    }
}
