namespace Velocrant.Engine;

/// <summary>
/// A collision as one side sees it: the other collider, its body and object, the contact points and the relative
/// velocity. The engine reuses the record of a pair from step to step; copy what must outlive the callback.
/// </summary>
public sealed class Collision
{
    private ContactPoint[] _contacts = new ContactPoint[4];

    internal Collision()
    {
    }

    /// <summary>The collider that was hit.</summary>
    public Collider collider { get; private set; } = null!;

    public Rigidbody? rigidbody => collider ? collider.attachedRigidbody : null;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>The other body's velocity relative to this one's at the start of the step.</summary>
    public Vector3 relativeVelocity { get; private set; }

    /// <summary>The summed normal impulses of the contacts, along this side's normals.</summary>
    public Vector3 impulse
    {
        get
        {
            Vector3 sum = Vector3.zero;
            for (int i = 0; i < contactCount; i++) sum += _contacts[i].normal * _contacts[i].impulse;
            return sum;
        }
    }

    public int contactCount { get; private set; }

    /// <summary>A new array of the contact points.</summary>
    public ContactPoint[] contacts => _contacts.AsSpan(0, contactCount).ToArray();

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
        {
            Debug.LogError($"Contact {index} does not exist; the collision has {contactCount}.");
            return default;
        }
        return _contacts[index];
    }

    /// <summary>Copies as many contacts as fit into <paramref name="contacts"/>; returns how many.</summary>
    public int GetContacts(ContactPoint[] contacts)
    {
        int count = Math.Min(contactCount, contacts.Length);
        Array.Copy(_contacts, contacts, count);
        return count;
    }

    public int GetContacts(List<ContactPoint> contacts)
    {
        contacts.Clear();
        for (int i = 0; i < contactCount; i++) contacts.Add(_contacts[i]);
        return contactCount;
    }

    internal void Begin(Collider other, Vector3 relative)
    {
        collider = other;
        relativeVelocity = relative;
        contactCount = 0;
    }

    /// <summary>Carries the record into another step with the same contacts.</summary>
    internal void Resume(Vector3 relative) => relativeVelocity = relative;

    internal void Add(in ContactPoint contact)
    {
        if (contactCount == _contacts.Length) Array.Resize(ref _contacts, contactCount * 2);
        _contacts[contactCount++] = contact;
    }

    internal void ClearContacts() => contactCount = 0;
}
