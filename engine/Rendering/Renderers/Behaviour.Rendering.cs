namespace Velocrant.Engine;

public abstract partial class Behaviour
{
    internal static readonly BehaviourCallback RenderImageCallback = new(nameof(OnRenderImage), typeof(RenderTexture), typeof(RenderTexture));

    /// <summary>
    /// On a camera's object: called after the camera drew, with its image in <paramref name="source"/>; whatever is
    /// copied into <paramref name="destination"/> (the camera's target, null for the screen) is what shows.
    /// </summary>
    protected virtual void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
    }

    internal bool HasRenderImage => Overrides(RenderImageCallback);

    internal void SendRenderImage(RenderTexture source, RenderTexture? destination)
    {
        try
        {
            OnRenderImage(source, destination);
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }
}
