namespace Quorvanta;

/// <summary>A component of a previewed object that takes part in the capture, called just before and after the render.</summary>
public interface IPreviewComponent
{
    void OnPreviewCapturing(PreviewGenerator generator);

    void OnPreviewCaptured(PreviewGenerator generator);
}
