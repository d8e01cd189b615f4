/// <summary>The axes' zone: drain and music only; the axes run on their own clock.</summary>
public class StageAxitControl : PlayerZoneController
{
}
