using _Velocrant.Scripts;

namespace Velocrant.Content.Tables;

/// <summary>The egg whose gate the pet tutorial's trail leads to; the other trails lead to the plain treadmill and the start.</summary>
public sealed class StageTutorialRow
{
    public EggType PetGate { get; set; }
}
