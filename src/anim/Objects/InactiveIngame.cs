namespace Quorvanta;

/// <summary>Deactivates its own scene object when created: an object seen only while editing.</summary>
public class InactiveIngame : Behaviour
{
    protected override void Awake() => gameObject.SetActive(false);
}
