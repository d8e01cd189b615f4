/// <summary>The guidance-arrow tutorials of the stage.</summary>
public class TutorialTraining : Behaviour
{
    public Player? Player { get; private set; }

    public int TreadmillStarts { get; private set; }

    public int PetStarts { get; private set; }

    public void Init(Player player) => Player = player;

    public void StartTreadmillTutorial() => TreadmillStarts++;

    public void StartPetTutorial() => PetStarts++;
}
