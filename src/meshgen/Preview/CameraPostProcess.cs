namespace Quorvanta.PostProcessing;

/// <summary>On a camera: passes each rendered image through <see cref="material"/> while on, unchanged otherwise.</summary>
public class CameraPostProcess : Behaviour
{
    public bool isOn;
    public Material? material;

    protected override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (isOn && material) Graphics.Blit(source, destination, material);
        else Graphics.Blit(source, destination);
    }
}
