namespace Velocrant.Content.Pets;

/// <summary>The editor's pet numbers: the four eggs, what each hatches and at which rate, and how a pet is drawn.</summary>
public sealed class PetTable
{
    /// <summary>Size of a pet model before the manager scales its spawned pets up.</summary>
    public float PetSize { get; set; } = 0.05f;

    /// <summary>The pet camera frames a pet of that size from five units away, so it looks through a narrow lens.</summary>
    public float RevealFieldOfView { get; set; } = 2.5f;

    public List<PetEggRow> Eggs { get; set; } = [];
}
