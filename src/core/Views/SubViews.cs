namespace Quorvanta;

/// <summary>An editor-set list of sub-view entries, for components that keep one beside their own fields.</summary>
[Serializable]
public class SubViews
{
    public List<SubView>? _views;
}
