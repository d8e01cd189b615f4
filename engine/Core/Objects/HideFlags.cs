namespace Velocrant.Engine;

/// <summary>
/// Editor visibility and saving marks, kept on every object for code that sets them. Their one effect at run time: a
/// root scene object marked <see cref="DontSave"/> is not destroyed when its scene unloads.
/// </summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    HideInInspector = 2,
    DontSaveInEditor = 4,
    NotEditable = 8,
    DontSaveInBuild = 16,
    DontUnloadUnusedAsset = 32,
    DontSave = DontSaveInEditor | DontSaveInBuild | DontUnloadUnusedAsset,
    HideAndDontSave = HideInHierarchy | DontSave | NotEditable,
}
