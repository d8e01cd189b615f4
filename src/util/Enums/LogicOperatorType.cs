namespace Quorvanta;

[Flags]
public enum LogicOperatorType
{
    AND = 1,
    OR = 2,
    XOR = 4,
}
