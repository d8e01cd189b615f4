namespace Velocrant.Engine;

/// <summary>Killed recyclable tweens of one kind, kept for the next tween of that kind.</summary>
internal static class TweenPool<T> where T : Tween, new()
{
    private static readonly Stack<T> Spare = new();

    static TweenPool() => EngineLoop.WorldReset += Spare.Clear;

    public static T Rent()
    {
        if (!Spare.TryPop(out T? tween)) return new T();
        tween.ResetSettings();
        return tween;
    }

    public static void Return(T tween) => Spare.Push(tween);
}
