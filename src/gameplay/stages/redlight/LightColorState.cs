public enum LightColorState
{
    Red = 0,
    Green = 1,
}
