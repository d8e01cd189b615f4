public class BoosterController : Behaviour
{
}
