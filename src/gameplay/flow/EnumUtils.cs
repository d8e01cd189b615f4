namespace _Velocrant.Scripts;

public class EnumUtils
{
}
