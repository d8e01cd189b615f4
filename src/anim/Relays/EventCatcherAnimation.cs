namespace Quorvanta;

/// <summary>The receiver that animation clips name in their events; each method raises its own editor-bound event.</summary>
public class EventCatcherAnimation : Behaviour
{
    public AnimEvtStr stringEvents = new();
    public AnimEvtFl floatEvents = new();
    public AnimEvtStrFl stringFloatEvents = new();

    public void AnimEventString(string s) => stringEvents?.Invoke(s);

    public void AnimEventFloat(float f) => floatEvents?.Invoke(f);

    public void AnimEventStringFloat(string s, float f) => stringFloatEvents?.Invoke(s, f);
}
