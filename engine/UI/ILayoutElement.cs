namespace Velocrant.Engine;

/// <summary>
/// What a component tells the layout about the size its rectangle wants. The layout first asks every element for
/// its horizontal input (children before parents), sets the widths, then does the same vertically; a negative
/// value means "no opinion". Among several elements on one object the highest priority wins.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }

    int layoutPriority { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
