/// <summary>What a training station calls on a bot that touches it.</summary>
public interface IBotTrainning
{
    void Train(AiState state);

    Transform GetTransfrom();
}
