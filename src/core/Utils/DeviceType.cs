namespace Kelvaris.Core.Runtime.Utils;

public enum DeviceType
{
    Phone = 0,
    Tablet = 1,
}
