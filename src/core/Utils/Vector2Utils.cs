namespace Kelvaris.Core.Runtime.Utils;

public static class Vector2Utils
{
    public static readonly Vector2 Zero = new(0f, 0f);
}
