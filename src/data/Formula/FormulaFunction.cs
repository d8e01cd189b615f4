namespace Quorvanta.FormulaParse;

/// <summary>The built-in functions; their names are the language's, matched without regard to case.</summary>
public enum FormulaFunction
{
    Abs = 1,
    Floor = 10,
    Ceil = 11,
    Round = 12,
    Min = 20,
    Max = 21,
    Any = 31,
    All = 32,
    Rand = 40,
    RandInt = 41,
    Rands = 42,
    Repeat = 50,
    Yoyo = 51,
    If = 100,
}
