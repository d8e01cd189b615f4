namespace Kelvaris.Core.Runtime.Process;

/// <summary>Something with a colour that a fade drives: a UI graphic or a sprite renderer.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
