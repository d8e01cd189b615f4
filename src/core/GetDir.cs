namespace Quorvanta;

/// <summary>Where <see cref="ObjectExtensions.AutoGet{T}(Component, GetDir, bool)"/> looks.</summary>
public enum GetDir
{
    /// <summary>The object's own components.</summary>
    Self = 0,

    /// <summary>The object and its descendants.</summary>
    Child = 1,

    /// <summary>The object and its ancestors.</summary>
    Parent = 2,
}
