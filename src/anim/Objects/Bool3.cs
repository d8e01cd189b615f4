/// <summary>A flag with a third, unset choice: 0 is None, above 0 True, below 0 False.</summary>
[Serializable]
public struct Bool3 : IEquatable<bool>, IEquatable<Bool3>
{
    public int state;

    public readonly bool IsNone => state == 0;

    public readonly bool IsTrue => state > 0;

    public readonly bool IsFalse => state < 0;

    public static implicit operator Bool3(bool? b) => new() { state = b is null ? 0 : b.Value ? 1 : -1 };

    public static implicit operator Bool3(int i) => new() { state = Math.Sign(i) };

    /// <summary>None equals neither true nor false.</summary>
    public readonly bool Equals(bool other) => other ? IsTrue : IsFalse;

    public readonly bool Equals(Bool3 other) => state == other.state;

    public override readonly bool Equals(object? obj) => obj switch
    {
        Bool3 b3 => Equals(b3),
        bool b => Equals(b),
        _ => false,
    };

    public override readonly int GetHashCode() => state.GetHashCode();

    public override readonly string ToString() => IsNone ? "None" : IsTrue ? "True" : "False";

    /// <summary>The labels the inspector shows for False, True and None.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class NameAttribute : PropertyAttribute
    {
        public string nameF;
        public string nameT;
        public string? nameN;

        public NameAttribute(string nameF, string nameT, string? nameN = null)
        {
            this.nameF = nameF;
            this.nameT = nameT;
            this.nameN = nameN;
        }
    }
}
