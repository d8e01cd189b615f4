using System.Collections;

namespace Velocrant.Engine;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent, and its children in
/// sibling order. World values are computed on demand and cached until this transform or an ancestor changes.
/// </summary>
public class Transform : Component, IEnumerable<Transform>
{
    private static long _lastStamp;

    private long _stamp = ++_lastStamp;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;
    private Transform? _parent;
    private bool _hasChanged = true;

    // Invariant: a dirty transform has only dirty descendants, so marking stops at the first dirty one.
    private bool _dirty = true;
    private bool _inverseDirty = true;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Quaternion _worldRotation;

    protected Transform()
    {
    }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Changed();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Changed();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Changed();
        }
    }

    public Vector3 position
    {
        get
        {
            if (ReadsLocalAsWorld) return _localPosition;
            Refresh();
            return _localToWorld.GetPosition();
        }
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (ReadsLocalAsWorld) return _localRotation;
            Refresh();
            return _worldRotation;
        }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale along this transform's own axes; only approximate under skewing parents.</summary>
    public Vector3 lossyScale
    {
        get
        {
            Refresh();
            return new Vector3(
                Vector3.Dot(_worldRotation * Vector3.right, (Vector3)_localToWorld.GetColumn(0)),
                Vector3.Dot(_worldRotation * Vector3.up, (Vector3)_localToWorld.GetColumn(1)),
                Vector3.Dot(_worldRotation * Vector3.forward, (Vector3)_localToWorld.GetColumn(2)));
        }
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Matrix4x4 localToWorldMatrix => FreshLocalToWorld;

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Refresh();
            if (_inverseDirty)
            {
                _worldToLocal = _localToWorld.inverse;
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    /// <summary>
    /// A number that moves on whenever the world placement may have changed: this transform or an ancestor moved,
    /// or this transform or an ancestor got another parent. Equal readings mean the same world placement.
    /// </summary>
    public long placementVersion
    {
        get
        {
            // Every change takes a stamp newer than all before it, so the newest stamp on the chain only grows.
            long newest = _stamp;
            for (Transform? t = _parent; t is not null; t = t._parent) newest = Math.Max(newest, t._stamp);
            return newest;
        }
    }

    /// <summary>Set whenever this transform or an ancestor moves or is reparented; clear it yourself.</summary>
    public bool hasChanged
    {
        get => _hasChanged;
        set
        {
            _hasChanged = value;
            // A clean transform is marked again by the next change above it.
            if (!value) Refresh();
        }
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => Children.Count;

    internal List<Transform> Children { get; } = new();

    /// <summary>
    /// Called when this transform starts to move: when it, an ancestor or its parent changes while its world values
    /// are up to date. A watcher that reads the world values after each call hears every later move.
    /// </summary>
    internal Action? MoveWatcher { get; set; }

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (a root of its scene for null), last among its new
    /// siblings; with <paramref name="worldPositionStays"/> the world placement is kept, else the local one.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        if (parent is not null && parent.IsDestroyed)
        {
            Debug.LogError($"Cannot parent {name} to a destroyed transform.", this);
            return;
        }
        if (ReferenceEquals(parent, _parent)) return;
        if (parent is not null && parent.IsChildOf(this))
        {
            Debug.LogError($"Cannot parent {name} to {parent.name}: it would become its own ancestor.", this);
            return;
        }
        if (gameObject.IsTemplateRoot)
        {
            Debug.LogError($"The template {name} cannot be given a parent.", this);
            return;
        }
        Vector3 worldPosition = position;
        Quaternion worldRotation = rotation;
        Vector3 worldScale = lossyScale;
        SceneData? scene = root.gameObject.RootScene ?? Scenes.ActiveData;
        Unlink();
        Link(parent, parent is null ? scene : null);
        if (worldPositionStays) SetLocalFromWorld(worldPosition, worldRotation, worldScale);
        Moved(worldPositionStays);
    }

    public Transform GetChild(int index)
    {
        if (index < 0 || index >= Children.Count)
        {
            Debug.LogError($"{name} has no child {index} (it has {Children.Count}).", this);
            return null!;
        }
        return Children[index];
    }

    public int GetSiblingIndex() => Siblings?.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped to the range).</summary>
    public void SetSiblingIndex(int index)
    {
        List<Transform>? siblings = Siblings;
        if (siblings is null) return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The descendant at a path of child names such as "a/b", inactive ones included; null when there is none.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            current = current.FindChild(part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>True when <paramref name="parent"/> is this transform or one of its ancestors.</summary>
    public bool IsChildOf(Transform? parent)
    {
        if (parent is null) return false;
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, parent)) return true;
        }
        return false;
    }

    /// <summary>Makes every child a root, keeping its world placement.</summary>
    public void DetachChildren()
    {
        while (Children.Count > 0) Children[0].SetParent(null, true);
    }

    public Vector3 TransformPoint(Vector3 position) => FreshLocalToWorld.MultiplyPoint3x4(position);

    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 TransformVector(Vector3 vector) => FreshLocalToWorld.MultiplyVector(vector);

    public Vector3 InverseTransformPoint(Vector3 position) => worldToLocalMatrix.MultiplyPoint3x4(position);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    public Vector3 InverseTransformVector(Vector3 vector) => worldToLocalMatrix.MultiplyVector(vector);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (_parent is null)
        {
            _localPosition = position;
            _localRotation = rotation;
        }
        else
        {
            _localPosition = _parent.InverseTransformPoint(position);
            _localRotation = Quaternion.Inverse(_parent.rotation) * rotation;
        }
        Changed();
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    /// <summary>Turns the forward axis towards <paramref name="worldPosition"/>, up as near <paramref name="worldUp"/> as it can be.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - position;
        if (direction.sqrMagnitude == 0f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self) => Turn(Quaternion.Euler(eulers), relativeTo);

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        Turn(Quaternion.Euler(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self) => Turn(Quaternion.AngleAxis(angle, axis), relativeTo);

    /// <summary>Turns about a world axis through a world point, moving and rotating this transform.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Quaternion.AngleAxis(angle, axis);
        SetPositionAndRotation(point + turn * (position - point), turn * rotation);
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public List<Transform>.Enumerator GetEnumerator() => Children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Children.GetEnumerator();

    /// <summary>
    /// Puts a copy built outside the scenes into place, under <paramref name="parent"/> or as a root of the active
    /// scene, with the world values given (the copied local ones otherwise), then wakes it.
    /// </summary>
    internal void PlaceCopy(Transform? parent, Vector3? worldPosition, Quaternion? worldRotation, Vector3? worldScale)
    {
        Link(parent, parent is null ? Scenes.ActiveData : null);
        MarkDirty();
        if (worldPosition is { } p) position = p;
        if (worldRotation is { } r) rotation = r;
        if (worldScale is { } s) SetLocalFromWorld(position, rotation, s);
        Moved(worldPosition is not null);
    }

    /// <summary>Links a copy's child during cloning, before anything is active.</summary>
    internal void AppendChild(Transform child)
    {
        child._parent = this;
        child.Stamp();
        Children.Add(child);
    }

    /// <summary>Takes over the hierarchy links and local values of the plain transform this one replaces.</summary>
    internal void TakePlaceOf(Transform old)
    {
        CopyStateFrom(old);
        List<Transform>? siblings = old.Siblings;
        if (siblings is not null) siblings[siblings.IndexOf(old)] = this;
        _parent = old._parent;
        Children.AddRange(old.Children);
        foreach (Transform child in Children)
        {
            child._parent = this;
            child.MarkDirty();
        }
        old.Children.Clear();
        old._parent = null;
    }

    /// <summary>Takes this transform out of its parent's children or its scene's roots.</summary>
    internal void Unlink()
    {
        Stamp();
        if (_parent is not null)
        {
            _parent.Children.Remove(this);
            _parent = null;
        }
        else if (gameObject.RootScene is { } scene)
        {
            scene.Roots.Remove(this);
            gameObject.RootScene = null;
        }
    }

    internal override void CopyStateFrom(Component source)
    {
        var other = (Transform)source;
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        Changed();
    }

    /// <summary>
    /// Called after the parent changed, once activity and placement are up to date; <paramref name="keptWorld"/>
    /// tells whether the world placement was kept (else the local one was).
    /// </summary>
    private protected virtual void OnParentChanged(bool keptWorld)
    {
    }

    private protected virtual void OnSiblingOrderChanged()
    {
    }

    private protected virtual void OnLocalChanged()
    {
    }

    /// <summary>
    /// A root's world position and rotation are its local ones, so reading them needs no matrix. A watched transform
    /// still refreshes on a read: a watcher hears a move only once the world values were read since the last one.
    /// </summary>
    private bool ReadsLocalAsWorld => _parent is null && MoveWatcher is null;

    /// <summary>The up-to-date matrix by reference, so that transforming a point does not copy it.</summary>
    private ref readonly Matrix4x4 FreshLocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    private List<Transform>? Siblings => _parent?.Children ?? gameObject.RootScene?.Roots;

    private void Link(Transform? parent, SceneData? scene)
    {
        if (parent is not null)
        {
            _parent = parent;
            parent.Children.Add(this);
        }
        else if (scene is not null)
        {
            gameObject.RootScene = scene;
            scene.Roots.Add(this);
        }
    }

    private void Moved(bool keptWorld)
    {
        Changed();
        Lifecycle.HierarchyChanged(gameObject);
        OnParentChanged(keptWorld);
    }

    private void SetLocalFromWorld(Vector3 worldPosition, Quaternion worldRotation, Vector3 worldScale)
    {
        if (_parent is null)
        {
            _localPosition = worldPosition;
            _localRotation = worldRotation;
            _localScale = worldScale;
            return;
        }
        _localPosition = _parent.InverseTransformPoint(worldPosition);
        _localRotation = Quaternion.Inverse(_parent.rotation) * worldRotation;
        Vector3 parentScale = _parent.lossyScale;
        _localScale = new Vector3(Divide(worldScale.x, parentScale.x), Divide(worldScale.y, parentScale.y), Divide(worldScale.z, parentScale.z));

        static float Divide(float value, float by) => by == 0f ? value : value / by;
    }

    private void Turn(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    private Transform? FindChild(string childName)
    {
        foreach (Transform child in Children)
        {
            if (child.name == childName) return child;
        }
        return null;
    }

    private void Changed()
    {
        Stamp();
        _hasChanged = true;
        MarkDirty();
        OnLocalChanged();
    }

    private void Stamp() => _stamp = ++_lastStamp;

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        _hasChanged = true;
        MoveWatcher?.Invoke();
        foreach (Transform child in Children) child.MarkDirty();
    }

    /// <summary>The product of two matrices whose bottom rows are (0, 0, 0, 1), as every transform's are.</summary>
    private static Matrix4x4 MultiplyAffine(in Matrix4x4 a, in Matrix4x4 b)
    {
        Matrix4x4 r = Matrix4x4.identity;
        r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20;
        r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21;
        r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22;
        r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03;
        r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20;
        r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21;
        r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22;
        r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13;
        r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20;
        r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21;
        r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22;
        r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23;
        return r;
    }

    private void Refresh()
    {
        if (!_dirty) return;
        Matrix4x4 local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _parent.Refresh();
            _localToWorld = MultiplyAffine(_parent._localToWorld, local);
            _worldRotation = _parent._worldRotation * _localRotation;
        }
        _dirty = false;
        _inverseDirty = true;
    }
}
