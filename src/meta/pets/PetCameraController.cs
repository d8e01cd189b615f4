/// <summary>The camera that shows a hatched pet.</summary>
public class PetCameraController : Behaviour
{
}
