namespace Velocrant.Engine;

/// <summary>A component that sets rectangles: its own (a self controller) or its children's (a layout group).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
