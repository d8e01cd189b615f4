namespace Kelvaris.Core.Runtime.TickManager;

/// <summary>What the tick manager calls every frame and every physics step, grouped by <see cref="GetId"/>.</summary>
public interface ITickable
{
    int GetId();

    void OnTickableEnabled();

    void OnTickableDisabled();

    void OnTickableUpdated(float dt);

    void OnTickableFixedUpdated(float dt);

    void SetListIndex(int index);

    int GetListIndex();
}
