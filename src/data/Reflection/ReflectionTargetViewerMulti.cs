using System.Globalization;

namespace Quorvanta.DataArchitecture;

/// <summary>Holds a target whose members the editor lists, and the array elements to show.</summary>
public class ReflectionTargetViewerMulti : Behaviour
{
    [Flags]
    public enum MemberInfoType
    {
        Field = 1,
        Property = 2,
        ArrayElements = 4,
    }

    public MemberInfoType types = MemberInfoType.Field | MemberInfoType.Property | MemberInfoType.ArrayElements;
    public int flags = 52;
    public ReflectionTarget target = new();

    /// <summary>e.g.: 1,2,5,5,2</summary>
    public string arrayIndexes = "";

    /// <summary>The pieces of <see cref="arrayIndexes"/> that are integers, in order, duplicates kept.</summary>
    public List<int> GetArrayIndexes()
    {
        var indexes = new List<int>();
        if (string.IsNullOrEmpty(arrayIndexes)) return indexes;
        foreach (string piece in arrayIndexes.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) indexes.Add(index);
        }
        return indexes;
    }

    protected override void Reset()
    {
        Component? first = GetComponents<Component>().Where(c => c != this).OrderBy(c => c is Transform).FirstOrDefault();
        target.target = first;
    }
}
