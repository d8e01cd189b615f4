namespace Velocrant.Engine;

/// <summary>The persistent listeners of an event, in the order they were added.</summary>
[Serializable]
public sealed class PersistentCallGroup
{
    public List<PersistentCall> m_Calls = new();

    public int Count => m_Calls.Count;

    public List<PersistentCall> GetListeners() => m_Calls;

    public PersistentCall GetListener(int index) => m_Calls[index];

    public void AddListener(PersistentCall call)
    {
        if (call is not null) m_Calls.Add(call);
    }

    public void RemoveListener(int index)
    {
        if (index >= 0 && index < m_Calls.Count) m_Calls.RemoveAt(index);
    }

    public void Clear() => m_Calls.Clear();
}
