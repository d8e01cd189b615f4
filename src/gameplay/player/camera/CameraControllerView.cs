using Quorvanta;

namespace _Velocrant.Scripts;

/// <summary>Holds the camera's sub-views.</summary>
public class CameraControllerView : View<CameraController>
{
}
