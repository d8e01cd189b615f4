namespace Velocrant.Content.Pets;

public enum PetEars
{
    Round,
    Pointed,
    Long,
    Horns,
    Crown,
}
