using Quorvanta;

namespace Brenmark;

/// <summary>The pogo-stick rides no vehicle: the vehicle's visual container is cleared at set-up and at every vehicle change.</summary>
public class PlayerPogoVehicleView : View<PlayerVehicle>
{
    public Transform? _container;

    protected override void OnSetup()
    {
        base.OnSetup();
        Data.OnUpdateCurrentVehicle += ClearVehicle;
        ClearVehicle();
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        Data.OnUpdateCurrentVehicle -= ClearVehicle;
    }

    protected override void OnDestroy() => Teardown();

    private void ClearVehicle()
    {
        if (_container != null) SceneObjectUtils.ClearAllChild(_container);
    }
}
