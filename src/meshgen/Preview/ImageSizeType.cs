namespace Quorvanta;

/// <summary>How a preview's image size follows the previewed object's size.</summary>
public enum ImageSizeType
{
    PixelsPerUnit = 0,
    Fit = 1,
    Fill = 2,
    Stretch = 3,
}
