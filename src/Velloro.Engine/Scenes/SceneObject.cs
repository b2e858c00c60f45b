namespace Velloro.Engine;

/// <summary>
/// A node of the scene tree, carrying behaviours. A new object is inert: nothing on it runs until it is added to a
/// loaded scene, so a whole subtree can be built and wired first.
/// </summary>
public class SceneObject(string name = "")
{
    static readonly Stack<List<Behaviour>> SpareLists = [];

    readonly List<SceneObject> children = [];
    readonly List<Behaviour> behaviours = [];

    public string Name { get; set; } = name;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The object's own switch. See <see cref="IsLive"/> for whether it actually runs.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Parent?.OnChildrenChanged();
            Refresh();
        }
    } = true;

    /// <summary>In a loaded scene, and active along with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix => HasParentSpace ? LocalMatrix * Parent!.WorldMatrix : LocalMatrix;

    public Vector3 Position
    {
        get => HasParentSpace ? Vector3.Transform(LocalPosition, Parent!.WorldMatrix) : LocalPosition;
        set => LocalPosition = HasParentSpace && Matrix4x4.Invert(Parent!.WorldMatrix, out var toParent)
            ? Vector3.Transform(value, toParent)
            : value;
    }

    public Quaternion Rotation
    {
        get => HasParentSpace ? Parent!.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = HasParentSpace ? Quaternion.Inverse(Parent!.Rotation) * value : value;
    }

    bool HasParentSpace => Parent is not (null or Scene);

    /// <summary>Moves this object under another, keeping its local placement. It comes to life before this returns.</summary>
    public void SetParent(SceneObject parent)
    {
        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.OnChildrenChanged();
        Refresh();
    }

    /// <summary>Keeps this object across scene loads. Call it once the object is in a scene.</summary>
    public void Persist() => SetParent(Stage.Persistent);

    /// <summary>Attaches a behaviour; on a live object it is created and enabled before this returns.</summary>
    public T Attach<T>(T behaviour) where T : Behaviour
    {
        behaviour.Owner = this;
        behaviours.Add(behaviour);
        behaviour.Create();
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>Disables the object and all below it at once, and removes them at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        Parent?.OnChildrenChanged();
        Refresh();
        Stage.RemoveAtEndOfFrame(this);
    }

    public void DestroyChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--) children[i].Destroy();
    }

    /// <summary>This object itself if it is a <typeparamref name="T"/>, else its first behaviour that is one.</summary>
    public T? Find<T>() where T : class
    {
        if (this is T self) return self;
        foreach (var behaviour in behaviours)
            if (behaviour is T found) return found;
        return null;
    }

    /// <summary><see cref="Find{T}"/> for what must be there.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw Missing<T>();

    public T? FindInParent<T>() where T : class => Find<T>() ?? Parent?.FindInParent<T>();

    /// <summary>The nearest <typeparamref name="T"/> on this object or above it: how a message travels upward.</summary>
    public T GetInParent<T>() where T : class => FindInParent<T>() ?? throw Missing<T>();

    /// <summary>Every object or behaviour that is a <typeparamref name="T"/>, here and below, in tree order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Visit(this);
        return found;

        void Visit(SceneObject node)
        {
            if (node is T self) found.Add(self);
            found.AddRange(node.behaviours.OfType<T>());
            foreach (var child in node.children)
                if (!child.IsDestroyed && (child.Active || includeInactive)) Visit(child);
        }
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>A child came, went or was switched.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary><see cref="IsLive"/> changed; behaviours have not been told yet, so leave the tree alone here.</summary>
    protected virtual void OnLiveChanged() { }

    internal void Remove(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal void FinishDestroying()
    {
        for (var i = behaviours.Count - 1; i >= 0; i--) behaviours[i].Destroy();
        for (var i = children.Count - 1; i >= 0; i--) children[i].FinishDestroying();
        Detach();
    }

    /// <summary>Brings the subtree's liveness up to date: everything is created before anything is enabled.</summary>
    internal void Refresh()
    {
        var affected = SpareLists.TryPop(out var spare) ? spare : [];
        UpdateLiveness(affected);
        foreach (var behaviour in affected) behaviour.Create();
        foreach (var behaviour in affected) behaviour.Refresh();
        affected.Clear();
        SpareLists.Push(affected);
    }

    void UpdateLiveness(List<Behaviour> affected)
    {
        var live = Active && !IsDestroyed && (Parent?.IsLive ?? this is Scene { IsLoaded: true });
        if (live == IsLive) return;
        IsLive = live;
        OnLiveChanged();
        affected.AddRange(behaviours);
        foreach (var child in children) child.UpdateLiveness(affected);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children) child.MarkDestroyed();
    }

    void Detach()
    {
        if (Parent is null) return;
        Parent.children.RemoveAt(Parent.children.LastIndexOf(this));
        Parent.OnChildrenChanged();
        Parent = null;
    }

    InvalidOperationException Missing<T>() => new($"{this} has no {typeof(T).Name}.");
}
