namespace Velocrant.Engine;

public abstract partial class Behaviour
{
    internal static readonly BehaviourCallback GUICallback = new(nameof(OnGUI));

    /// <summary>
    /// The immediate-mode GUI: called once for each mouse event of a frame and once more to draw, with
    /// <see cref="Event.current"/> telling which; call the <see cref="GUI"/> controls here.
    /// </summary>
    protected virtual void OnGUI()
    {
    }

    internal void SendGUI() => OnGUI();
}
