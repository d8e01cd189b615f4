using Core.Data;
using Quorvanta.Composition;

namespace _Velocrant.Scripts.GameMode;

/// <summary>One stage of a mode: the stage template and whether it was cleared this session.</summary>
public class GameMode_ConfigCSO : ComposedSO
{
    [EditorField] private GamePlayView? _prefab;
    [EditorField] private GameMode_VisualSO? _visual;
    [EditorField] private bool _isClear;

    public GamePlayView? Prefab => _prefab;

    public GameMode_VisualSO? Visual => _visual;

    public bool IsClear => _isClear;

    public void ClearStage() => _isClear = true;

    public override void WakeUp()
    {
        base.WakeUp();
        _isClear = false;
    }

    public override void SavePersistentData(PersistentData data)
    {
        base.SavePersistentData(data);
        data.Set("IsClear", _isClear);
    }

    public override void LoadPersistentData(PersistentData data)
    {
        base.LoadPersistentData(data);
        _isClear = data.Get("IsClear", false);
    }

    /// <summary>Sets the editor data: the stand-in for the editor, used by content.</summary>
    public void SetEditorData(GamePlayView? prefab, GameMode_VisualSO? visual, bool isClear)
    {
        _prefab = prefab;
        _visual = visual;
        _isClear = isClear;
    }
}
