using Quorvanta.DataArchitecture;

namespace Velocrant.Content.Demos;

/// <summary>While a key goes down, moves the data giver one step and reports the key's channel as changed.</summary>
public sealed class KeyChannels : Behaviour
{
    public TestDataGiver? giver;
    public KeyCode key;
    public string channel = "";
    public Vector3 step;

    protected override void Update()
    {
        if (!giver || !Velocrant.Engine.Input.GetKeyDown(key)) return;
        giver!.transform.position += step;
        IDataHolderUtils.InvokeDataChanged(giver, [channel]);
    }
}
