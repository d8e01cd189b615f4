namespace Quorvanta.FormulaParse;

public enum FormulaOperator
{
    Add = 1,
    Subtract = 2,
    Mult = 3,
    Divide = 4,
    Pow = 5,
    Not = 201,
    And = 202,
    Or = 203,
    Equal = 401,
    NotEqual = 402,
    Less = 403,
    LEqual = 404,
    Greater = 405,
    GEqual = 406,
}
