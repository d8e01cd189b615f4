namespace Quorvanta.FormulaParse;

/// <summary>Gives the value of a variable named in a formula.</summary>
public delegate double StringValueFunc(string name);
