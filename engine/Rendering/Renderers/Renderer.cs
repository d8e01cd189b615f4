namespace Velocrant.Engine;

/// <summary>
/// Base of everything that draws: an on/off switch, materials per submesh, property blocks (for the whole
/// renderer or one material slot), sorting and a world box. Each kind says what it draws in <see cref="Submit"/>;
/// every live renderer is asked by every camera whose culling mask holds its layer and whose view its box reaches.
/// </summary>
public abstract class Renderer : SwitchableComponent
{
    public const string DefaultSortingLayerName = "Default";

    [EditorField] private Material?[] _materials = [];
    [EditorField] private ShadowCastingMode _shadowCastingMode = ShadowCastingMode.On;
    [EditorField] private bool _receiveShadows = true;
    [EditorField] private int _sortingLayerID;
    [EditorField] private int _sortingOrder;
    private bool[] _instanced = [];
    private MaterialPropertyBlock? _block;
    private Dictionary<int, MaterialPropertyBlock>? _slotBlocks;

    /// <summary>Whether a camera drew this renderer in the last frame drawn.</summary>
    public bool isVisible { get; internal set; }

    /// <summary>The world-space box around what this renderer draws.</summary>
    public Bounds bounds => BoundsMath.Transform(localBounds, BoundsSpace);

    /// <summary>The box around what this renderer draws, in its object's space.</summary>
    public virtual Bounds localBounds
    {
        get => default;
        set { }
    }

    public Material? sharedMaterial
    {
        get => _materials.Length > 0 ? Alive(_materials[0]) : null;
        set => SetSlot(0, value, instanced: false);
    }

    public Material[] sharedMaterials
    {
        get => Array.ConvertAll(_materials, m => Alive(m)!);
        set
        {
            _materials = value is null ? [] : (Material?[])value.Clone();
            _instanced = new bool[_materials.Length];
        }
    }

    /// <summary>This renderer's own copy of its first material, made on first use so changes touch no other renderer.</summary>
    public Material? material
    {
        get => Instance(0);
        set => SetSlot(0, value, instanced: true);
    }

    /// <summary>This renderer's own copies of all its materials.</summary>
    public Material[] materials
    {
        get
        {
            var result = new Material[_materials.Length];
            for (int i = 0; i < result.Length; i++) result[i] = Instance(i)!;
            return result;
        }
        set
        {
            sharedMaterials = value;
            Array.Fill(_instanced, true);
        }
    }

    public ShadowCastingMode shadowCastingMode
    {
        get => _shadowCastingMode;
        set => _shadowCastingMode = value;
    }

    public bool receiveShadows
    {
        get => _receiveShadows;
        set => _receiveShadows = value;
    }

    /// <summary>Blended renderers draw by sorting layer, then order, then from far to near.</summary>
    public int sortingLayerID
    {
        get => _sortingLayerID;
        set => _sortingLayerID = value;
    }

    /// <summary>"Default" for layer 0, the only named one; empty for other ids.</summary>
    public string sortingLayerName
    {
        get => _sortingLayerID == 0 ? DefaultSortingLayerName : "";
        set
        {
            if (value == DefaultSortingLayerName) _sortingLayerID = 0;
            else Debug.LogError($"There is no sorting layer \"{value}\"; {name} keeps its layer.", this);
        }
    }

    public int sortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public Matrix4x4 localToWorldMatrix => transform.localToWorldMatrix;

    public Matrix4x4 worldToLocalMatrix => transform.worldToLocalMatrix;

    /// <summary>The space <see cref="localBounds"/> is in.</summary>
    private protected virtual Matrix4x4 BoundsSpace => transform.localToWorldMatrix;

    public void GetSharedMaterials(List<Material> results)
    {
        results.Clear();
        results.AddRange(sharedMaterials);
    }

    public void GetMaterials(List<Material> results)
    {
        results.Clear();
        results.AddRange(materials);
    }

    public bool HasPropertyBlock() => _block is not null || _slotBlocks is { Count: > 0 };

    /// <summary>Copies the renderer's block into <paramref name="properties"/> (cleared when the renderer has none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock properties)
    {
        if (_block is null) properties.Clear();
        else properties.CopyFrom(_block);
    }

    public void GetPropertyBlock(MaterialPropertyBlock properties, int materialIndex)
    {
        if (_slotBlocks is not null && _slotBlocks.TryGetValue(materialIndex, out MaterialPropertyBlock? block)) properties.CopyFrom(block);
        else properties.Clear();
    }

    /// <summary>Keeps a copy of <paramref name="properties"/> for every material slot; null removes it.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties) => _block = Copy(properties);

    /// <summary>A block for one material slot, drawn in place of the whole-renderer block there; null removes it.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties, int materialIndex)
    {
        MaterialPropertyBlock? copy = Copy(properties);
        if (copy is null)
        {
            _slotBlocks?.Remove(materialIndex);
            return;
        }
        (_slotBlocks ??= new Dictionary<int, MaterialPropertyBlock>())[materialIndex] = copy;
    }

    /// <summary>
    /// The world box a camera tests before asking for draws, current for where the object is now; null for kinds
    /// whose drawing is shaped to each camera beyond their box (lines, trails, particles): those are always asked.
    /// </summary>
    internal virtual Bounds? CullingBounds => null;

    /// <summary>Adds this renderer's draws for the camera of <paramref name="context"/>.</summary>
    internal abstract void Submit(CameraDrawContext context);

    /// <summary>The material and block drawn in slot <paramref name="index"/> (null when the slot is empty).</summary>
    internal Material? MaterialAt(int index) => index < _materials.Length ? Alive(_materials[index]) : null;

    internal int MaterialCount => _materials.Length;

    internal MaterialPropertyBlock? BlockAt(int index) =>
        _slotBlocks is not null && _slotBlocks.TryGetValue(index, out MaterialPropertyBlock? block) ? block : _block;

    internal override void HandleEnable()
    {
        if (IsLive) RenderRegistry.Renderers.Add(this);
    }

    internal override void HandleDisable()
    {
        RenderRegistry.Renderers.Remove(this);
        isVisible = false;
    }

    internal override void CopyStateFrom(Component source)
    {
        base.CopyStateFrom(source);
        var other = (Renderer)source;
        _block = Copy(other._block);
        if (other._slotBlocks is not null)
        {
            foreach ((int slot, MaterialPropertyBlock block) in other._slotBlocks) SetPropertyBlock(block, slot);
        }
    }

    private Material? Instance(int index)
    {
        if (index >= _materials.Length) SetSlot(index, null, instanced: false);
        if (_instanced.Length != _materials.Length) Array.Resize(ref _instanced, _materials.Length);
        if (_instanced[index] && Alive(_materials[index]) is { } own) return own;
        Material source = Alive(_materials[index]) ?? BuiltinMaterials.Lit;
        var copy = new Material(source) { name = source.name + " (Instance)" };
        _materials[index] = copy;
        _instanced[index] = true;
        return copy;
    }

    private void SetSlot(int index, Material? value, bool instanced)
    {
        if (index >= _materials.Length)
        {
            Array.Resize(ref _materials, index + 1);
        }
        if (_instanced.Length != _materials.Length) Array.Resize(ref _instanced, _materials.Length);
        _materials[index] = value;
        _instanced[index] = instanced && value is not null;
    }

    private static Material? Alive(Material? m) => m is { IsDestroyed: false } ? m : null;

    private static MaterialPropertyBlock? Copy(MaterialPropertyBlock? block)
    {
        if (block is null) return null;
        var copy = new MaterialPropertyBlock();
        copy.CopyFrom(block);
        return copy;
    }
}
