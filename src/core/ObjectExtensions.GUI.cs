namespace Quorvanta;

public static partial class ObjectExtensions
{
    /// <summary>Same text (ordinal) and the same image object; a missing content has neither, so two missing ones are equal.</summary>
    public static bool EqualContent(this GUIContent? gc1, GUIContent? gc2) =>
        string.Equals(gc1?.text, gc2?.text, StringComparison.Ordinal) && ReferenceEquals(gc1?.image, gc2?.image);

    /// <summary>True for a missing content or one equal to the engine's empty content.</summary>
    public static bool IsNullOrNone(this GUIContent? gc1) => gc1 is null || gc1.EqualContent(GUIContent.none);
}
