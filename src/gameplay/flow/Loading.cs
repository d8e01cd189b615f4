public class Loading : Behaviour
{
}
