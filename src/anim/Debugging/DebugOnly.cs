namespace Quorvanta;

/// <summary>Keeps its scene object only in the editor and in debug builds.</summary>
public class DebugOnly : Behaviour
{
    protected override void Awake()
    {
        if (!Application.isEditor && !Debug.isDebugBuild) DestroyImmediate(gameObject);
    }
}
