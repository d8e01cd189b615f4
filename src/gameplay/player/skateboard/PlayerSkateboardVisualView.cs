using Quorvanta;

namespace Brenmark;

/// <summary>The rider's look on the board: the container's model gives way to the template's own visual at set-up and at every visual change.</summary>
public class PlayerSkateboardVisualView : View<PlayerVisual>
{
    public Transform? _container;
    [EditorField] private CharacterVisualConfig? _visual;

    protected override void OnSetup()
    {
        base.OnSetup();
        ChangeVisual();
        Data.OnUpdateCurrentVisual += ChangeVisual;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnUpdateCurrentVisual -= ChangeVisual;
    }

    protected override void OnDestroy() => Teardown();

    /// <summary>Sets the rider's look: the stand-in for the editor, used by content.</summary>
    public void SetVisual(CharacterVisualConfig? visual) => _visual = visual;

    private void ChangeVisual()
    {
        if (_container != null) _container.gameObject.DestroyAllChildren();
        Data.InvokeOnPlayerVisualChanged(_visual);
    }
}
